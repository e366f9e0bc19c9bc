using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Orebound.Platform.Storage;

namespace Orebound.Tests.Desktop;

/// <summary>
/// Runs the built desktop program as a player would start it, in scratch folders of its own, and never waits
/// for it longer than a timeout: a hang is a result, not a stuck test. Root passes every permission check, so
/// under root the program runs as the unprivileged user "nobody" over folders handed to it first: a folder made
/// read-only then stops the program as it stops a player.
/// </summary>
internal sealed class DesktopProcess
{
    /// <summary>Tests that start the program share one virtual screen, and a key pressed there must reach their own window: they run one at a time.</summary>
    public const string Collection = "The desktop program";

    private const int SigTerm = 15;
    private const int Nobody = 65534;

    public DesktopProcess(string root)
    {
        Root = root;
        Environment["HOME"] = Path.Combine(root, "home");
        Environment["XDG_CONFIG_HOME"] = Path.Combine(root, "config");
        Environment["XDG_DATA_HOME"] = Path.Combine(root, "data");
        Environment["XDG_STATE_HOME"] = Path.Combine(root, "state");
        Environment["WAYLAND_DISPLAY"] = null;
        // The program speaks the system's language; unless a test asks for one, it speaks English here.
        foreach (var name in Orebound.Texts.LanguagePick.LocaleVariables)
        {
            Environment[name] = null;
        }
        Directory.CreateDirectory(Environment["HOME"]!);
    }

    public string Root { get; }

    /// <summary>The running program's process id, once it has started.</summary>
    public int? ProcessId { get; private set; }

    /// <summary>Variables set for the program; null removes one the test run has.</summary>
    public Dictionary<string, string?> Environment { get; } = [];

    public string ConfigFolder => Path.Combine(Environment["XDG_CONFIG_HOME"]!, "orebound");

    public string LogFile => Path.Combine(Environment["XDG_STATE_HOME"]!, "orebound", "orebound.log");

    public string PreferencesFile => Path.Combine(ConfigFolder, "prefs.json");

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Orebound.Desktop");

    /// <summary>
    /// Whether the program's log, in any of its rolled files, holds the text by now. A log file may be anything a case
    /// put in its way, so it is read only when it is a regular file: a FIFO there would block this reader as it would have blocked the program.
    /// </summary>
    public bool LogSays(string text) =>
        (Directory.Exists(Path.GetDirectoryName(LogFile)) ? Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(LogFile)!, "orebound*.log") : [])
        .Any(file => RegularFile.TryReadAllBytes(file, RegularFile.DefaultMaxBytes, out var bytes, out _)
            && Encoding.UTF8.GetString(bytes).Contains(text, StringComparison.Ordinal));

    /// <summary>Whether this test run is root, so that the program is started as another user.</summary>
    public static bool AsRoot { get; } = OperatingSystem.IsLinux() && GetEffectiveUser() == 0;

    /// <summary>
    /// Whether a folder or file made read-only here stops the program: always for a user, and for root when the
    /// program can be started as another user (setpriv installed).
    /// </summary>
    public static bool CanRestrict { get; } = OperatingSystem.IsLinux() && (!AsRoot || NobodyCanRun());

    /// <summary>
    /// Gives the scratch folders to the user the program runs as; what is made or restricted afterwards stays the
    /// test's own, as a file of another user would. The folders above the scratch root are opened to be walked through.
    /// </summary>
    public void HandOver()
    {
        if (OperatingSystem.IsWindows() || !AsRoot || !CanRestrict)
        {
            return;
        }
        for (var parent = Path.GetDirectoryName(Root); parent is not null && !File.GetUnixFileMode(parent).HasFlag(UnixFileMode.OtherExecute);
             parent = Path.GetDirectoryName(parent))
        {
            File.SetUnixFileMode(parent, File.GetUnixFileMode(parent) | UnixFileMode.OtherExecute);
        }
        Run("chown", "-R", $"{Nobody}:{Nobody}", Root);
    }

    /// <summary>Makes a file or folder read-only to the program.</summary>
    public static void MakeReadOnly(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("Read-only cases need a Unix file system.");
        }
        File.SetUnixFileMode(path, File.GetUnixFileMode(path) & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
    }

    /// <summary>Gives write permission back everywhere under the folder, so that it can be deleted without root.</summary>
    public static void MakeWritable(string folder)
    {
        if (OperatingSystem.IsLinux() && !AsRoot && Directory.Exists(folder))
        {
            Run("chmod", "-R", "u+rwX", folder);
        }
    }

    /// <summary>
    /// Starts the program; once <paramref name="until"/> says so (or after <paramref name="playFor"/>), sends SIGTERM
    /// as a desktop session ending would. A program still running at the timeout is killed and reported as hung.
    /// </summary>
    public async Task<Outcome> Run(string[] args, TimeSpan playFor, TimeSpan timeout, Func<DesktopProcess, bool>? until = null,
        Func<DesktopProcess, Task>? whilePlaying = null)
    {
        var start = new ProcessStartInfo(AsRoot && CanRestrict ? "setpriv" : ProgramPath)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Root,
        };
        if (AsRoot && CanRestrict)
        {
            foreach (var arg in (string[])[$"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "--", ProgramPath])
            {
                start.ArgumentList.Add(arg);
            }
        }
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        foreach (var (name, value) in Environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }
        using var process = Process.Start(start)!;
        // setpriv becomes the program (it execs it), so the id is the program's either way.
        ProcessId = process.Id;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        while (!process.HasExited && clock.Elapsed < playFor && until?.Invoke(this) != true)
        {
            await Task.Delay(50);
        }
        if (!process.HasExited)
        {
            if (whilePlaying is not null)
            {
                await whilePlaying(this);
            }
            Kill(process.Id, SigTerm);
        }
        var exited = await Task.Run(() => process.WaitForExit(timeout));
        if (!exited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        return new Outcome(exited ? process.ExitCode : null, await output, await error);
    }

    /// <summary>How a run ended: the exit code (none when it hung), and what it printed.</summary>
    public sealed record Outcome(int? ExitCode, string Output, string Error)
    {
        public string[] ErrorLines => Lines(Error);

        /// <summary>Everything the player saw in the terminal, both streams.</summary>
        public string[] TerminalLines => [.. Lines(Output), .. Lines(Error)];

        private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

        public bool HasStackTrace => Error.Contains("   at ", StringComparison.Ordinal) || Error.Contains("Unhandled exception", StringComparison.Ordinal);
    }

    /// <summary>Whether the program starts as "nobody" at all: setpriv is there and the build can be reached by others.</summary>
    private static bool NobodyCanRun()
    {
        if (!OnPath("setpriv"))
        {
            return false;
        }
        using var process = Process.Start(new ProcessStartInfo("setpriv", [$"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "--", ProgramPath, "--version"])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        return process.WaitForExit(TimeSpan.FromSeconds(30)) && process.ExitCode == 0;
    }

    private static void Run(string tool, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, args) { UseShellExecute = false })!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    internal static bool OnPath(string tool) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, tool)));

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    [DllImport("libc", EntryPoint = "geteuid")]
    private static extern uint GetEffectiveUser();
}
