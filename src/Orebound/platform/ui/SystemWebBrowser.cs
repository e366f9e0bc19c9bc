using System.Diagnostics;
using Orebound.Platform.Logging;

namespace Orebound.Platform.Ui;

/// <summary>
/// Opens web addresses in the system's browser. The address goes to the opener as one argument, never
/// through a shell, and only http and https addresses are opened.
/// </summary>
public sealed class SystemWebBrowser(GameLog log) : IWebBrowser
{
    public void Open(string address)
    {
        if (!IsWebAddress(address))
        {
            log.Error($"Not a web address, not opened: '{address}'");
            return;
        }
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"Could not open the browser for {address}: {ex.Message}");
        }
    }

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "rundll32" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
