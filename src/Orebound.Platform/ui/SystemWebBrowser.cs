using System.Diagnostics;
using Orebound.Platform.Logging;

namespace Orebound.Platform.Ui;

/// <summary>
/// Opens web addresses in the system's browser. The address goes to the opener as one argument, never
/// through a shell, and only http and https addresses are opened, and pages shipped with the program: file
/// addresses of files inside its own folder. The opener hands the page to the browser and ends; one that
/// ends with a failure, or cannot be started, means the page did not open.
/// </summary>
public sealed class SystemWebBrowser(GameLog log) : IWebBrowser
{
    /// <summary>How long the opener may take to report a failure; one still running by then has found a browser.</summary>
    private const int OpenerWaitMilliseconds = 1500;

    public bool Open(string address)
    {
        if (!IsWebAddress(address) && !IsShippedPage(address, AppContext.BaseDirectory))
        {
            log.Error($"Not a web address or a page shipped with the game, not opened: '{address}'");
            return false;
        }
        if (Opener() is not { } opener)
        {
            log.Error($"Could not open the browser for {address}: no {OpenerName()} in the folders on PATH");
            return false;
        }
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            if (process is null || !process.WaitForExit(OpenerWaitMilliseconds) || process.ExitCode == 0)
            {
                return process is not null;
            }
            log.Error($"Could not open the browser for {address}: {start.FileName} ended with code {process.ExitCode}");
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"Could not open the browser for {address}: {ex.Message}");
        }
        return false;
    }

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    /// <summary>True for the file address of a file that exists inside the given folder or below it.</summary>
    public static bool IsShippedPage(string address, string folder)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !uri.IsFile)
        {
            return false;
        }
        var inside = Path.GetFullPath(folder);
        inside = inside.EndsWith(Path.DirectorySeparatorChar) ? inside : inside + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(uri.LocalPath);
        return path.StartsWith(inside, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal)
            && File.Exists(path);
    }

    /// <summary>
    /// The program's absolute path in the first folder on PATH that holds it as a runnable file. Only absolute folders
    /// count: an empty or relative entry means the folder the game was started from, where anyone may have put a program.
    /// </summary>
    public static string? FindOnPath(string name, string? path)
    {
        foreach (var folder in (path ?? "").Split(Path.PathSeparator))
        {
            if (!Path.IsPathFullyQualified(folder))
            {
                continue;
            }
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate) && (OperatingSystem.IsWindows()
                || (File.GetUnixFileMode(candidate) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0))
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>The opener by absolute path: on Windows the system's own, else found on PATH.</summary>
    private static string? Opener() => OperatingSystem.IsWindows()
        ? Path.Combine(Environment.SystemDirectory, OpenerName())
        : FindOnPath(OpenerName(), Environment.GetEnvironmentVariable("PATH"));

    private static string OpenerName() =>
        OperatingSystem.IsWindows() ? "rundll32.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
