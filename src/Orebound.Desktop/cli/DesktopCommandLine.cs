using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Reflection;
using Orebound.Bots;
using Orebound.Content.Sounds;
using Orebound.Services.Audio.Synthesis;
using Orebound.Solver;

namespace Orebound.Desktop.Cli;

/// <summary>The program's command line: window choices, progress reset, frame figures and a timed screenshot.</summary>
public sealed class DesktopCommandLine
{
    private readonly Option<bool> windowed = new("--windowed") { Description = "Open in a window this time." };
    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Fill the screen this time." };
    private readonly Option<bool> resetProgress = new("--reset-progress")
    {
        Description = "Delete the saved progress (levels, wallet, upgrades, settings); needs --yes.",
    };
    private readonly Option<bool> yes = new("--yes") { Description = "Confirm --reset-progress." };
    private readonly Option<int?> frameStats = Counting("--frame-stats", "FRAMES", "a frame count above 0",
        "Play a fresh save by script for this many frames without a frame cap, print frame times, allocations and collections, and quit.");
    private readonly Option<int?> level = Counting("--level", "LEVEL", "a level number from 1",
        "With --frame-stats: start the play on this level (1 is the first) instead of the tutorial.");
    private readonly Option<bool> gallery = new("--gallery")
    {
        Description = "Show every look of the game side by side, animated and bursting in turn, instead of playing; nothing is saved.",
    };
    private readonly Option<bool> levels = new("--levels")
    {
        Description = "Start on the level select: levels of your own from the data folder's orebound/levels, and practice.",
    };
    private readonly Option<bool> hints = new("--hints")
    {
        Description = "With --frame-stats: ask for a hint half-way between every two moves of the play.",
    };
    private readonly Option<bool> wholeFrames = new("--whole-frames")
    {
        Description = "Draw every frame whole, not only where it changed: to compare the two, or where a driver leaves stale pixels.",
    };
    private readonly Option<bool> checkFrames = new("--check-frames")
    {
        Description = "Draw each frame again the plain way, whole, and print at the end the pixels where the two differed.",
    };
    private readonly Option<string?> replay = new("--replay")
    {
        HelpName = "FILE",
        Description = "Play a recorded attempt back in the window (space pauses, right arrow steps, Escape ends).",
        CustomParser = static result => NotEmpty(result, "--replay needs the path of a replay file."),
    };
    private readonly Option<bool> check = new("--check")
    {
        Description = "With --replay: play it headless instead, compare the end with the recorded one, exit 0 when equal.",
    };
    private readonly Option<(int Width, int Height)?> windowSize = new("--window-size")
    {
        HelpName = "WIDTHxHEIGHT",
        Description = "Open the window at this size this time, as 1280x800, instead of as large as fits the monitor.",
        CustomParser = ParseWindowSize,
    };
    private readonly Option<ScreenshotRequest?> screenshotAfter = new("--screenshot-after")
    {
        HelpName = "SECONDS PATH",
        Description = "Save a PNG screenshot at PATH after SECONDS of play and quit.",
        Arity = new ArgumentArity(2, 2),
        AllowMultipleArgumentsPerToken = true,
        CustomParser = ParseScreenshot,
    };

    private readonly DesktopPaths paths;
    private readonly Func<DesktopOptions, int> runGame;

    public DesktopCommandLine(DesktopPaths paths, Func<DesktopOptions, int> runGame)
    {
        this.paths = paths;
        this.runGame = runGame;
        Root = new RootCommand("Orebound: slide the hammer through the ore, sell what it mines, and take the door to the next level.")
        {
            windowed, fullscreen, windowSize, resetProgress, yes, frameStats, level, hints, wholeFrames, checkFrames, replay, check, screenshotAfter, levels, gallery,
        };
        foreach (var option in Root.Options)
        {
            if (option is VersionOption version)
            {
                version.Action = new VersionAction();
            }
        }
        Root.SetAction(Run);
        Root.Subcommands.Add(VerifyLevelsCommand());
        Root.Subcommands.Add(SoakCommand());
        Root.Subcommands.Add(RenderSoundsCommand());
    }

    public RootCommand Root { get; }

    /// <summary>The version players see: the program's informational version.</summary>
    public static string Version =>
        typeof(DesktopCommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(DesktopCommandLine).Assembly.GetName().Version?.ToString()
        ?? "unknown";

    /// <summary>Runs what the command line asks; a command line that cannot be read is one line on the error stream and exit code 1.</summary>
    public int Invoke(string[] args, TextWriter output, TextWriter error)
    {
        var parsed = Root.Parse(args);
        if (parsed.Action is ParseErrorAction)
        {
            foreach (var fault in parsed.Errors)
            {
                error.WriteLine(fault.Message);
            }
            return 1;
        }
        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    private int Run(ParseResult result)
    {
        var output = result.InvocationConfiguration.Output;
        var error = result.InvocationConfiguration.Error;
        if (Conflict(result) is { } conflict)
        {
            error.WriteLine(conflict);
            return 1;
        }
        if (result.GetValue(resetProgress))
        {
            return ProgressReset.Run(paths, result.GetValue(yes), output, error);
        }
        Orebound.Replays.Replay? recording = null;
        if (result.GetValue(replay) is { } replayFile)
        {
            // The file is read before anything else is opened, so a bad one is refused with nothing touched.
            if (ReplayCommand.Read(replayFile, error) is not { } read)
            {
                return 1;
            }
            if (result.GetValue(check))
            {
                return ReplayCommand.Check(read, output);
            }
            recording = read;
        }
        bool? wantsFullscreen = result.GetValue(fullscreen) ? true : result.GetValue(windowed) ? false : null;
        return runGame(new DesktopOptions(wantsFullscreen, result.GetValue(frameStats), result.GetValue(screenshotAfter), result.GetValue(level),
            result.GetValue(levels), recording, result.GetValue(hints), result.GetValue(gallery), result.GetValue(wholeFrames),
            result.GetValue(checkFrames), result.GetValue(windowSize)));
    }

    /// <summary>
    /// Judges every shipped level on the rules and plays the game along the solver's lines headless from a fresh save,
    /// printing a table; exit code 1 when a level fails or health does not limit the attempts. Given level files, it
    /// judges those instead, one row each; exit code 1 when any cannot be won or be read.
    /// </summary>
    private static Command VerifyLevelsCommand()
    {
        var files = new Argument<string[]>("FILE") { Description = "Level files to judge instead of the shipped levels.", Arity = ArgumentArity.ZeroOrMore };
        var seed = new Option<int>("--seed") { Description = "Seed of the played game's random numbers.", DefaultValueFactory = _ => 1 };
        var attempts = Counting("--max-attempts", "ATTEMPTS", "a number of attempts from 1", "Attempts the solver may look ahead per level.");
        var rulesOnly = new Option<bool>("--rules-only") { Description = "Judge on the rules alone, without playing the game beside them." };
        var replays = ReplayFolderOption();
        var command = new Command("verify-levels", "Judge every level on the rules, play the game along the solver's lines, and print how each went.")
        {
            files, seed, attempts, rulesOnly, replays,
        };
        command.SetAction(result => Guarded(result, "verify-levels", output =>
        {
            var budget = result.GetValue(attempts) is { } max ? SolverBudget.Standard with { MaxAttempts = max } : SolverBudget.Standard;
            return result.GetValue(files) is [_, ..] given
                ? BotCommands.VerifyLevelFiles(output, given, budget)
                : BotCommands.VerifyLevels(output, result.GetValue(seed), new VerifierLimits { Budget = budget, PlayTheGame = !result.GetValue(rulesOnly) },
                    result.GetValue(replays)!);
        }));
        return command;
    }

    /// <summary>Plays headless at random, checking the game's rules after every attempt; exit code 1 on a problem.</summary>
    private static Command SoakCommand()
    {
        var frames = new Option<long>("--frames")
        {
            Description = "Frames to play.",
            DefaultValueFactory = _ => 100_000,
            CustomParser = static result => WholeNumber(result, "--frames", "a frame count above 0", long.MaxValue) ?? 0,
        };
        var seed = new Option<int>("--seed") { Description = "Seed of the random play.", DefaultValueFactory = _ => 1 };
        var replays = ReplayFolderOption();
        var command = new Command("soak", "Play headless at random across levels and check the game's rules throughout.") { frames, seed, replays };
        command.SetAction(result => Guarded(result, "soak", output => BotCommands.Soak(output, result.GetValue(frames), result.GetValue(seed), result.GetValue(replays)!)));
        return command;
    }

    private static Option<string> ReplayFolderOption() => new("--replays")
    {
        HelpName = "FOLDER",
        Description = "Where the replay of a failure is written.",
        DefaultValueFactory = _ => "replays",
        CustomParser = static result => NotEmpty(result, "--replays needs a folder."),
    };

    /// <summary>Runs a command that writes files; a folder or file it cannot write ends it with one line saying which, and exit code 1.</summary>
    private static int Guarded(ParseResult result, string name, Func<TextWriter, int> run)
    {
        try
        {
            return run(result.InvocationConfiguration.Output);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            result.InvocationConfiguration.Error.WriteLine($"{name} stopped: {e.Message}");
            return 1;
        }
    }

    /// <summary>Writes every synthesised sound to a WAV file and prints its length and peak.</summary>
    private static Command RenderSoundsCommand()
    {
        var folder = new Argument<string>("FOLDER")
        {
            Description = "Where the WAV files go.",
            DefaultValueFactory = _ => "sounds",
            CustomParser = static result => NotEmpty(result, "render-sounds needs a folder."),
        };
        var command = new Command("render-sounds", "Write every sound of the game to WAV files, to listen to or look at.") { folder };
        command.SetAction(result => Guarded(result, "render-sounds", output =>
        {
            var written = SoundRenderer.WriteAll(result.GetValue(folder)!);
            foreach (var sound in written)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{sound.Path,-40} {sound.Clip.Length,7:0.000} s  peak {Signal.Peak(sound.Clip.Samples.Span):0.000}"));
            }
            var effects = written.First(s => s.Clip.Name != SoundNames.Music).BuildTime;
            var music = written.First(s => s.Clip.Name == SoundNames.Music).BuildTime;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{written.Count} sounds; effects built in {effects.TotalMilliseconds:0} ms, music in {music.TotalMilliseconds:0} ms"));
            return 0;
        }));
        return command;
    }

    /// <summary>Options that cannot go together, said in one line; checked once every value has been read.</summary>
    private string? Conflict(ParseResult result)
    {
        if (result.GetValue(windowed) && result.GetValue(fullscreen))
        {
            return "Choose one of --windowed and --fullscreen.";
        }
        if (result.GetValue(yes) && !result.GetValue(resetProgress))
        {
            return "--yes only confirms --reset-progress.";
        }
        if (result.GetValue(level) is not null && result.GetValue(frameStats) is null)
        {
            return "--level only chooses where --frame-stats starts.";
        }
        if (result.GetValue(gallery) && (result.GetValue(frameStats) is not null || result.GetValue(replay) is not null || result.GetValue(levels)))
        {
            return "--gallery shows the looks instead of the game: not with --frame-stats, --replay or --levels.";
        }
        if (result.GetValue(hints) && result.GetValue(frameStats) is null)
        {
            return "--hints only asks for hints in the --frame-stats play.";
        }
        if (result.GetValue(check) && result.GetValue(replay) is null)
        {
            return "--check only checks a --replay.";
        }
        if (result.GetValue(replay) is not null && (result.GetValue(frameStats) is not null || result.GetValue(resetProgress)))
        {
            return "--replay plays a recording on its own: not with --frame-stats or --reset-progress.";
        }
        return null;
    }

    /// <summary>A whole-number option of at least 1, read in the game's own words.</summary>
    private static Option<int?> Counting(string name, string helpName, string needs, string description) => new(name)
    {
        HelpName = helpName,
        Description = description,
        CustomParser = result => (int?)WholeNumber(result, name, needs, int.MaxValue),
    };

    /// <summary>The token as a whole number from 1 to <paramref name="most"/>; anything else (a word, a fraction, a number too large to hold) is refused as what it is.</summary>
    private static long? WholeNumber(ArgumentResult result, string name, string needs, long most)
    {
        var text = result.Tokens[0].Value;
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= 1 && value <= most)
        {
            return value;
        }
        result.AddError($"{name} needs {needs}; '{text}' is not one.");
        return null;
    }

    private static string? NotEmpty(ArgumentResult result, string needs)
    {
        var text = result.Tokens[0].Value;
        if (string.IsNullOrWhiteSpace(text))
        {
            result.AddError(needs);
            return null;
        }
        return text;
    }

    /// <summary>A window size written as WIDTHxHEIGHT, each a whole number of pixels from 1 to 16384.</summary>
    private static (int Width, int Height)? ParseWindowSize(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) && width is >= 1 and <= 16384
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) && height is >= 1 and <= 16384)
        {
            return (width, height);
        }
        result.AddError($"--window-size needs WIDTHxHEIGHT in pixels, as 1280x800; '{text}' is not one.");
        return null;
    }

    private static ScreenshotRequest? ParseScreenshot(ArgumentResult result)
    {
        if (result.Tokens.Count != 2)
        {
            result.AddError("--screenshot-after needs SECONDS and PATH.");
            return null;
        }
        var secondsText = result.Tokens[0].Value;
        if (!double.TryParse(secondsText, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0 || !double.IsFinite(seconds))
        {
            result.AddError($"--screenshot-after: '{secondsText}' is not a number of seconds.");
            return null;
        }
        var path = result.Tokens[1].Value;
        if (string.IsNullOrWhiteSpace(path))
        {
            result.AddError("--screenshot-after needs a file path.");
            return null;
        }
        return new ScreenshotRequest(seconds, System.IO.Path.GetFullPath(path));
    }

    private sealed class VersionAction : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(Version);
            return 0;
        }
    }
}
