/*
 * Defines the program's options and subcommands and turns a command line into one action and an
 * exit code. The constructor builds the options in the player's language; Invoke then parses the
 * arguments and either prints the faults or lets the library call the chosen action. Without a
 * subcommand that action is Run, which refuses conflicting options, then resets the progress,
 * checks a replay or starts the game. The value parsers report a bad value through AddError, so it
 * is refused before an action starts. Subcommands are built by static methods, speak English and
 * use neither the paths nor the game delegate.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Reflection;
using Orebound.Bots;
using Orebound.Content.Sounds;
using Orebound.Services.Audio.Synthesis;
using Orebound.Solver;
using Orebound.Texts;

namespace Orebound.Desktop.Cli;

/// <summary>The program's command line: window choices, progress reset, frame figures and a timed screenshot.</summary>
public sealed class DesktopCommandLine
{
    /// <summary>The developer tools' words: they speak English whatever the player's language.</summary>
    private static readonly Texts.Texts English = new();

    /// <summary>
    /// The player's texts, set to one language in the constructor and also handed to the reset and
    /// replay code.
    /// </summary>
    private readonly Texts.Texts texts;
    private readonly Option<bool> windowed;
    private readonly Option<bool> fullscreen;
    private readonly Option<bool> resetProgress;
    private readonly Option<bool> yes;
    /// <summary>
    /// Null means the option was not given, which Conflict relies on to tell which options were
    /// combined.
    /// </summary>
    private readonly Option<int?> frameStats;
    private readonly Option<int?> level;
    private readonly Option<bool> gallery;
    private readonly Option<bool> levels;
    private readonly Option<bool> hints;
    private readonly Option<bool> wholeFrames;
    private readonly Option<bool> checkFrames;
    private readonly Option<string?> replay;
    private readonly Option<bool> check;
    private readonly Option<(int Width, int Height)?> windowSize;
    private readonly Option<ScreenshotRequest?> screenshotAfter;

    private readonly DesktopPaths paths;
    /// <summary>
    /// Called as the last step of Run; what it returns becomes the exit code.
    /// </summary>
    private readonly Func<DesktopOptions, int> runGame;

    /// <param name="language">What the player reads speaks it: the help, the refusals and the reset's lines. The developer tools speak English.</param>
    public DesktopCommandLine(DesktopPaths paths, Func<DesktopOptions, int> runGame, Language language)
    {
        this.paths = paths;
        this.runGame = runGame;
        texts = new Texts.Texts();
        // Must come before the first lookup: the descriptions below are fetched as finished
        // strings and do not follow a later change of language.
        texts.Use(language);
        windowed = new("--windowed") { Description = texts["cli.windowed"] };
        fullscreen = new("--fullscreen") { Description = texts["cli.fullscreen"] };
        resetProgress = new("--reset-progress") { Description = texts["cli.resetProgress"] };
        yes = new("--yes") { Description = texts["cli.yes"] };
        // The texts are passed in because Counting is static and also serves the English
        // subcommands.
        frameStats = Counting(texts, "--frame-stats", "FRAMES", texts["cli.framesAbove0"], texts["cli.frameStats"]);
        level = Counting(texts, "--level", "LEVEL", texts["cli.levelFrom1"], texts["cli.level"]);
        gallery = new("--gallery") { Description = texts["cli.gallery"] };
        levels = new("--levels") { Description = texts["cli.levels"] };
        hints = new("--hints") { Description = texts["cli.hints"] };
        wholeFrames = new("--whole-frames") { Description = texts["cli.wholeFrames"] };
        checkFrames = new("--check-frames") { Description = texts["cli.checkFrames"] };
        var needsReplay = texts["cli.replayNeedsFile"];
        replay = new("--replay")
        {
            HelpName = "FILE",
            Description = texts["cli.replay"],
            CustomParser = result => NotEmpty(result, needsReplay),
        };
        check = new("--check") { Description = texts["cli.check"] };
        windowSize = new("--window-size")
        {
            HelpName = "WIDTHxHEIGHT",
            Description = texts["cli.windowSize"],
            CustomParser = ParseWindowSize,
        };
        // Takes exactly two values after one option name: "--screenshot-after 2.5 shot.png" gives
        // the parser the tokens "2.5" and "shot.png".
        screenshotAfter = new("--screenshot-after")
        {
            HelpName = "SECONDS PATH",
            Description = texts["cli.screenshotAfter"],
            Arity = new ArgumentArity(2, 2),
            AllowMultipleArgumentsPerToken = true,
            CustomParser = ParseScreenshot,
        };
        Root = new RootCommand(texts["cli.about"])
        {
            windowed, fullscreen, windowSize, resetProgress, yes, frameStats, level, hints, wholeFrames, checkFrames, replay, check, screenshotAfter, levels, gallery,
        };
        // The root command brings its own help and version options, so they are found by type here
        // and given the game's words.
        foreach (var option in Root.Options)
        {
            switch (option)
            {
                case VersionOption version:
                    // Replaces the library's action so that the option prints the same text as the
                    // Version property.
                    version.Action = new VersionAction();
                    version.Description = texts["cli.version"];
                    break;
                case HelpOption help:
                    help.Description = texts["cli.help"];
                    break;
            }
        }
        // Applies to the root command alone; each subcommand sets its own action.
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
        // The parser's own words (the help's headings, an option it does not know) speak the language too.
        var before = CultureInfo.CurrentUICulture;
        // Stays set while the action runs as well, and is put back in the finally block even when
        // something throws, because the culture outlives this call.
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(texts.Language.Code);
        try
        {
            var parsed = Root.Parse(args);
            // The faults are written here, one to a line, and the library's own error action is
            // not run.
            if (parsed.Action is ParseErrorAction)
            {
                foreach (var fault in parsed.Errors)
                {
                    error.WriteLine(fault.Message);
                }
                return 1;
            }
            // Passing the writers along makes Run and the subcommands write to the caller's
            // streams, not straight to the console.
            return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }

    private int Run(ParseResult result)
    {
        var output = result.InvocationConfiguration.Output;
        var error = result.InvocationConfiguration.Error;
        // Comes first, so a refused combination has neither deleted progress nor opened a replay.
        if (Conflict(result) is { } conflict)
        {
            error.WriteLine(conflict);
            return 1;
        }
        // A reset ends the run: its result is the exit code and the game is not started.
        if (result.GetValue(resetProgress))
        {
            return ProgressReset.Run(paths, result.GetValue(yes), texts, output, error);
        }
        Orebound.Replays.Replay? recording = null;
        if (result.GetValue(replay) is { } replayFile)
        {
            // The file is read before anything else is opened, so a bad one is refused with nothing touched.
            if (ReplayCommand.Read(replayFile, texts, error) is not { } read)
            {
                return 1;
            }
            // With --check the recording is judged, the result is the exit code and the game is
            // not started; otherwise the recording is passed on to the game.
            if (result.GetValue(check))
            {
                return ReplayCommand.Check(read, texts, output);
            }
            recording = read;
        }
        // Three answers: true for fullscreen, false for windowed and null when the player named
        // neither. Conflict has already refused both together.
        bool? wantsFullscreen = result.GetValue(fullscreen) ? true : result.GetValue(windowed) ? false : null;
        // The arguments go by position, and hints, gallery, whole frames and check frames are four
        // bools in a row: swapping two would still compile and would change what the options do.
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
        // Leaves the value null when the option is absent, so that the standard budget is kept
        // below.
        var attempts = Counting(English, "--max-attempts", "ATTEMPTS", "a number of attempts from 1", "Attempts the solver may look ahead per level.");
        var rulesOnly = new Option<bool>("--rules-only") { Description = "Judge on the rules alone, without playing the game beside them." };
        var replays = ReplayFolderOption();
        var command = new Command("verify-levels", "Judge every level on the rules, play the game along the solver's lines, and print how each went.")
        {
            files, seed, attempts, rulesOnly, replays,
        };
        command.SetAction(result => Guarded(result, "verify-levels", output =>
        {
            // Copies the standard budget with only the number of attempts changed; without the
            // option the standard one is used as it is.
            var budget = result.GetValue(attempts) is { } max ? SolverBudget.Standard with { MaxAttempts = max } : SolverBudget.Standard;
            // The pattern matches a list of at least one file. Given files are judged with the
            // budget alone: the seed, --rules-only and the replay folder matter only for the
            // shipped levels.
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
        // Has its own parser because it allows numbers up to the largest long, while Counting
        // stops at the largest int. The 0 after ?? only fills the type: WholeNumber has already
        // recorded an error by then, so the command does not run.
        var frames = new Option<long>("--frames")
        {
            Description = "Frames to play.",
            DefaultValueFactory = _ => 100_000,
            CustomParser = static result => WholeNumber(English, result, "--frames", English["cli.framesAbove0"], long.MaxValue) ?? 0,
        };
        var seed = new Option<int>("--seed") { Description = "Seed of the random play.", DefaultValueFactory = _ => 1 };
        var replays = ReplayFolderOption();
        var command = new Command("soak", "Play headless at random across levels and check the game's rules throughout.") { frames, seed, replays };
        command.SetAction(result => Guarded(result, "soak", output => BotCommands.Soak(output, result.GetValue(frames), result.GetValue(seed), result.GetValue(replays)!)));
        return command;
    }

    /// <summary>
    /// Makes a new option on each call, one for each command that takes it. The default covers an
    /// absent option, and a blank folder name is refused by the parser.
    /// </summary>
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
        // Only file and permission failures become a message; any other exception passes through
        // to the caller.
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
            // All files are written before the first row is printed, so a failed write leaves no
            // table, only the line from Guarded.
            var written = SoundRenderer.WriteAll(result.GetValue(folder)!);
            foreach (var sound in written)
            {
                // The invariant culture keeps the decimal point whatever the player's language.
                // Paths are padded on the right to 40 characters and lengths on the left to 7, so
                // 1.5 seconds prints as two spaces and 1.500.
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{sound.Path,-40} {sound.Clip.Length,7:0.000} s  peak {Signal.Peak(sound.Clip.Samples.Span):0.000}"));
            }
            // Reads the time from the first clip that is not the music, and below from the first
            // that is; First throws when there is no such clip.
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
        // The tests run in order and the first match is the only one reported: --windowed
        // --fullscreen --yes gets just the line about choosing one.
        if (result.GetValue(windowed) && result.GetValue(fullscreen))
        {
            return texts["cli.chooseOne"];
        }
        // Only the reset reads --yes, so on its own it would have no effect.
        if (result.GetValue(yes) && !result.GetValue(resetProgress))
        {
            return texts["cli.yesAlone"];
        }
        if (result.GetValue(level) is not null && result.GetValue(frameStats) is null)
        {
            return texts["cli.levelAlone"];
        }
        // The gallery refuses frame figures, a replay and the level list alike; window options may
        // go with it.
        if (result.GetValue(gallery) && (result.GetValue(frameStats) is not null || result.GetValue(replay) is not null || result.GetValue(levels)))
        {
            return texts["cli.galleryAlone"];
        }
        if (result.GetValue(hints) && result.GetValue(frameStats) is null)
        {
            return texts["cli.hintsAlone"];
        }
        if (result.GetValue(check) && result.GetValue(replay) is null)
        {
            return texts["cli.checkAlone"];
        }
        // Run handles a reset before it looks at a replay, so without this test a replay given
        // beside a reset would be silently ignored.
        if (result.GetValue(replay) is not null && (result.GetValue(frameStats) is not null || result.GetValue(resetProgress)))
        {
            return texts["cli.replayAlone"];
        }
        return null;
    }

    /// <summary>A whole-number option of at least 1, read in the game's own words and refused in the language of the texts.</summary>
    private static Option<int?> Counting(Texts.Texts texts, string name, string helpName, string needs, string description) => new(name)
    {
        HelpName = helpName,
        Description = description,
        CustomParser = result => (int?)WholeNumber(texts, result, name, needs, int.MaxValue),
    };

    /// <summary>The token as a whole number from 1 to <paramref name="most"/>; anything else (a word, a fraction, a number too large to hold) is refused as what it is.</summary>
    private static long? WholeNumber(Texts.Texts texts, ArgumentResult result, string name, string needs, long most)
    {
        var text = result.Tokens[0].Value;
        // NumberStyles.None accepts digits only, so "+5", "-3", "1.5" and " 5" are refused, and so
        // is a number too large for a long. Counting passes the largest int as the limit, which
        // keeps its cast exact: 2147483648 is refused instead of wrapping round.
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= 1 && value <= most)
        {
            return value;
        }
        // The recorded error makes the parse fail, so the null returned next is not taken for an
        // absent option.
        result.AddError(texts.Format("cli.needsNumber", ("option", name), ("needs", needs), ("value", text)));
        return null;
    }

    /// <summary>
    /// Refuses an empty or blank value with the given message, which is shown as it stands; any
    /// other text is returned unchanged, with the spaces around it.
    /// </summary>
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
    private (int Width, int Height)? ParseWindowSize(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        // Either case of the letter separates the numbers. "1280x720" gives two parts, while
        // "1280" gives one and "1x2x3" gives three, and both of those are refused by the length
        // test.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) && width is >= 1 and <= 16384
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) && height is >= 1 and <= 16384)
        {
            return (width, height);
        }
        result.AddError(texts.Format("cli.windowSizeNeeds", ("value", text)));
        return null;
    }

    private ScreenshotRequest? ParseScreenshot(ArgumentResult result)
    {
        // Checked before the tokens are read by position, as the second one may be missing.
        if (result.Tokens.Count != 2)
        {
            result.AddError(texts["cli.screenshotNeedsBoth"]);
            return null;
        }
        var secondsText = result.Tokens[0].Value;
        // Accepts forms such as "2.5" and "1e1", which is 10, and also zero. NaN is not below zero
        // by comparison, so the finite test is what refuses it, along with infinity.
        if (!double.TryParse(secondsText, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0 || !double.IsFinite(seconds))
        {
            result.AddError(texts.Format("cli.screenshotSeconds", ("value", secondsText)));
            return null;
        }
        var path = result.Tokens[1].Value;
        if (string.IsNullOrWhiteSpace(path))
        {
            result.AddError(texts["cli.screenshotNeedsPath"]);
            return null;
        }
        // Makes the path absolute while parsing, so a later change of the working folder does not
        // move the screenshot.
        return new ScreenshotRequest(seconds, System.IO.Path.GetFullPath(path));
    }

    /// <summary>
    /// Writes to the configured output, so the version reaches the writer given to Invoke.
    /// </summary>
    private sealed class VersionAction : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(Version);
            return 0;
        }
    }
}
