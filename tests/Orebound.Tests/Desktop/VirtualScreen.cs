using System.Diagnostics;
using System.Globalization;

namespace Orebound.Tests.Desktop;

/// <summary>
/// An X server without a screen (Xvfb) for tests that start the real program, shared by the whole test run and
/// stopped with it. On a machine without Xvfb there is none, and such tests run against a display that cannot
/// be opened instead, or are skipped.
/// </summary>
internal static class VirtualScreen
{
    private static readonly Lazy<string?> Display = new(Start);

    /// <summary>The DISPLAY value of the running server, or none when Xvfb is not installed or did not start.</summary>
    public static string? DisplayName => Display.Value;

    /// <summary>Whether a server and the input tool are installed; asking starts nothing.</summary>
    public static bool CanPlay => OperatingSystem.IsLinux() && DesktopProcess.OnPath("Xvfb") && DesktopProcess.OnPath("xdotool");

    /// <summary>
    /// Gives the program's window the keyboard and holds the key down for a moment: the window library reads keys
    /// once a frame, and a press let go within the same frame would be seen by nobody.
    /// </summary>
    /// <param name="processId">The program whose window gets the key, when several run on the screen at once.</param>
    /// <param name="holdMilliseconds">How long the key is held: longer where several programs share a busy machine and frames run long.</param>
    public static async Task Press(string display, string key, int? processId = null, int holdMilliseconds = 100)
    {
        var window = await GameWindow(display, processId);
        await Xdotool(display, "windowfocus", "--sync", window);
        await Xdotool(display, "keydown", key);
        await Task.Delay(holdMilliseconds);
        await Xdotool(display, "keyup", key);
    }

    /// <summary>
    /// Gives the program's window the keyboard and clicks in its middle with no pause between press and release,
    /// as a quick tap does: both reach the window together, between two of its frames.
    /// </summary>
    public static async Task QuickClick(string display)
    {
        var window = await GameWindow(display);
        await Xdotool(display, "windowfocus", "--sync", window);
        var (width, height) = await WindowSize(display);
        await Xdotool(display, "mousemove", "--window", window,
            (width / 2).ToString(CultureInfo.InvariantCulture), (height / 2).ToString(CultureInfo.InvariantCulture));
        await Task.Delay(200);
        await Xdotool(display, "click", "1");
    }

    /// <summary>Sets the window's size as a window manager that ignores the program's size hints would.</summary>
    public static async Task Resize(string display, int width, int height) =>
        await Xdotool(display, "windowsize", await GameWindow(display), width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));

    /// <summary>The window's size in pixels as the X server has it.</summary>
    public static async Task<(int Width, int Height)> WindowSize(string display)
    {
        var geometry = await Xdotool(display, "getwindowgeometry", "--shell", await GameWindow(display));
        int Value(string name) => int.Parse(geometry.Split('\n').Single(line => line.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..],
            CultureInfo.InvariantCulture);
        return (Value("WIDTH"), Value("HEIGHT"));
    }

    private static async Task<string> GameWindow(string display, int? processId = null) =>
        (await Xdotool(display, ["search", .. processId is { } id ? (string[])["--pid", id.ToString(CultureInfo.InvariantCulture)] : [], "--name", "^Orebound( |$)"]))
        .Split('\n', StringSplitOptions.RemoveEmptyEntries).First();

    private static async Task<string> Xdotool(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool", args) { UseShellExecute = false, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        var output = await tool.StandardOutput.ReadToEndAsync();
        await tool.WaitForExitAsync();
        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed");
        return output;
    }

    public const string SkipReason = "needs Xvfb and xdotool (apt-get install xvfb xdotool)";

    private static string? Start()
    {
        if (!OperatingSystem.IsLinux() || !DesktopProcess.OnPath("Xvfb"))
        {
            return null;
        }
        // The server picks a free display itself and names it on its output once it takes connections, so two
        // test runs on one machine never share (and kill) one server.
        var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        });
        if (server is null)
        {
            return null;
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var named = server.StandardOutput.ReadLineAsync();
        if (named.Wait(TimeSpan.FromSeconds(10)) && int.TryParse(named.Result, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            AppDomain.CurrentDomain.ProcessExit += (_, _) => server.Kill();
            return $":{number}";
        }
        if (!server.HasExited)
        {
            server.Kill();
        }
        return null;
    }
}
