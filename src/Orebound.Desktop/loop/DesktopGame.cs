using System.Globalization;
using Orebound.Content.Sounds;
using Orebound.Desktop.Cli;
using Orebound.Content.Boot;
using Orebound.Content.Data;
using Orebound.Content.Looks;
using Orebound.Custom;
using Orebound.Custom.Screens;
using Orebound.Daily;
using Orebound.Map;
using Orebound.Desktop.Audio;
using Orebound.Desktop.Input;
using Orebound.Desktop.Logging;
using Orebound.Desktop.Rendering;
using Orebound.Desktop.Services;
using Orebound.Desktop.Ui;
using Orebound.Desktop.Window;
using Orebound.Flow.State;
using Orebound.Platform.Analytics;
using Orebound.Platform.Haptics;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Platform.Storage;
using Orebound.Replays;
using Orebound.Texts;
using Orebound.Bots;

namespace Orebound.Desktop.Loop;

/// <summary>Puts the program together: log file, preferences, window, renderer, host and the first scene, then runs it.</summary>
public static class DesktopGame
{
    /// <summary>Exit code when there is no screen to play on.</summary>
    public const int NoDisplayExitCode = 2;

    /// <summary>Exit code when the program stopped on an error it did not expect.</summary>
    public const int FailureExitCode = 1;

    /// <param name="language">The player's language, which the lines the terminal shows speak; the log keeps its English.</param>
    public static int Run(DesktopPaths paths, DesktopOptions options, Language language)
    {
        var texts = new Texts.Texts();
        texts.Use(language);
        var log = new GameLog();
        // The lock comes first: a second copy writes nothing of the first copy's files, not even into its log.
        using var instance = new SingleInstanceLock(paths.LockFiles);
        var secondCopy = instance.TryAcquire() == LockOutcome.HeldByAnother;
        var logProblem = "";
        using var logFile = secondCopy ? null : LogFile.TryAttach(log, paths.LogFolder, out logProblem,
            cannotOpen: reason => Console.Error.WriteLine(LogFile.NoLogLine(paths.LogFolder, reason).In(texts)));
        if (secondCopy)
        {
            // Its log is kept in memory; errors still reach the terminal, the one place left to say them.
            log.AddSink(entry =>
            {
                if (entry.Level == LogLevel.Error)
                {
                    Console.Error.WriteLine(entry.Text);
                }
            });
        }
        else if (logFile is null)
        {
            Console.Error.WriteLine(LogFile.NoLogLine(paths.LogFolder, logProblem).In(texts));
        }
        log.Message($"Orebound {DesktopCommandLine.Version} starting; log at {logFile?.FilePath ?? (secondCopy ? "none (another copy keeps the log)" : "nowhere")}");
        using var crashes = CrashReport.Watch(log, logFile?.FilePath, texts);
        // A line for the player goes to the log in English and to the terminal in their words; a second copy's
        // errors reach the terminal through its log already.
        void Tell(TextLine line)
        {
            log.Error(line.ForLog);
            if (!secondCopy)
            {
                Console.Error.WriteLine(line.In(texts));
            }
        }
        using var signals = QuitSignals.Listen();
        try
        {
            return Play(paths, options, log, signals, instance, secondCopy, Tell);
        }
        catch (Exception ex)
        {
            crashes.Report(ex);
            return FailureExitCode;
        }
    }

    private static int Play(DesktopPaths paths, DesktopOptions options, GameLog log, QuitSignals signals, SingleInstanceLock instance, bool secondCopy,
        Action<TextLine> tell)
    {
        // The sounds are plain sample data made from recipes and the font's atlas plain pixels: both are made on
        // worker threads while the window opens, and taken once they are done, before anything plays or shows.
        // The music, which the first scene starts, is made beside the effects on a thread of its own.
        var sounds = Task.Run(SoundLibrary.BuildWithMusic);
        var font = Task.Run(UiFont.Rasterise);
        // The data files too: reading and checking them was most of what the game's start did on the main thread.
        var data = Task.Run(() => GameDataReader.Read(GameBoot.DefaultDataFolder, log));
        // The level the player starts on is played once unseen meanwhile, to compile what its first frames call that
        // was not compiled ahead of time. Then the walk over every method compiles the rest, for what a run calls
        // late; at the start it only held the launch back, its threads and the main one loading the same types.
        var rehearsal = Rehearsal.Start(sounds, log.Message,
            then: () => CodeWarmup.Start([typeof(DesktopGame).Assembly, typeof(GameHost).Assembly, typeof(GameBoot).Assembly]));
        NativeLogs.RouteTo(log);
        // Measured play uses a fresh save in memory, so it neither reads nor changes the player's progress; a
        // replay plays on a copy of the save it was recorded from.
        var measured = options.FrameStatsFrames is not null;
        var replay = options.Replay;
        ReadOnlySave? readOnly = null;
        var preferences = replay is not null ? replay.SaveCopy()
            : measured || options.Gallery ? FreshSave.AtLevel(options.FrameStatsLevel)
            : OpenPreferences(paths, instance, secondCopy, log, out readOnly);
        var settingsFile = new DesktopSettingsFile(paths.SettingsFile, log) { Writes = !secondCopy };
        rehearsal.Play(preferences);
        // The files come first: whatever stands in their way is dealt with the same with a display or without.
        var missing = DisplayCheck.MissingDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());
        if (missing is not null)
        {
            tell(missing);
            return NoDisplayExitCode;
        }

        var remembered = settingsFile.Load();
        // Measured play opens where it is told or fills the monitor the same way every time, whatever the player last chose.
        using var window = DesktopWindow.Open(options.Fullscreen ?? remembered.Fullscreen, measured, options.WindowSize, measured ? null : remembered.Window);
        if (window is null)
        {
            tell(new TextLine("cli.noWindow"));
            return NoDisplayExitCode;
        }

        using var buttonEdges = X11RawButtons.Open(RaylibInput.WindowHasThePointer);
        var input = new RaylibInput { ButtonEdges = buttonEdges };
        var replayInput = replay is null ? null : ReplayPlayback.InputFor(replay);
        IInput played = replayInput is not null ? replayInput : measured ? new ScriptedPlay(input) { AsksForHints = options.FrameStatsHints } : input;
        var host = new GameHost(played, preferences, log, measured ? 0 : Environment.TickCount, SystemLocale.Current());
        if (readOnly is not null)
        {
            host.SetService(readOnly);
        }
        using var renderer = new DesktopRenderer { DrawsChangesOnly = !options.WholeFrames, ChecksFrames = options.CheckFrames };
        if (!renderer.IsLit)
        {
            log.Error("The lit shader did not compile; meshes are drawn unlit.");
        }
        using var interfacePass = new UiPass(font.Result, log.Message);
        renderer.AddPass(interfacePass);
        var note = new ScreenNote(interfacePass.Font, log.Message);
        renderer.AddPass(note);
        using var audio = DesktopAudio.Open(host);
        var shake = new CameraShakeHaptics(host.Clock, MotionPreference.Of(host));
        host.SetService<IHapticsDevice>(shake);
        host.SetService<IAnalyticsSink>(measured || replay is not null || options.Gallery || secondCopy
            ? new MemoryAnalyticsSink()
            : new JsonLinesAnalyticsSink(paths.AnalyticsFile, host.Log));
        ReplayPacing? pacing = null;
        ReplayRecorder? recorder = null;
        CustomLevels? custom = null;
        if (replay is not null)
        {
            var playback = ReplayPlayback.Begin(replay, new GameSetup(h => GameBoot.Register(h, sounds: sounds.Result), []), host, replayInput!);
            pacing = new ReplayPacing(playback, replay, Console.Out);
            renderer.AddPass(pacing);
        }
        else if (options.Gallery)
        {
            LookGallery.Open(host);
        }
        else
        {
            var content = GameBoot.Start(host, data.Result, sounds.Result);
            // Measured play leaves the player's own levels and recordings alone, so the figures never depend on
            // what is in the folder.
            if (!measured)
            {
                // The recordings' folder is the first copy's: a second one keeps its attempts nowhere.
                if (!secondCopy)
                {
                    var shelf = new ReplayShelf(paths.ReplayFolder, log);
                    recorder = new ReplayRecorder(host, recording => shelf.Keep(recording, DateTime.Now));
                }
                custom = new CustomLevels(host, content.Data, paths.Directories.DataDirectory, sounds.Result);
                var levelSelect = LevelSelect.Add(host, custom);
                MineMap.Add(host, custom);
                DailyMineScreen.Add(host, custom, new DailyProgress(paths.Directories.DataDirectory, log));
                if (options.OpenLevels)
                {
                    levelSelect.Open();
                }
            }
        }

        int exitCode;
        try
        {
            exitCode = new DesktopLoop(host, window, input, renderer, settingsFile, paths, options)
            {
                Player = custom?.Player,
                StepFrame = pacing is null ? null : pacing.Step,
                FollowsWindowFocus = pacing is null,
                KeepsPlayedShape = pacing is not null,
                KeptAtTop = pacing is null ? null : ReplayPacing.StripHeight,
                FixedFrameSeconds = measured ? HeadlessHost.DefaultFrameSeconds : null,
                KeepsUnchangedFrames = !measured,
                Note = note,
                StopRequested = () => signals.QuitRequested,
                AfterFrame = () =>
                {
                    audio.Update();
                    renderer.CameraOffset = shake.Offset;
                },
            }.Run();
        }
        finally
        {
            // The attempt under way when the game closes is kept too, cut short where the player left it; and
            // whatever ended the run, what the game has not written yet is written now.
            recorder?.Stop("the game was closed");
            preferences.Flush();
            pacing?.Dispose();
            custom?.Dispose();
        }
        if (options.CheckFrames)
        {
            Console.Out.WriteLine($"frames drawn only where they changed: {renderer.DrawnFrames.Boxed}, pixels off the same frames drawn the plain way: {renderer.PixelsOffPlain}");
        }
        if (signals.Received is { } signal)
        {
            log.Message($"Quit on {signal}; {WhatWasKept(preferences, readOnly)}");
        }
        return exitCode;
    }

    /// <summary>How the progress stands once the last write was tried, for the line that ends the log.</summary>
    private static string WhatWasKept(IPreferenceStore preferences, ReadOnlySave? readOnly) => preferences switch
    {
        _ when readOnly is not null => "this copy saves nothing while another one runs.",
        FilePreferenceStore { LastSaveFailed: true } or FilePreferenceStore { HasPendingChanges: true } =>
            "the progress could not be written (see the error above).",
        FilePreferenceStore => "progress written.",
        _ => "this run kept nothing.",
    };

    /// <summary>
    /// The saved progress. When another copy of the game holds the lock, this copy shows that copy's progress,
    /// plays on it in memory and saves nothing; when no place for the lock file can be used at all, that is a storage
    /// problem: the progress is read, and saving is retried (with the notice on screen) until the lock can be taken.
    /// </summary>
    private static IPreferenceStore OpenPreferences(DesktopPaths paths, SingleInstanceLock instance, bool secondCopy, GameLog log, out ReadOnlySave? readOnly)
    {
        readOnly = null;
        if (secondCopy)
        {
            log.Message("Another copy of Orebound is running: this one shows its progress, plays from memory and will not save.");
            readOnly = new ReadOnlySave(paths.PreferencesFile);
            return FilePreferenceStore.ReadCopy(paths.PreferencesFile, log);
        }
        return new FilePreferenceStore(paths.PreferencesFile, log, instance, SaveProgress.IsBehind);
    }
}
