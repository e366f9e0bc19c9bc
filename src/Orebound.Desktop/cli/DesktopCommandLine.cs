using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Reflection;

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
    private readonly Option<int?> frameStats = new("--frame-stats")
    {
        HelpName = "FRAMES",
        Description = "Play a scripted session on a fresh save for this many frames without a frame cap, print frame times, allocations and collections, and quit.",
    };
    private readonly Option<int?> level = new("--level")
    {
        HelpName = "LEVEL",
        Description = "With --frame-stats: start the session on this level (1 is the first) instead of the tutorial.",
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
        frameStats.Validators.Add(static result =>
        {
            if (result.GetValueOrDefault<int?>() is <= 0)
            {
                result.AddError("--frame-stats needs a frame count above 0.");
            }
        });
        level.Validators.Add(static result =>
        {
            if (result.GetValueOrDefault<int?>() is <= 0)
            {
                result.AddError("--level needs a level number from 1.");
            }
        });
        Root = new RootCommand("Orebound: slide the hammer through the ore, sell what it mines, and take the door to the next level.")
        {
            windowed, fullscreen, resetProgress, yes, frameStats, level, screenshotAfter,
        };
        foreach (var option in Root.Options)
        {
            if (option is VersionOption version)
            {
                version.Action = new VersionAction();
            }
        }
        Root.Validators.Add(Validate);
        Root.SetAction(Run);
    }

    public RootCommand Root { get; }

    /// <summary>The version players see: the program's informational version.</summary>
    public static string Version =>
        typeof(DesktopCommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(DesktopCommandLine).Assembly.GetName().Version?.ToString()
        ?? "unknown";

    public int Invoke(string[] args, TextWriter output, TextWriter error) =>
        Root.Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = error });

    private int Run(ParseResult result)
    {
        var output = result.InvocationConfiguration.Output;
        var error = result.InvocationConfiguration.Error;
        if (result.GetValue(resetProgress))
        {
            return ProgressReset.Run(paths, result.GetValue(yes), output, error);
        }
        bool? wantsFullscreen = result.GetValue(fullscreen) ? true : result.GetValue(windowed) ? false : null;
        return runGame(new DesktopOptions(wantsFullscreen, result.GetValue(frameStats), result.GetValue(screenshotAfter), result.GetValue(level)));
    }

    private void Validate(CommandResult result)
    {
        if (result.GetValue(windowed) && result.GetValue(fullscreen))
        {
            result.AddError("Choose one of --windowed and --fullscreen.");
        }
        if (result.GetValue(yes) && !result.GetValue(resetProgress))
        {
            result.AddError("--yes only confirms --reset-progress.");
        }
        if (result.GetValue(level) is not null && result.GetValue(frameStats) is null)
        {
            result.AddError("--level only chooses where --frame-stats starts.");
        }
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
