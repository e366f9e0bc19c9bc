using Orebound.Board;
using Orebound.Content.Boot;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Stars;
using Orebound.Ui;

namespace Orebound.Tips;

/// <summary>
/// Keeps the level's tips in step with play: before the drop the call over the upgrade buttons says what to do
/// first, in play the line over the counters says what still matters (hidden while the first level's steering
/// hint or the notice that nothing is left in reach has that line), and each is looked at again every frame against the rules' state, so a tip goes the
/// moment it no longer applies. Levels played apart from the main game, and the rounds after the last level,
/// explain nothing as new. A tip is worded in the language spoken, and again when it changes.
/// </summary>
public sealed class TipLine : Component
{
    private TipBook? book;
    private string? callShown;
    private string? playShown;
    private int shownIn = -1;

    /// <summary>The call before the first slide (the pre-game screen's).</summary>
    public TextLabel? CallLabel { get; set; }

    /// <summary>The line of advice in play.</summary>
    public TextLabel? PlayLabel { get; set; }

    /// <summary>The first level's steering hint, which has the play line while it shows.</summary>
    public SceneObject? SteerHint { get; set; }

    /// <summary>The tip shown now, before the drop or in play.</summary>
    public Tip? Shown { get; private set; }

    protected internal override void Update()
    {
        if (GameBoardManager.Instance is not { Rules: { } state } || GameManager.Instance is not { } manager)
        {
            return;
        }
        book ??= Book(Host);
        if (book is null)
        {
            return;
        }
        var dropped = manager.CurrentGameState == GameManager.GameState.InGame;
        Shown = book.For(state, dropped, !GameManager.HasDoneTutorial, GameManager.TotalLevelsPlayed);
        var texts = Texts.Texts.Of(Host);
        if (texts.Version != shownIn)
        {
            (callShown, playShown, shownIn) = (null, null, texts.Version);
        }
        if (!dropped && CallLabel is not null && Shown is { } call && call.Text != callShown)
        {
            callShown = call.Text;
            CallLabel.Text = call.In(texts);
        }
        if (PlayLabel is not null)
        {
            // The notice that nothing is left in reach has the foot of the board then: the tip gives way.
            var stuck = UICanvasManager.Instance?.ConstantCanvas?.GiveUpPrompt?.IsStuck == true;
            var text = dropped && !stuck && SteerHint is not { ActiveSelf: true } ? Shown?.Text : null;
            PlayLabel.SceneObject.SetActive(text is not null);
            if (text is not null && text != playShown)
            {
                playShown = text;
                PlayLabel.Text = Shown!.Value.In(texts);
            }
        }
    }

    /// <summary>
    /// True when the level about to be played may show a tip in play, so that a portrait screen keeps the line
    /// over the counters free of the board for it.
    /// </summary>
    public static bool SpeaksInPlay(GameHost host) => Book(host)?.SpeaksInPlay == true;

    private static TipBook? Book(GameHost host)
    {
        if (host.GetService<GameOrigin>() is not { Data: var data } || data.Levels.Count == 0)
        {
            return null;
        }
        var level = GameManager.LevelOnCurrent;
        var board = StarLedger.BoardOf(level, data.Levels.Count);
        var firstRound = StarLedger.RoundOf(level, data.Levels.Count) == 1 && host.GetService<LevelCaption>() is null;
        return new TipBook(data.BlockKinds, firstRound ? LevelNews.Of(data, board) : TipTopic.None, data.Levels[board].Hint);
    }
}
