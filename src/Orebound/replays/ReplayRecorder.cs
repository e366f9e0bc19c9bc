using Orebound.Board;
using Orebound.Bots;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Platform.Host;

namespace Orebound.Replays;

/// <summary>
/// Records every attempt of a game as it is played. A recording starts when the game first waits for the
/// player before a first slide: the random numbers are seeded afresh and the save is copied. From that frame
/// on each frame's seconds and input are kept, until the attempt has ended (or the door taken the hammer) and
/// the game waits again, which ends it and starts the next. The game's frames notice only the copy of the
/// input; checks of readiness run only while a recording is waiting to start or to end.
/// </summary>
public sealed class ReplayRecorder
{
    private readonly GameHost host;
    private readonly Action<Replay> finished;
    private readonly Random seeds;
    private readonly List<ReplayFrame> frames = [];
    private Dictionary<string, Platform.Preferences.PreferenceValue>? save;
    private ReplayAction pendingAction;
    private int seed;
    private bool startHeld;
    private int level;
    private int attemptsAtStart;
    private int still;
    private bool attached;

    /// <param name="finished">Hears every recording that ends, complete or cut short.</param>
    /// <param name="seed">Seeds the seeds of the recordings, so a bot's recordings are the same on every run.</param>
    public ReplayRecorder(GameHost host, Action<Replay> finished, int? seed = null)
    {
        this.host = host;
        this.finished = finished;
        seeds = seed is { } fixedSeed ? new Random(fixedSeed) : new Random();
        host.InputPolled += OnInputPolled;
        attached = true;
    }

    /// <summary>True while an attempt is being recorded.</summary>
    public bool IsRecording => save is not null;

    /// <summary>Frames kept of the attempt under way.</summary>
    public int FrameCount => frames.Count;

    /// <summary>Notes an action done to the game outside its input, replayed before the next frame.</summary>
    public void Note(ReplayAction action) => pendingAction = action;

    /// <summary>Ends the recording under way here, cut short, and stops recording; the recording is returned and heard.</summary>
    public Replay? Stop(string note = "")
    {
        if (attached)
        {
            host.InputPolled -= OnInputPolled;
            attached = false;
        }
        return IsRecording ? End(complete: false, note) : null;
    }

    private void OnInputPolled()
    {
        if (!IsRecording)
        {
            if (IsWaitingBeforeAttempt())
            {
                Start();
            }
            pendingAction = ReplayAction.None;
            return;
        }
        if (frames.Count >= ReplayFile.MaxFrames)
        {
            host.Log.Message("The attempt has run too long to be recorded; the next one will be.");
            save = null;
            return;
        }
        var attemptOver = ReadInt(GameManager.TotalLevelsPlayedKey) != attemptsAtStart || ReadInt(GameManager.LevelOnCurrentKey) != level;
        if (attemptOver && IsWaitingBeforeAttempt())
        {
            End(complete: true, "");
            Start();
            return;
        }
        Keep();
    }

    /// <summary>The game has waited before a first slide for enough frames in a row.</summary>
    private bool IsWaitingBeforeAttempt()
    {
        still = GameReadiness.IsWaitingForFirstSlide(host) ? still + 1 : 0;
        return still >= GameReadiness.StillFrames;
    }

    private void Start()
    {
        still = 0;
        seed = seeds.Next();
        host.Random.Reseed(seed);
        // The wallet hands the store its amounts a little later than it changes them; the copy must hold them now.
        CurrencyManager.Instance?.SavePending();
        save = new(host.Preferences.Entries);
        level = ReadInt(GameManager.LevelOnCurrentKey);
        attemptsAtStart = ReadInt(GameManager.TotalLevelsPlayedKey);
        startHeld = GameBoardManager.Instance?.IsStartHeld ?? false;
        frames.Clear();
        Keep();
    }

    private void Keep()
    {
        frames.Add(ReplayFrame.Capture(host.Input, host.Clock.LastStepSeconds, pendingAction, host.HasFocus));
        pendingAction = ReplayAction.None;
    }

    private Replay End(bool complete, string note)
    {
        var replay = new Replay(Replay.CurrentGameVersion, seed, level, save!, [.. frames], ReplayEndState.Capture(host), complete, note, startHeld);
        save = null;
        frames.Clear();
        finished(replay);
        return replay;
    }

    private int ReadInt(string key) => host.Preferences.GetInt(key, 0);
}
