using System.Diagnostics;

namespace Orebound.Tests.Platform.Storage;

/// <summary>Files of the kinds the game must refuse to read or write: FIFOs and links to devices.</summary>
internal static class SpecialFiles
{
    public static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>A link to a device that never ends (not every machine has each of them).</summary>
    public static void LinkToEndlessDevice(string path) =>
        File.CreateSymbolicLink(path, new[] { "/dev/zero", "/dev/urandom", "/dev/random", "/dev/full" }.First(File.Exists));
}
