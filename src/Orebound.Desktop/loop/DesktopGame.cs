using System.Globalization;
using Orebound.Desktop.Cli;
using Orebound.Content.Boot;
using Orebound.Custom;
using Orebound.Custom.Screens;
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
using Orebound.Services.Audio.Synthesis;

namespace Orebound.Desktop.Loop;

/// <summary>Puts the program together: log file, preferences, window, renderer, host and the first scene, then runs it.</summary>
public static class DesktopGame
{
    /// <summary>Exit code when there is no screen to play on.</summary>
    public const int NoDisplayExitCode = 2;

    public static int Run(DesktopPaths paths, DesktopOptions options)
    {
        var missing = DisplayCheck.MissingDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());
        if (missing is not null)
        {
            Console.Error.WriteLine(missing);
            return NoDisplayExitCode;
        }

        // The sounds are plain sample data made from recipes; they are synthesised on a worker thread while the
        // window opens, and the game takes them once they are done, before anything can play.
        var sounds = Task.Run(SoundLibrary.Build);
        var log = new GameLog();
        using var logFile = LogFile.Attach(log, paths.LogFolder);
        log.Message($"Orebound {DesktopCommandLine.Version} starting; log at {logFile.FilePath}");
        using var instance = new SingleInstanceLock(paths.LockFile);
        // Measured play uses a fresh save in memory, so it neither reads nor changes the player's progress.
        var measured = options.FrameStatsFrames is not null;
        var preferences = measured ? FreshSave(options.FrameStatsLevel) : OpenPreferences(paths, instance, log);
        var settingsFile = new DesktopSettingsFile(paths.SettingsFile, log);

        // raylib's library has its own F12 capture built in, which saves into the working directory the window
        // opens in; working from the screenshot folder puts that copy beside ours instead of wherever we started.
        Directory.CreateDirectory(paths.ScreenshotFolder);
        Environment.CurrentDirectory = paths.ScreenshotFolder;
        using var window = DesktopWindow.Open(options.Fullscreen ?? settingsFile.Load().Fullscreen, options.FrameStatsFrames is not null);
        if (window is null)
        {
            const string message = "Orebound could not open its window: the display or its graphics driver refused.";
            log.Error(message);
            Console.Error.WriteLine(message);
            return NoDisplayExitCode;
        }

        var input = new RaylibInput();
        IInput played = measured ? new ScriptedPlay(input) : input;
        var host = new GameHost(played, preferences, log, measured ? 0 : Environment.TickCount, SystemLanguage());
        using var renderer = new DesktopRenderer();
        if (!renderer.IsLit)
        {
            log.Error("The lit shader did not compile; meshes are drawn unlit.");
        }
        using var interfacePass = new UiPass(log.Message);
        renderer.AddPass(interfacePass);
        using var audio = DesktopAudio.Open(host);
        var shake = new CameraShakeHaptics(host.Clock);
        host.SetService<IHapticsDevice>(shake);
        host.SetService<IAnalyticsSink>(measured
            ? new MemoryAnalyticsSink()
            : new JsonLinesAnalyticsSink(JsonLinesAnalyticsSink.DefaultPath, host.Log));
        var content = GameBoot.Start(host, sounds: sounds.Result);
        // Measured play leaves the player's own levels alone, so the figures never depend on what is in the folder.
        using var custom = measured ? null : new CustomLevels(host, content.Data, paths.Directories.DataDirectory, sounds.Result);
        if (custom is not null)
        {
            var levelSelect = LevelSelect.Add(host, custom);
            if (options.OpenLevels)
            {
                levelSelect.Open();
            }
        }

        return new DesktopLoop(host, window, input, renderer, settingsFile, paths, options)
        {
            Player = custom?.Player,
            FixedFrameSeconds = measured ? HeadlessHost.DefaultFrameSeconds : null,
            AfterFrame = () =>
            {
                audio.Update();
                renderer.CameraOffset = shake.Offset;
            },
        }.Run();
    }

    /// <summary>The saved progress; when another copy of the game holds it, this copy plays from memory and saves nothing.</summary>
    private static IPreferenceStore OpenPreferences(DesktopPaths paths, SingleInstanceLock instance, GameLog log)
    {
        if (instance.TryAcquire())
        {
            return new FilePreferenceStore(paths.PreferencesFile, log);
        }
        log.Message("Another copy of Orebound is running: this one plays from memory and will not save progress.");
        return new MemoryPreferenceStore(log);
    }

    /// <summary>A save in memory that has seen nothing yet, or that stands at the start of the given level.</summary>
    private static MemoryPreferenceStore FreshSave(int? level)
    {
        var save = new MemoryPreferenceStore();
        if (level is { } number)
        {
            save.SetInt(GameManager.LevelOnCurrentKey, number - 1);
            save.SetInt(GameManager.DoneTutorialKey, 1);
        }
        return save;
    }

    /// <summary>The language's English name, as in "English" or "German".</summary>
    private static string SystemLanguage()
    {
        var culture = CultureInfo.CurrentUICulture;
        while (!culture.IsNeutralCulture && !string.IsNullOrEmpty(culture.Parent.Name))
        {
            culture = culture.Parent;
        }
        return string.IsNullOrEmpty(culture.Name) ? "English" : culture.EnglishName;
    }
}
