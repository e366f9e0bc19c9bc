using System.Diagnostics;
using System.Globalization;
using Orebound.Content.Looks;
using Orebound.Custom;
using Orebound.Desktop.Cli;
using Orebound.Desktop.Input;
using Orebound.Desktop.Rendering;
using Orebound.Desktop.Ui;
using Orebound.Desktop.Window;
using Orebound.Flow.Scenes;
using Orebound.Platform.Host;
using Raylib_cs;

namespace Orebound.Desktop.Loop;

/// <summary>
/// The frame loop: window shortcuts, focus and frame rate, then one host frame drawn through the renderer,
/// until the window closes, the game quits, a quit signal arrives, the frame figures are complete or the timed
/// screenshot is taken. A frame that would look like the one on screen is not drawn: the loop keeps that
/// picture, waits out the frame and reads the input, so a game standing still costs next to nothing and answers
/// as fast as ever.
/// </summary>
public sealed class DesktopLoop
{
    /// <summary>Frames left out of the figures while code is compiled and caches fill.</summary>
    public const int WarmupFrames = 30;

    /// <summary>Seconds a kept picture may stand before it is drawn again anyway, in case the window lost it.</summary>
    public const double LongestKeep = 1.0;

    /// <summary>Frames in a row the world must stand still, with the player doing nothing, before it is looked over less often.</summary>
    public const int StillFramesBeforeRest = 30;

    /// <summary>
    /// While the world stands still and the player does nothing, it is looked over every this many frames;
    /// the interface every frame, and the world at once whenever the player does something.
    /// </summary>
    public const int RestingWorldCheck = 2;

    /// <summary>
    /// Once the ambient loops rest too (the player and the play quiet for seconds), the world and the interface
    /// are looked over every this many frames and a kept picture stands this long: nothing in them moves until
    /// something wakes it, and any input still has them looked over in its own frame.
    /// </summary>
    public const int AmbientRestWorldCheck = 4;

    public const double LongestKeepAtAmbientRest = 3.0;

    public const string ScreenshotFailedNote = "The screenshot could not be saved (the log says why)";

    public const string ScreenshotSavedNote = "Screenshot saved";

    private readonly GameHost host;
    private GameHost stepped;
    private readonly DesktopWindow window;
    private readonly RaylibInput input;
    private readonly DesktopRenderer renderer;
    private readonly DesktopSettingsFile settingsFile;
    private readonly DesktopPaths paths;
    private readonly DesktopOptions options;
    private readonly FrameStats? stats;
    private Viewport viewport;
    private string? screenshotPath;
    private bool screenshotIsTimed;
    private bool timedScreenshotTaken;
    private int exitCode;
    private double renderMilliseconds;
    private bool levelLoaded;
    private bool levelShown;
    private bool frameKept;
    private long lastDrawn;
    private int stillFrames;

    public DesktopLoop(GameHost host, DesktopWindow window, RaylibInput input, DesktopRenderer renderer,
        DesktopSettingsFile settingsFile, DesktopPaths paths, DesktopOptions options)
    {
        this.host = host;
        stepped = host;
        this.window = window;
        this.input = input;
        this.renderer = renderer;
        this.settingsFile = settingsFile;
        this.paths = paths;
        this.options = options;
        stats = options.FrameStatsFrames is { } frames ? new FrameStats(frames) : null;
        host.Render = Render;
        // Every scene but the boot scene and the look gallery is a level (or the tutorial's board); its first
        // drawn frame is timed.
        host.Scenes.SceneLoaded += scene =>
            levelLoaded |= scene.Name is not (SceneLoadManager.InitializationSceneName or LookGallery.SceneName);
        host.Clock.RefreshRate = DesktopWindow.RefreshRate;
    }

    /// <summary>Plays levels apart from the main game in its place; the loop steps and draws whichever host it hands out.</summary>
    public LevelPlayer? Player
    {
        get;
        init
        {
            field = value;
            if (value is not null)
            {
                value.HostStarted += started => started.Render = Render;
            }
        }
    }

    /// <summary>Runs after every frame: the sound device's streams and the camera's shake follow the game here.</summary>
    public Action? AfterFrame { get; init; }

    /// <summary>
    /// True when the game hears the window go to the background and come back; a replay brings its own.
    /// </summary>
    public bool FollowsWindowFocus { get; init; } = true;

    /// <summary>
    /// The game's screen keeps the shape its input gives (a replay's, as recorded) inside the window, instead of
    /// taking the whole window: a recorded click lands on what it landed on.
    /// </summary>
    public bool KeepsPlayedShape { get; init; }

    /// <summary>Render pixels kept free over the game's screen at the window's top, from the window's render height: a replay's strip stands there.</summary>
    public Func<int, int>? KeptAtTop { get; init; }

    /// <summary>Plays one frame given the real seconds it took; none steps the host itself.</summary>
    public Action<double>? StepFrame { get; init; }

    /// <summary>Where short notes for the player are shown, such as a screenshot that could not be saved.</summary>
    public ScreenNote? Note { get; init; }

    /// <summary>Asked before every frame; true ends the run as a closed window does, writing what is pending.</summary>
    public Func<bool>? StopRequested { get; init; }

    /// <summary>
    /// Game seconds every frame advances by, whatever the frame really took; none follows the real clock.
    /// Measured play steps evenly so that the same frames always show the same play.
    /// </summary>
    public double? FixedFrameSeconds { get; init; }

    /// <summary>Frames that would look the same as the one on screen are not drawn (off while measuring).</summary>
    public bool KeepsUnchangedFrames { get; init; }

    /// <summary>Frames drawn and frames kept from the one before, since the start.</summary>
    public (long Drawn, long Kept) FrameCounts { get; private set; }

    /// <summary>Runs until the end and returns the exit code; the game is told it quits before the window closes.</summary>
    public int Run()
    {
        var frame = 0;
        var previous = Stopwatch.GetTimestamp();
        while (!DesktopWindow.CloseRequested && !host.HasQuit && !timedScreenshotTaken && stats?.IsComplete != true
            && StopRequested?.Invoke() != true)
        {
            var started = Stopwatch.GetTimestamp();
            var elapsed = Stopwatch.GetElapsedTime(previous, started).TotalSeconds;
            previous = started;
            stepped = Player?.TakeFrameHost() ?? host;
            if (window.KeepMinimumSize())
            {
                renderer.WindowChanging();
            }
            window.NotePlace();
            HandleShortcuts();
            RequestTimedScreenshot();
            if (FollowsWindowFocus && DesktopWindow.HasFocus != stepped.HasFocus)
            {
                stepped.SetFocus(DesktopWindow.HasFocus);
            }
            window.ApplyFrameRate(stepped.Clock.TargetFrameRate, stepped.Clock.RefreshRate);
            viewport = DesktopWindow.ViewportOf(KeepsPlayedShape ? (float)stepped.Input.ScreenWidth / Math.Max(1, stepped.Input.ScreenHeight) : null, KeptAtTop);
            input.Viewport = viewport;
            renderMilliseconds = 0;
            var stepStarted = Stopwatch.GetTimestamp();
            frameKept = false;
            // A kept frame does not end in raylib's drawing, so the frame's time is taken here, not from raylib.
            var seconds = FixedFrameSeconds ?? elapsed;
            if (StepFrame is { } step)
            {
                step(seconds);
            }
            else
            {
                stepped.Step(seconds);
            }
            var gameWork = Stopwatch.GetElapsedTime(stepStarted).TotalMilliseconds - renderMilliseconds;
            AfterFrame?.Invoke();
            if (frameKept)
            {
                WaitOutFrame(started);
            }
            if (stats is not null && ++frame > WarmupFrames)
            {
                stats.Record(Stopwatch.GetElapsedTime(started).TotalMilliseconds, gameWork);
            }
            else if (frame == WarmupFrames)
            {
                stats?.Begin();
            }
        }
        stats?.Report().WriteTo(Console.Out);
        // Measured play leaves the player's window choices alone.
        if (stats is null)
        {
            settingsFile.Save(new DesktopSettings(window.IsFullscreen, window.LastWindowed));
        }
        Player?.Quit();
        host.Quit();
        return exitCode;
    }

    /// <summary>
    /// Ends a frame that was not drawn as drawing would have: waits until the frame's time is up, then reads
    /// the input, as raylib does after it shows a frame.
    /// </summary>
    private void WaitOutFrame(long started)
    {
        var rate = host.Clock.TargetFrameRate > 0 ? host.Clock.TargetFrameRate : host.Clock.RefreshRate;
        var left = 1.0 / Math.Max(rate, 1) - Stopwatch.GetElapsedTime(started).TotalSeconds;
        if (left > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(left));
        }
        Raylib.PollInputEvents();
    }

    /// <summary>How long the program took from its process's start until a level was on the screen.</summary>
    private void NoteFirstLevelFrame()
    {
        levelShown = true;
        using var process = Process.GetCurrentProcess();
        var milliseconds = (DateTime.Now - process.StartTime).TotalMilliseconds;
        host.Log.Message(string.Format(CultureInfo.InvariantCulture, "First level frame {0:F0} ms after the start", milliseconds));
        if (stats is not null)
        {
            stats.StartupMilliseconds = milliseconds;
        }
    }

    private void HandleShortcuts()
    {
        if (DesktopWindow.FullscreenShortcutPressed)
        {
            renderer.WindowChanging();
            window.ToggleFullscreen();
            host.Clock.RefreshRate = DesktopWindow.RefreshRate;
            stepped.Clock.RefreshRate = DesktopWindow.RefreshRate;
            settingsFile.Save(new DesktopSettings(window.IsFullscreen, window.LastWindowed));
        }
        if (DesktopWindow.ScreenshotShortcutPressed)
        {
            // The folder is found anew at every press: it may have gone since the last one.
            if (Screenshots.ChooseFolder(paths.ScreenshotFolders, out var problem) is { } folder)
            {
                screenshotPath = Screenshots.NextPath(folder, DateTime.Now);
                screenshotIsTimed = false;
            }
            else
            {
                host.Log.Error($"Screenshot not taken: no screenshot folder can be made ({problem})");
                Note?.Show(ScreenshotFailedNote);
            }
        }
    }

    private void RequestTimedScreenshot()
    {
        if (options.ScreenshotAfter is { } request && !screenshotIsTimed && host.Clock.RealTimeExact >= request.Seconds)
        {
            screenshotPath = request.Path;
            screenshotIsTimed = true;
        }
    }

    private void Render()
    {
        var started = Stopwatch.GetTimestamp();
        var resting = KeepsUnchangedFrames && stillFrames >= StillFramesBeforeRest && !input.IsActive;
        var ambientRest = stepped.AmbientRest.IsResting;
        var checkEvery = ambientRest ? AmbientRestWorldCheck : RestingWorldCheck;
        var checksWorld = !resting || stillFrames % checkEvery == 0;
        // At the ambient rest the interface waits for the world's turn too: nothing moves there unasked.
        var changed = (checksWorld || !ambientRest) && renderer.Prepare(stepped, viewport, checksWorld);
        stillFrames = changed ? 0 : stillFrames + 1;
        if (KeepsUnchangedFrames && !changed && screenshotPath is null
            && Stopwatch.GetElapsedTime(lastDrawn, started).TotalSeconds < (ambientRest ? LongestKeepAtAmbientRest : LongestKeep))
        {
            frameKept = true;
            FrameCounts = (FrameCounts.Drawn, FrameCounts.Kept + 1);
            renderMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            return;
        }
        lastDrawn = started;
        FrameCounts = (FrameCounts.Drawn + 1, FrameCounts.Kept);
        var path = screenshotPath;
        screenshotPath = null;
        var problem = renderer.Render(stepped, viewport, path);
        renderMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (levelLoaded && !levelShown)
        {
            NoteFirstLevelFrame();
        }
        if (path is null)
        {
            return;
        }
        if (problem is null)
        {
            host.Log.Message($"Screenshot saved to {path}");
            // Taken before the note shows, so the picture never carries it.
            if (!screenshotIsTimed)
            {
                Note?.Show(ScreenshotSavedNote, ScreenNote.BriefSeconds);
            }
        }
        else
        {
            host.Log.Error($"Screenshot could not be saved to {path}: {problem}");
            Note?.Show(ScreenshotFailedNote);
        }
        if (screenshotIsTimed)
        {
            timedScreenshotTaken = true;
            if (problem is null)
            {
                Console.Out.WriteLine(path);
            }
            else
            {
                Console.Error.WriteLine(Texts.Texts.Of(host).Format("cli.noScreenshot", ("path", path), ("problem", problem.TrimEnd('.'))));
                exitCode = 1;
            }
        }
    }
}
