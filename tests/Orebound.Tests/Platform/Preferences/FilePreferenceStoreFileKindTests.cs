/*
 * Puts awkward things at the save path, the backup path or the lock path and checks that the store
 * neither hangs nor loses a sound value. Set-up saves go through a throwaway store, the obstacle
 * is then placed by hand, and the store under test is opened on a worker with a time limit. All
 * tests work in a temporary folder that is disposed afterwards. The log is shared by the stores a
 * test opens through the helper, so a single entry at the end also proves that a second open
 * stayed quiet.
 */
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Platform.Storage;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Platform.Preferences;

/// <summary>What stands where the save should be: special files, links, a byte-order mark, values the backup must answer for.</summary>
public sealed class FilePreferenceStoreFileKindTests : IDisposable
{
    private static readonly TimeSpan NoHang = TimeSpan.FromSeconds(10);

    private readonly TempFolder folder = new();
    private readonly GameLog log = new();

    private string PrefsPath => folder.File("prefs.json");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// These names are matched in Make, where the last one falls to the default branch; a misspelt
    /// or new name would silently become an oversized file.
    /// </summary>
    public static TheoryData<string> SpecialFileKinds => ["fifo", "endless device", "folder", "over the size cap"];

    [Theory]
    [MemberData(nameof(SpecialFileKinds))]
    public void A_main_file_that_is_not_a_bounded_regular_file_is_refused_without_blocking_and_the_backup_is_used(string kind)
    {
        Save(PrefsPath, ("Cash", 300f));
        // Moving the good save leaves its value in the backup alone and frees the main path for
        // the obstacle.
        File.Move(PrefsPath, PrefsPath + ".bak");
        Make(kind, PrefsPath);

        var store = OpenWithin(PrefsPath);

        Assert.Equal(300f, store.GetFloat("Cash"));
        var error = Assert.Single(log.Entries);
        Assert.Contains("restored the backup", error.Text);
        // The thing in the way is moved aside, so the backup written back is a plain file again.
        Assert.Equal(300f, OpenWithin(PrefsPath).GetFloat("Cash"));
    }

    [Theory]
    [MemberData(nameof(SpecialFileKinds))]
    public void A_backup_that_is_not_a_bounded_regular_file_is_refused_without_blocking(string kind)
    {
        // The main file has to be unreadable, or the store would have no need to turn to the
        // backup.
        File.WriteAllText(PrefsPath, "damaged");
        Make(kind, PrefsPath + ".bak");

        var store = OpenWithin(PrefsPath);

        Assert.False(store.HasKey("Cash"));
        Assert.Contains("the backup is damaged too", Assert.Single(log.Entries).Text);
    }

    [Fact]
    public void A_byte_order_mark_in_front_of_the_file_is_read_past()
    {
        Save(PrefsPath, ("Cash", 12f));
        // These three bytes are the UTF-8 byte-order mark. The empty log shows that the file is
        // read as sound and not repaired.
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(PrefsPath)]);

        Assert.Equal(12f, OpenWithin(PrefsPath).GetFloat("Cash"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_linked_save_is_written_through_to_its_target_and_stays_a_link()
    {
        var target = folder.File("elsewhere", "real.json");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        Save(target, ("Cash", 5f));
        File.CreateSymbolicLink(PrefsPath, target);

        var store = OpenWithin(PrefsPath);
        store.SetFloat("Cash", 6f);
        store.Flush();

        // A save that swapped a new file into the link's place would leave no link target here.
        // The backup, too, must appear beside the real file.
        Assert.NotNull(new FileInfo(PrefsPath).LinkTarget);
        Assert.Equal(6f, OpenWithin(target).GetFloat("Cash"));
        Assert.True(File.Exists(target + ".bak"));
    }

    public static TheoryData<string, string> UnusableValues => new()
    {
        { "NaN", """{"t":"s","v":"NaN"}""" },
        { "infinity", """{"t":"s","v":"Infinity"}""" },
        { "wrong kind", """{"t":"s","v":"lots"}""" },
    };

    [Theory]
    [MemberData(nameof(UnusableValues))]
    public void A_value_the_game_cannot_use_is_taken_from_the_backup_which_is_kept(string kind, string stored)
    {
        // The first two cases become entries tagged as floats with text for a value, such as
        // {"t":"f","v":"NaN"}. The wrong-kind case keeps its string tag, so a float is asked of a
        // key that holds text.
        var unusable = kind == "wrong kind" ? stored : stored.Replace("\"s\"", "\"f\"");
        Save(PrefsPath + ".bak", ("Cash", 250f));
        // The JSON is written by hand to place an unusable Cash next to a sound Gem, so one bad
        // value does not make the whole file unreadable.
        File.WriteAllText(PrefsPath, """{"version":1,"values":{"Cash":""" + unusable + ""","Gem":{"t":"f","v":2}}}""");

        var store = OpenWithin(PrefsPath);

        Assert.Equal(250f, store.GetFloat("Cash"));
        Assert.Contains("using the backup's value", Assert.Single(log.Entries).Text);
        store.Tick(10);
        // Changing another key forces a real save. An ordinary save turns the previous main file
        // into the backup, which here would put the unusable Cash over the sound 250.
        store.SetFloat("Gem", 3f);
        store.Flush();
        // The repaired main file is written, and the backup it would have replaced keeps its sound value.
        Assert.Equal(250f, OpenWithin(PrefsPath).GetFloat("Cash"));
        Assert.Equal(250f, OpenWithin(PrefsPath + ".bak").GetFloat("Cash"));
    }

    [Fact]
    public void A_lock_that_cannot_be_taken_shows_as_a_failed_save_at_once_and_saving_resumes_when_it_can()
    {
        var lockPath = folder.File("orebound.lock");
        // A folder at the lock's path keeps a lock file from being opened there; deleting it later
        // clears the way.
        Directory.CreateDirectory(lockPath);
        using var instanceLock = new SingleInstanceLock(lockPath);
        Save(PrefsPath, ("Cash", 1f));

        var store = new FilePreferenceStore(PrefsPath, log, instanceLock);
        store.SetFloat("Cash", 2f);
        store.Flush();

        Assert.True(store.LastSaveFailed);
        // The old value on disk shows that without the lock the store writes nothing, though it
        // keeps the new value in memory.
        Assert.Equal(1f, OpenWithin(PrefsPath).GetFloat("Cash"));
        Assert.Contains("lock file", log.Entries.First().Text);

        Directory.Delete(lockPath);
        // No new change is made: passing the retry interval is enough for the pending value to be
        // written and the lock to be taken.
        store.Tick(FilePreferenceStore.RetryIntervalSeconds + 1);

        Assert.False(store.LastSaveFailed);
        Assert.True(instanceLock.IsHeld);
        Assert.Equal(2f, OpenWithin(PrefsPath).GetFloat("Cash"));
    }

    private static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "fifo":
                SpecialFiles.MakeFifo(path);
                break;
            case "endless device":
                SpecialFiles.LinkToEndlessDevice(path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                using (var stream = File.Create(path))
                {
                    // One byte over the cap is the smallest size to be refused, and setting the
                    // length avoids writing that much data.
                    stream.SetLength(RegularFile.DefaultMaxBytes + 1);
                }
                break;
        }
    }

    /// <summary>
    /// Uses a log of its own so that set-up adds no entries to the log a test inspects, and flushes
    /// so that the file exists on return.
    /// </summary>
    private static void Save(string path, (string Key, float Value) entry)
    {
        var store = new FilePreferenceStore(path, new GameLog());
        store.SetFloat(entry.Key, entry.Value);
        store.Flush();
    }

    /// <summary>Opens the store on a worker and fails the test rather than hang on a file that blocks.</summary>
    private FilePreferenceStore OpenWithin(string path)
    {
        // A timeout fails the test but does not cancel the worker, which may stay blocked on the
        // file. If the constructor throws, the wait rethrows it wrapped in an AggregateException.
        var opening = Task.Run(() => new FilePreferenceStore(path, log));
        Assert.True(opening.Wait(NoHang), $"opening {path} did not finish in {NoHang.TotalSeconds} s");
        return opening.Result;
    }
}
