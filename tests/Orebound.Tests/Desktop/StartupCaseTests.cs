using System.Globalization;
using System.Text;
using Orebound.Tests.Platform.Storage;
using Xunit.Abstractions;

namespace Orebound.Tests.Desktop;

/// <summary>
/// Starts the real program over folders and files a player's machine may have in the way, and over displays that
/// cannot be used. Every case either plays (and is ended by SIGTERM, writing its save) or prints one clear line and
/// exits 2; none may crash, hang or end on a stack trace. With Xvfb installed the playing cases really play; without
/// it they run against a display that cannot be opened, which still takes them through every file the start touches.
/// </summary>
[Trait("Category", "Slow")]
[Collection(DesktopProcess.Collection)]
public sealed class StartupCaseTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan PlayFor = TimeSpan.FromSeconds(12);
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    private static readonly SemaphoreSlim Keyboard = new(1);

    private readonly TempFolder folder = new();

    private enum Expect
    {
        /// <summary>Plays until SIGTERM and exits 0; without a display, exits 2 at the display after the files.</summary>
        Plays,

        /// <summary>Exits 2 with one line about the display.</summary>
        NoDisplay,

        /// <summary>Asked for a timed screenshot that cannot be saved: one line and exit 1, or exit 2 without a display.</summary>
        ScreenshotRefused,

        /// <summary>Given a file it refuses before any window: one line saying so, and exit 1.</summary>
        FileRefused,
    }

    /// <param name="Arrange">Puts things in the way, as the user the program runs as.</param>
    /// <param name="Restrict">Then takes permissions away, as another user or a read-only folder would; needs <see cref="DesktopProcess.CanRestrict"/>.</param>
    /// <param name="Play">Keys pressed once the level shows, on the virtual screen.</param>
    /// <param name="Taken">Whether the keys were seen: a busy machine may drop a press, which is then made again.</param>
    private sealed record Case(string Name, Expect Expect, Action<DesktopProcess> Arrange, Action<DesktopProcess>? Restrict = null,
        string[]? Args = null, Func<DesktopProcess, string?>? Check = null, string[]? Play = null, Func<DesktopProcess, bool>? Taken = null);

    public void Dispose()
    {
        DesktopProcess.MakeWritable(folder.Path);
        folder.Dispose();
    }

    [Fact]
    public async Task Every_start_up_case_plays_or_says_one_line_and_exits_2_and_none_crashes_or_hangs()
    {
        var display = VirtualScreen.DisplayName;
        // A few at a time: six windows opening at once on one virtual screen load the machine more than any
        // player would.
        var limit = new SemaphoreSlim(3);
        var rows = await Task.WhenAll(Cases().Select(async (c, i) =>
        {
            await limit.WaitAsync();
            try
            {
                return await Run(c, Path.Combine(folder.Path, i.ToString(CultureInfo.InvariantCulture)), display);
            }
            finally
            {
                limit.Release();
            }
        }));

        var table = new StringBuilder(string.Create(CultureInfo.InvariantCulture,
            $"display: {display ?? "none (a display that cannot be opened)"}; program run as {(DesktopProcess.AsRoot ? "nobody" : "this user")}\n| case | exit | terminal | verdict |\n|---|---|---|---|\n"));
        foreach (var (name, outcome, fault) in rows)
        {
            var said = outcome is null ? "-" : outcome.TerminalLines.Length == 0 ? "nothing" : string.Join(" / ", outcome.TerminalLines);
            var exit = outcome is null ? "-" : outcome.ExitCode?.ToString(CultureInfo.InvariantCulture) ?? "hung";
            table.Append(CultureInfo.InvariantCulture, $"| {name} | {exit} | {said} | {fault ?? "ok"} |\n");
        }
        output.WriteLine(table.ToString());
        Assert.True(rows.All(r => r.Fault is null || r.Outcome is null), table.ToString());
    }

    private static async Task<(string Name, DesktopProcess.Outcome? Outcome, string? Fault)> Run(Case test, string root, string? display)
    {
        if (test.Restrict is not null && !DesktopProcess.CanRestrict)
        {
            return (test.Name, null, "skipped: run as root, and the program cannot be started as another user here");
        }
        var program = new DesktopProcess(root);
        program.Environment["DISPLAY"] = display ?? ":77";
        test.Arrange(program);
        program.HandOver();
        test.Restrict?.Invoke(program);
        // A timed screenshot ends the program by itself; every other case is ended once it has shown its level.
        Func<DesktopProcess, bool>? shown = test.Expect == Expect.ScreenshotRefused ? null : p => p.LogSays("First level frame");
        var outcome = await program.Run(test.Args ?? [], PlayFor, Timeout, shown, test.Play is null || display is null ? null : async p =>
        {
            // The keyboard goes to the window that has the focus: one case at a time gives it to its own window.
            await Keyboard.WaitAsync();
            try
            {
                // The first frames of the level come before the window takes keys.
                await Task.Delay(1000);
                for (var round = 0; round < 3 && (round == 0 || test.Taken?.Invoke(p) == false); round++)
                {
                    foreach (var key in test.Play)
                    {
                        await VirtualScreen.Press(display, key, p.ProcessId, holdMilliseconds: 500);
                        await Task.Delay(1500);
                    }
                }
            }
            finally
            {
                Keyboard.Release();
            }
        });
        return (test.Name, outcome, Verdict(test, outcome, program, display is not null));
    }

    private static string? Verdict(Case test, DesktopProcess.Outcome outcome, DesktopProcess program, bool canPlay)
    {
        if (outcome.ExitCode is null)
        {
            return "hung";
        }
        if (outcome.HasStackTrace || outcome.ExitCode is 139 or 134)
        {
            return "crashed";
        }
        var lines = outcome.ErrorLines;
        var expected = test.Expect switch
        {
            Expect.FileRefused => 1,
            Expect.NoDisplay => 2,
            _ when !canPlay => 2,
            Expect.Plays => 0,
            _ => 1,
        };
        if (outcome.ExitCode != expected)
        {
            return $"exit {outcome.ExitCode}, expected {expected}";
        }
        if (expected == 2 && (lines.Length is 0 or > 2 || !lines[^1].Contains("display", StringComparison.OrdinalIgnoreCase)))
        {
            return "no single line about the display";
        }
        if (test.Expect == Expect.FileRefused)
        {
            return lines.Length == 1 ? test.Check?.Invoke(program) : "not one line";
        }
        if (expected == 1 && (lines.Length != 1 || !lines[0].Contains("could not save the screenshot", StringComparison.Ordinal)))
        {
            return "no single line about the screenshot";
        }
        // Playing, the terminal is quiet: no library chatter, at most the one line saying a folder fell back.
        if (expected == 0 && outcome.TerminalLines.Length > 1)
        {
            return "more than one line on the terminal";
        }
        return expected == 0 ? test.Check?.Invoke(program) : null;
    }

    private static IEnumerable<Case> Cases()
    {
        static string Config(DesktopProcess p, params string[] names) => Path.Combine([p.ConfigFolder, .. names]);
        static string Data(DesktopProcess p) => p.Environment["XDG_DATA_HOME"]!;
        static string State(DesktopProcess p) => p.Environment["XDG_STATE_HOME"]!;
        static string Pictures(DesktopProcess p) => Path.Combine(p.Environment["HOME"]!, "Pictures");
        static void Folder(string path) => Directory.CreateDirectory(path);
        static void FileAt(string path)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "in the way");
        }
        static void FifoAt(string path)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            SpecialFiles.MakeFifo(path);
        }
        static void LinkToEndlessDevice(string path)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            SpecialFiles.LinkToEndlessDevice(path);
        }
        // A link points to a file in the scratch root, as another user's file would be.
        static void Plant(DesktopProcess p, string kind, string path)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            switch (kind)
            {
                case "FIFO":
                    SpecialFiles.MakeFifo(path);
                    break;
                case "link":
                    File.WriteAllText(Path.Combine(p.Root, "victim"), "another user's file");
                    File.CreateSymbolicLink(path, Path.Combine(p.Root, "victim"));
                    break;
                case "folder":
                    Directory.CreateDirectory(path);
                    break;
                default:
                    File.WriteAllText(path, "in the way");
                    break;
            }
        }
        static string? VictimKept(DesktopProcess p) =>
            !File.Exists(Path.Combine(p.Root, "victim")) || File.ReadAllText(Path.Combine(p.Root, "victim")) == "another user's file" ? null : "wrote through the link";
        static string? LockInState(DesktopProcess p) =>
            File.Exists(Path.Combine(State(p), "orebound", "orebound.lock")) ? null : "the lock did not fall back to the state folder";
        static string? BackedUp(DesktopProcess p) =>
            File.Exists(p.PreferencesFile + ".bak") && File.ReadAllText(p.PreferencesFile + ".bak").Contains("\"v\":7", StringComparison.Ordinal) ? null : "the old save is not the backup";
        static string? Fullscreen(DesktopProcess p) =>
            File.Exists(Config(p, "desktop.json")) && File.ReadAllText(Config(p, "desktop.json")).Contains("true", StringComparison.Ordinal) ? null : "fullscreen not kept";
        static string? Saved(DesktopProcess p) =>
            File.Exists(p.PreferencesFile) && new FileInfo(p.PreferencesFile).Length > 0 ? null : "nothing saved";
        static string? Logged(DesktopProcess p, string text) => p.LogSays(text) ? null : $"the log does not say \"{text}\"";
        // A save that cannot be written is a storage problem, said in the log, and the quit does not claim otherwise.
        static string? Unsaved(DesktopProcess p, string reason) =>
            Logged(p, reason) ?? Logged(p, "saving is retried") ?? Logged(p, "Quit on SIGTERM; the progress could not be written");

        yield return new("fresh folders", Expect.Plays, _ => { }, Check: Saved);

        // The lock: nothing but a live copy means "another copy".
        // A lock file that cannot be used passes the lock to the state folder, and saving goes on.
        yield return new("config folder read-only on a first run", Expect.Plays, p => Folder(p.ConfigFolder),
            p => DesktopProcess.MakeReadOnly(p.ConfigFolder), Check: p => Unsaved(p, "Could not save preferences"));
        yield return new("lock file owned by another user", Expect.Plays, p => Folder(p.ConfigFolder), p =>
        {
            FileAt(Config(p, "orebound.lock"));
            DesktopProcess.MakeReadOnly(Config(p, "orebound.lock"));
        }, Check: p => LockInState(p) ?? Saved(p));
        yield return new("no place for the lock can be used", Expect.Plays, p =>
        {
            Folder(Config(p, "orebound.lock"));
            Folder(Path.Combine(State(p), "orebound", "orebound.lock"));
            p.Environment["XDG_RUNTIME_DIR"] = null;
        }, Check: p => Unsaved(p, "lock file"));

        // The names the game opens or writes through, each as a FIFO, a link and a folder. A link points to a file
        // of someone else's that must keep its words.
        foreach (var kind in (string[])["FIFO", "link", "folder"])
        {
            yield return new($"orebound.lock is a {kind}", Expect.Plays, p => Plant(p, kind, Config(p, "orebound.lock")),
                Check: p => LockInState(p) ?? VictimKept(p) ?? Saved(p));
            yield return new($"prefs.json.tmp is a {kind}", Expect.Plays, p => Plant(p, kind, Config(p, "prefs.json.tmp")),
                Check: p => VictimKept(p) ?? (kind == "folder" ? Unsaved(p, "it is a folder") : Saved(p)));
            yield return new($"prefs.json.bak.tmp is a {kind}", Expect.Plays, p =>
            {
                Plant(p, kind, Config(p, "prefs.json.bak.tmp"));
                File.WriteAllText(p.PreferencesFile, "{\"version\":1,\"values\":{\"Cash\":{\"t\":\"f\",\"v\":7}}}");
            }, Play: ["Down"], Check: p => VictimKept(p) ?? (kind == "folder" ? Unsaved(p, "it is a folder") : BackedUp(p)));
            yield return new($"desktop.json.tmp is a {kind}", Expect.Plays, p => Plant(p, kind, Config(p, "desktop.json.tmp")), Play: ["F11"],
                Taken: p => File.Exists(Config(p, "desktop.json")) || p.LogSays("Desktop settings could not be saved"),
                Check: p => VictimKept(p) ?? (kind == "folder" ? Logged(p, "Desktop settings could not be saved") : Fullscreen(p)) ?? Saved(p));
            yield return new($"orebound_001.log is a {kind} after a full log", Expect.Plays, p =>
            {
                FileAt(p.LogFile);
                File.WriteAllText(p.LogFile, new string('x', 1_000_000));
                Plant(p, kind, Path.Combine(State(p), "orebound", "orebound_001.log"));
            }, Check: p => VictimKept(p) ?? (File.Exists(Path.Combine(State(p), "orebound", "orebound_002.log")) ? null : "no orebound_002.log") ?? Saved(p));
            yield return new($"levels/a.json is a {kind}", Expect.Plays, p => Plant(p, kind, Path.Combine(Data(p), "orebound", "levels", "a.json")),
                Check: p => VictimKept(p) ?? (kind == "folder" ? null : Logged(p, "Level file levels/a.json: ")) ?? Saved(p));
            yield return new($"levels/progress is a {(kind == "folder" ? "regular file" : kind)}", Expect.Plays,
                p => Plant(p, kind == "folder" ? "file" : kind, Path.Combine(Data(p), "orebound", "levels", "progress")),
                Check: p => VictimKept(p) ?? Saved(p));
            yield return new($"the --replay file is a {kind}", Expect.FileRefused, p => Plant(p, kind, Path.Combine(p.Root, "given.orreplay")),
                Args: ["--replay", "given.orreplay"], Check: p => VictimKept(p));
        }

        // Folders the game does not need to start.
        yield return new("~/Pictures read-only", Expect.Plays, p => Folder(Pictures(p)), p => DesktopProcess.MakeReadOnly(Pictures(p)), Check: Saved);
        yield return new("~/Pictures/Orebound is a file", Expect.Plays, p => FileAt(Path.Combine(Pictures(p), "Orebound")), Check: Saved);
        yield return new("XDG_DATA_HOME read-only", Expect.Plays, p => Folder(Data(p)), p => DesktopProcess.MakeReadOnly(Data(p)), Check: Saved);
        yield return new("XDG_STATE_HOME read-only", Expect.Plays, p => Folder(State(p)), p => DesktopProcess.MakeReadOnly(State(p)), Check: Saved);
        yield return new("XDG_CONFIG_HOME names a file", Expect.Plays, p => FileAt(p.Environment["XDG_CONFIG_HOME"]!), Check: p => Unsaved(p, "Could not save preferences"));
        yield return new("XDG_DATA_HOME names a file", Expect.Plays, p => FileAt(Data(p)), Check: Saved);
        yield return new("XDG_STATE_HOME names a file", Expect.Plays, p => FileAt(State(p)), Check: Saved);
        yield return new("config orebound is a file", Expect.Plays, p => FileAt(p.ConfigFolder), Check: p => Unsaved(p, "Could not save preferences"));
        yield return new("data orebound is a file", Expect.Plays, p => FileAt(Path.Combine(Data(p), "orebound")), Check: Saved);
        yield return new("state orebound is a file", Expect.Plays, p => FileAt(Path.Combine(State(p), "orebound")), Check: Saved);
        yield return new("analytics.jsonl is a FIFO", Expect.Plays, p => FifoAt(Path.Combine(Data(p), "orebound", "analytics.jsonl")), Check: Saved);
        yield return new("orebound.log is a FIFO", Expect.Plays, p => FifoAt(p.LogFile), Check: Saved);

        // Special files where the game keeps its own: refused without blocking, and set aside as a damaged file is.
        yield return new("prefs.json is a FIFO", Expect.Plays, p => FifoAt(p.PreferencesFile), Check: p => Logged(p, "not a regular file") ?? Saved(p));
        yield return new("prefs.json links to an endless device", Expect.Plays, p => LinkToEndlessDevice(p.PreferencesFile),
            Check: p => Logged(p, "not a regular file") ?? Saved(p));
        yield return new("prefs.json is a folder", Expect.Plays, p => Folder(p.PreferencesFile), Check: Saved);
        yield return new("desktop.json is a FIFO", Expect.Plays, p => FifoAt(Config(p, "desktop.json")), Check: p => Logged(p, "Desktop settings") ?? Saved(p));
        yield return new("desktop.json links to an endless device", Expect.Plays, p => LinkToEndlessDevice(Config(p, "desktop.json")),
            Check: p => Logged(p, "Desktop settings") ?? Saved(p));

        // Displays that cannot be used.
        yield return new("DISPLAY=:77", Expect.NoDisplay, p => p.Environment["DISPLAY"] = ":77");
        yield return new("DISPLAY=:987", Expect.NoDisplay, p => p.Environment["DISPLAY"] = ":987");
        yield return new("only WAYLAND_DISPLAY, a dead socket", Expect.NoDisplay, p =>
        {
            p.Environment["DISPLAY"] = null;
            p.Environment["WAYLAND_DISPLAY"] = Path.Combine(p.Root, "no-such-socket");
        });
        yield return new("no display variables", Expect.NoDisplay, p => p.Environment["DISPLAY"] = null);

        // A timed screenshot with nowhere to go.
        yield return new("--screenshot-after under a file", Expect.ScreenshotRefused, p => FileAt(Path.Combine(p.Root, "shots")),
            Args: ["--screenshot-after", "1", "shots/one.png"]);
        yield return new("--screenshot-after at a FIFO", Expect.ScreenshotRefused, p => FifoAt(Path.Combine(p.Root, "shot.png")),
            Args: ["--screenshot-after", "1", "shot.png"]);
    }
}
