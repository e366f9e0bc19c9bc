using Orebound.Board;

namespace Orebound.Bots;

/// <summary>
/// What one slide did in a look-ahead game: whether it was taken, keys and value gained, whether it ended
/// the attempt or took the hammer through the door, and where it left the hammer.
/// </summary>
public readonly record struct SlideForecast(
    GameBoardManager.SlideDirection Direction,
    bool Taken,
    int KeysGained,
    float ValueGained,
    bool AttemptEnded,
    bool LevelCompleted,
    int Cell,
    float HealthBefore,
    float HealthAfter)
{
    /// <summary>The same outcome, as far as the board and the hammer show it.</summary>
    public bool Matches(SlideForecast other) =>
        Taken == other.Taken && KeysGained == other.KeysGained && AttemptEnded == other.AttemptEnded
        && LevelCompleted == other.LevelCompleted && Cell == other.Cell && HealthAfter.Equals(other.HealthAfter);

    /// <summary>The outcome of a slide between two readings of one game; a level left behind counts as its keys all kept.</summary>
    public static SlideForecast Between(GameBoardManager.SlideDirection direction, bool taken, GameReading before, GameReading after) => new(
        direction,
        taken,
        after.Level > before.Level ? 0 : after.KeysStored - before.KeysStored,
        after.Cash + after.PileValue - (before.Cash + before.PileValue),
        after.AttemptsEnded > before.AttemptsEnded,
        after.Level > before.Level,
        after.HammerCell,
        before.HammerHealth,
        after.HammerHealth);
}
