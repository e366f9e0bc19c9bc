using Orebound.Replays;

namespace Orebound.Bots;

/// <summary>
/// How one level went: its number from 1, whether the door took the hammer, what it cost, how its attempts ended
/// and how its board is framed in play; a failed level keeps the recording of its last attempt, to be played again.
/// </summary>
public sealed record LevelReport(
    int Number,
    string Name,
    bool Completed,
    int Attempts,
    int Slides,
    float CashAtEnd,
    int Mispredictions,
    string? Failure,
    AttemptEndings Endings = default,
    ScreenFraming Framing = default,
    Replay? FailedAttempt = null);
