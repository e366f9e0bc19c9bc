using Orebound.Board;
using Orebound.Content.Boot;
using Orebound.Content.Data;
using Orebound.Flow.State;
using Orebound.Hints;
using Orebound.Platform.Objects;
using Orebound.Ui;

namespace Orebound.Stars;

/// <summary>
/// The stars of the level under way in the main game: once the board stands it notes how the level began (a
/// restart mid-level keeps the first note) and has the fewest attempts from that wallet worked out off the
/// frame; when the door opens, <see cref="Award"/> judges the clear and keeps its stars. A level played apart
/// from the main game has none, nor has a game a check plays (<see cref="StarsSetAside"/>).
/// </summary>
public sealed class LevelStars : Component
{
    private GameData? data;
    private LevelDefinition? level;
    private LevelStart? start;
    private Task<int?>? fewest;
    private StarAward? award;

    /// <summary>The stars the clear brought, once judged.</summary>
    public StarAward? Awarded => award;

    /// <summary>The fewest attempts once worked out; none while the solver works or when it found no line.</summary>
    public int? Fewest => fewest is { IsCompletedSuccessfully: true } done ? done.Result : null;

    protected internal override void Update() => Note();

    /// <summary>Notes how the level began, once its board stands; true once noted (never for a level played apart).</summary>
    public bool Note()
    {
        if (start is not null)
        {
            return true;
        }
        if (Host.GetService<LevelCaption>() is not null || Host.GetService<StarsSetAside>() is not null || Host.GetService<GameOrigin>() is not { } origin
            || GameBoardManager.Instance is not { Rules: { } rules })
        {
            return false;
        }
        data = origin.Data;
        var index = GameManager.LevelOnCurrent;
        level = data.Levels[StarLedger.BoardOf(index, data.Levels.Count)];
        var noted = LevelStart.Read(Host.Preferences);
        if (noted is not { } known || known.Level != index)
        {
            // A level is first seen with its first hammer waiting: the wallet as the rules start it, top-up paid.
            noted = new LevelStart(index, GameManager.TotalLevelsPlayed, rules.Wallet);
            noted.Value.Write(Host.Preferences);
        }
        start = noted;
        fewest = FewestAttempts.For(level, data, noted.Value.Wallet, Host);
        return true;
    }

    /// <summary>
    /// Judges the clear of the level as the door opens and keeps its stars; false while the fewest attempts are
    /// still being worked out (ask again next frame), unless <paramref name="now"/>: the level is leaving, and a
    /// solver with no answer yet, like one that found none, leaves the attempts star to the player.
    /// </summary>
    public bool Award(bool now = false)
    {
        if (award is not null)
        {
            return true;
        }
        if (start is not { } s || data is null || fewest is null || (!fewest.IsCompleted && !now))
        {
            return false;
        }
        var count = data.Levels.Count;
        var round = StarLedger.RoundOf(s.Level, count);
        var attempts = s.AttemptsSince(GameManager.TotalLevelsPlayed);
        int? most = Fewest is { } f ? StarRules.AttemptsAsked(f, round) : null;
        var hints = HintLedger.UsedOn(Host.Preferences, s.Level);
        var earned = StarRules.Earn(attempts, Fewest, hints, round);
        var board = StarLedger.BoardOf(s.Level, count);
        var kept = StarLedger.Keep(Host.Preferences, board, round, earned);
        if (round > 1)
        {
            // A board cleared again also earns what it missed the first time round, by that round's goals.
            StarLedger.Keep(Host.Preferences, board, 1, StarRules.Earn(attempts, Fewest, hints, 1));
        }
        award = new StarAward(earned, kept, attempts, most, round);
        return true;
    }
}
