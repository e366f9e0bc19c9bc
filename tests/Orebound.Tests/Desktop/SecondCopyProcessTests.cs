using System.Security.Cryptography;
using Orebound.Platform.Storage;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Desktop;

/// <summary>
/// The real program started while another copy holds the lock: it plays, with keys that would leave a recording,
/// analytics lines and the window's choice, and writes none of the first copy's files, not even a line of its log.
/// </summary>
[Trait("Category", "Slow")]
[Collection(DesktopProcess.Collection)]
public sealed class SecondCopyProcessTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        DesktopProcess.MakeWritable(folder.Path);
        folder.Dispose();
    }

    [VirtualScreenFact]
    public async Task A_second_copy_plays_and_writes_nothing_of_the_first_copys_files()
    {
        var display = VirtualScreen.DisplayName!;
        var program = new DesktopProcess(folder.Path);
        program.Environment["DISPLAY"] = display;
        var folders = (string[])[program.ConfigFolder, Path.Combine(program.Environment["XDG_DATA_HOME"]!, "orebound"), Path.GetDirectoryName(program.LogFile)!];
        foreach (var place in folders)
        {
            Directory.CreateDirectory(place);
        }
        var lockPath = Path.Combine(program.ConfigFolder, SingleInstanceLock.DefaultFileName);
        File.WriteAllText(lockPath, "");
        File.WriteAllText(program.LogFile, "the first copy's log\n");
        File.WriteAllText(Path.Combine(folders[1], "analytics.jsonl"), "{\"the first copy's\":1}\n");
        program.HandOver();
        // The first copy is this test, holding the lock as a running game does.
        using var first = new SingleInstanceLock(lockPath);
        Assert.Equal(LockOutcome.Acquired, first.TryAcquire());
        var before = Snapshot(folders);

        var outcome = await program.Run([], TimeSpan.FromSeconds(6), TimeSpan.FromSeconds(20), whilePlaying: async p =>
        {
            // A drop and a slide make an attempt worth recording; F11 is a choice the window would keep.
            foreach (var key in (string[])["Down", "Left", "F11"])
            {
                await VirtualScreen.Press(display, key, p.ProcessId, holdMilliseconds: 500);
                await Task.Delay(1500);
            }
        });

        Assert.Equal(0, outcome.ExitCode);
        Assert.Equal(before, Snapshot(folders));
    }

    /// <summary>Every entry under the folders with a digest of what it holds, read past the lock the runtime's own reads would wait on.</summary>
    private static string[] Snapshot(string[] folders) =>
    [
        .. folders.SelectMany(place => Directory.EnumerateFileSystemEntries(place, "*", SearchOption.AllDirectories))
            .Order(StringComparer.Ordinal)
            .Select(entry => Directory.Exists(entry) ? entry + "/"
                : RegularFile.TryReadAllBytes(entry, RegularFile.DefaultMaxBytes, out var bytes, out var fault) ? $"{entry} {Convert.ToHexString(SHA256.HashData(bytes))}"
                : $"{entry} {fault}"),
    ];
}
