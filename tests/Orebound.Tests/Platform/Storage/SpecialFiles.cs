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

    /// <summary>
    /// Runs the work on a thread of its own; work still waiting after a while is let go by opening the FIFOs named
    /// from both ends (which never waits), and the test fails saying it blocked.
    /// </summary>
    public static T Within<T>(Func<T> work, params string[] fifos)
    {
        var task = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
        if (task.Wait(TimeSpan.FromSeconds(10)))
        {
            return task.Result;
        }
        foreach (var fifo in fifos.Where(File.Exists))
        {
            using var bothEnds = new FileStream(fifo, FileMode.Open, FileAccess.ReadWrite);
        }
        task.Wait();
        throw new Xunit.Sdk.XunitException("the work blocked on a FIFO");
    }
}
