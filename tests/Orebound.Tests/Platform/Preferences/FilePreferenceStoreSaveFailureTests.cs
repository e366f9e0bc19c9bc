/*
 * Checks that a save which cannot reach the disk loses nothing, is reported once per run of
 * failures and is retried later. An obstacle is put in the way before the store opens, time is fed
 * in through Tick, and the undo action returned with the obstacle is then called so that the retry
 * can succeed.
 */
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Platform.Preferences;

public sealed class FilePreferenceStoreSaveFailureTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly GameLog log = new();

    public void Dispose() => folder.Dispose();

    // Tests may run as root, where permission bits do not stop a write, so the folder is made
    // unwritable by putting something in the way that the save cannot get past.
    public static TheoryData<string> Blockers => ["temp path is a folder", "save folder is a file"];

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_failing_save_keeps_the_values_reports_once_and_succeeds_on_a_later_retry(string blocker)
    {
        var saveFolder = folder.File("config");
        var path = Path.Combine(saveFolder, "prefs.json");
        var unblock = Block(blocker, saveFolder, path);
        var store = new FilePreferenceStore(path, log);
        var failures = 0;
        store.SaveFailed += () => failures++;

        store.Tick(0);
        store.SetFloat("Cash", 42f);
        store.Tick(0.1);
        // The change was made at time 0, so its one-second wait is over and this is the first
        // failing attempt.
        store.Tick(1.1);
        store.Tick(2.0);
        store.Flush();
        store.SetFloat("Gem", 3f);
        store.Tick(4.0);

        Assert.True(store.LastSaveFailed);
        // Several attempts have failed by now, yet the event and the log each count one.
        Assert.Equal(1, failures);
        Assert.Equal(1, log.ErrorCount);
        Assert.Equal(42f, store.GetFloat("Cash"));

        unblock();
        // The last failed attempt was the Flush at 2.0, and the retry comes at 7.0, five seconds
        // on. The tick at 4.0 did not restart that wait.
        store.Tick(6.9);
        Assert.False(File.Exists(path));

        store.Tick(7.0);
        Assert.False(store.LastSaveFailed);
        var reopened = new FilePreferenceStore(path, log);
        Assert.Equal(42f, reopened.GetFloat("Cash"));
        Assert.Equal(3f, reopened.GetFloat("Gem"));
        Assert.Equal(1, log.ErrorCount);

        // A success lies in between, so this new failure is reported again.
        Block(blocker, saveFolder, path);
        store.SetFloat("Cash", 43f);
        store.Flush();
        Assert.Equal(2, failures);
    }

    private static Action Block(string blocker, string saveFolder, string path)
    {
        if (blocker == "temp path is a folder")
        {
            Directory.CreateDirectory(path + ".tmp");
            return () => Directory.Delete(path + ".tmp");
        }
        // When blocking for the second time the folder holds a real save, and a file cannot be
        // created where a folder stands.
        if (Directory.Exists(saveFolder))
        {
            Directory.Delete(saveFolder, recursive: true);
        }
        File.WriteAllText(saveFolder, "");
        return () => File.Delete(saveFolder);
    }
}
