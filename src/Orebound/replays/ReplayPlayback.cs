using Orebound.Board;
using Orebound.Bots;
using Orebound.Flow.Economy;
using Orebound.Flow.Scenes;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Texts;
using Orebound.Ui;

namespace Orebound.Replays;

/// <summary>
/// Plays a recording on a game started from the recording's save: even frames of 1/60 s until the game waits
/// for the player as it did when the recording started, then the seed, and every recorded frame with its own
/// seconds and input. The caller steps it, one frame a call, at whatever pace it likes.
/// </summary>
public sealed class ReplayPlayback
{
    /// <summary>Frames the game may take to wait for the player at first, from its start.</summary>
    public const int MaxFramesToStart = 3_000;

    private readonly Replay replay;
    private readonly ReplayInput input;
    private int still;
    private int framesBefore;

    private ReplayPlayback(GameHost host, Replay replay, ReplayInput input)
    {
        Host = host;
        this.replay = replay;
        this.input = input;
    }

    public GameHost Host { get; }

    /// <summary>The recorded frames played so far.</summary>
    public int Played { get; private set; }

    public int Total => replay.Frames.Count;

    public bool Started { get; private set; }

    public bool Finished => Started && Played >= Total;

    /// <summary>The input a host for the replay is made with.</summary>
    public static ReplayInput InputFor(Replay replay) => new(replay.Frames.Count > 0 ? replay.Frames[0] : default);

    /// <summary>
    /// Registers the setup's scenes on a host made with the replay's input and a copy of its save (and whatever
    /// else its window needs), and loads the first scene.
    /// </summary>
    public static ReplayPlayback Begin(Replay replay, GameSetup setup, GameHost host, ReplayInput input)
    {
        setup.RegisterScenes(host);
        host.Scenes.LoadScene(SceneLoadManager.InitializationSceneName);
        return new ReplayPlayback(host, replay, input);
    }

    /// <summary>Plays one frame, of the way to the start or of the recording; false once the recording is over.</summary>
    public bool Step()
    {
        if (Finished)
        {
            return false;
        }
        if (!Started)
        {
            StepToStart();
            return true;
        }
        var frame = replay.Frames[Played];
        input.Play(frame);
        // The window went to the background and came back where it did in the recording, pausing the game as it did.
        Host.SetFocus(!frame.Unfocused);
        if (frame.Action == ReplayAction.GiveUp)
        {
            Host.MakeCurrent();
            GameBoardManager.Instance?.KillAllHammers();
        }
        Host.Step(frame.Seconds);
        Played++;
        return true;
    }

    /// <summary>Plays the whole recording and says how the game stands after it.</summary>
    public ReplayEndState PlayToEnd()
    {
        while (Step())
        {
        }
        return ReplayEndState.Capture(Host);
    }

    /// <summary>
    /// A game started afresh may hold the first slide back for the upgrade tutorial where the recorded game,
    /// which came to the level through the door, did not: the tutorial is ended here as buying the upgrade
    /// would end it, so the replay starts from the same board.
    /// </summary>
    private void ReleaseUpgradeTutorial()
    {
        Host.MakeCurrent();
        if (!replay.StartHeld && GameBoardManager.Instance is { IsStartHeld: true } && Host.Scenes.FindObjectOfType<PreGameCanvas>() is { } pregame)
        {
            pregame.EndTutorial(0);
        }
    }

    /// <summary>
    /// Booting the level tops the wallet up to the level's baseline where the recorded game, which entered the
    /// level earlier in its session, had already had its top-up and spent some of it: the wallet is put back
    /// at the amounts the recording started from.
    /// </summary>
    private void RestoreWallet()
    {
        Host.MakeCurrent();
        if (CurrencyManager.Instance is not { } wallet
            || !replay.Save.TryGetValue(CurrencyManager.CashKey, out var cash) || !replay.Save.TryGetValue(CurrencyManager.TotalCashKey, out var total))
        {
            return;
        }
        if (wallet.Cash != cash.FloatValue || wallet.TotalEarnedCash != total.FloatValue)
        {
            wallet.RestoreAmounts(cash.FloatValue, total.FloatValue);
        }
    }

    private void StepToStart()
    {
        if (++framesBefore > MaxFramesToStart)
        {
            throw new ReplayFileException(new TextLine("cli.replayNoStart", ("frames", LevelWords.Figure(MaxFramesToStart))));
        }
        input.Idle();
        Host.Step(HeadlessHost.DefaultFrameSeconds);
        ReleaseUpgradeTutorial();
        still = GameReadiness.IsWaitingForFirstSlide(Host) ? still + 1 : 0;
        if (still >= GameReadiness.StillFrames)
        {
            Started = true;
            Host.Random.Reseed(replay.Seed);
            RestoreWallet();
        }
    }
}
