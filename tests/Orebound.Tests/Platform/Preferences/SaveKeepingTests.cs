/*
 * Exercises how FilePreferenceStore opens and saves when the main file, its ".bak" backup or both
 * are partly or wholly bad. Tests write the files by hand or through Save, open the store under
 * test with Open, then look at its entries, its Recovery, the shared log and the files left in the
 * folder. A single bad entry is mended, taken from the backup or dropped; an unreadable main file
 * sends the store to the backup; a backup that is ahead or unreadable is set aside before a save
 * replaces it.
 */
using Orebound.Flow.State;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Platform.Preferences;

/// <summary>A save that is partly bad keeps the rest; a backup that knows more is never lost; the player is told how the save was come by.</summary>
public sealed class SaveKeepingTests : IDisposable
{
    // The sound entries every case's file holds beside its one bad entry.
    private const string Sound = """
        "LevelOnCurrent":{"t":"i","v":4},"Gem":{"t":"f","v":2},"MinedIndices":{"t":"s","v":"3|4"}
        """;

    private readonly TempFolder folder = new();
    /// <summary>
    /// Only stores made by Open write here. Stores that prepare or check files get a log of their
    /// own, so that assertions on this one see just the store under test.
    /// </summary>
    private readonly GameLog log = new();

    private string PrefsPath => folder.File("prefs.json");

    private string BackupPath => PrefsPath + ".bak";

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The last column is what must remain under "Bad", with null for an entry that is dropped.
    /// Numbers are brought into their type: 1e308 becomes the largest float, 2147483648 the largest
    /// int, and 4.5 loses its fraction to become 4. Text is not turned into a number.
    /// </summary>
    public static TheoryData<string, string, PreferenceValue?> BadValues => new()
    {
        { "a float beyond the largest", """{"t":"f","v":1e308}""", PreferenceValue.OfFloat(float.MaxValue) },
        { "a float below the lowest", """{"t":"f","v":-1e39}""", PreferenceValue.OfFloat(-float.MaxValue) },
        { "an int beyond the largest", """{"t":"i","v":2147483648}""", PreferenceValue.OfInt(int.MaxValue) },
        { "an int with a fraction", """{"t":"i","v":4.5}""", PreferenceValue.OfInt(4) },
        { "an extra field", """{"t":"f","v":5,"x":1}""", PreferenceValue.OfFloat(5f) },
        { "a lone surrogate", """{"t":"s","v":"1|\ud800"}""", null },
        { "text as an int", """{"t":"i","v":"four"}""", null },
        { "an unknown type", """{"t":"d","v":1}""", null },
        { "no value", """{"t":"f"}""", null },
        { "null", "null", null },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_readable_file_with_one_bad_value_keeps_every_other_value_and_says_so_in_one_line(string _, string entry, PreferenceValue? kept)
    {
        File.WriteAllText(PrefsPath, FileWith("Bad", entry));

        var store = Open();

        Assert.Equal((4, 2f, "3|4"), (store.GetInt("LevelOnCurrent"), store.GetFloat("Gem"), store.GetString("MinedIndices")));
        // A missing key gives null here, which matches the null that the dropped cases expect.
        Assert.Equal(kept, store.Entries.TryGetValue("Bad", out var value) ? value : null);
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("\"Bad\"", line.Text);
        // The file as a whole could be read, so it is neither moved aside nor reported as a
        // recovery; the one log line is the only notice.
        Assert.Empty(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"));
        Assert.Null(store.Recovery);
        // The mended file is written at once and reads back whole.
        var reopened = new FilePreferenceStore(PrefsPath, new GameLog());
        // Sorted by key, because the contents are compared and not their order.
        Assert.Equal(store.Entries.OrderBy(e => e.Key), reopened.Entries.OrderBy(e => e.Key));
    }

    [Fact]
    public void An_entry_whose_name_is_no_text_is_left_out_and_the_rest_kept()
    {
        File.WriteAllText(PrefsPath, FileWith("\\ud800", """{"t":"i","v":1}"""));

        var store = Open();

        Assert.Equal(3, store.Entries.Count);
        Assert.Contains("name is no text", Assert.Single(log.Entries).Text);
    }

    [Fact]
    public void An_entry_that_cannot_be_read_takes_the_backups_value()
    {
        // This backup holds nothing but "Keys", so reading level 4 below proves that the store
        // takes the one value from it and the rest from the main file.
        Save(BackupPath, ("Keys", PreferenceValue.OfString("0|1")));
        File.WriteAllText(PrefsPath, FileWith("Keys", """{"t":"s","v":"\udc00"}"""));

        var store = Open();

        Assert.Equal(("0|1", 4), (store.GetString("Keys"), store.GetInt("LevelOnCurrent")));
        Assert.Contains("the backup's value is used", Assert.Single(log.Entries).Text);
    }

    [Fact]
    public void A_damaged_main_file_beside_a_backup_with_a_bad_value_plays_on_the_backup_and_later_saves_keep_its_progress()
    {
        File.WriteAllText(PrefsPath, "garbage");
        File.WriteAllText(BackupPath, """{"version":1,"values":{"LevelOnCurrent":{"t":"i","v":4},"TotalLevelsPlayed":{"t":"i","v":30},"Cash":{"t":"f","v":1e308}}}""");
        var backupTime = new DateTime(2027, 1, 2, 14, 5, 0, DateTimeKind.Local);
        // A fixed time, since Recovery must report when the backup was written.
        File.SetLastWriteTime(BackupPath, backupTime);

        var store = Open();

        Assert.Equal((4, float.MaxValue), (store.GetInt("LevelOnCurrent"), store.GetFloat("Cash")));
        Assert.Equal(new SaveRecovery(SaveRecoveryKind.Damaged, backupTime), store.Recovery);
        // Two saves, because the second makes the first one's file the backup. Both files must
        // then still hold level 4, although these saves changed only another key.
        for (var change = 0; change < 2; change++)
        {
            store.SetInt("MusicEnabled", change);
            store.Flush();
        }
        Assert.Equal(4, Open().GetInt("LevelOnCurrent"));
        Assert.Equal(4, new FilePreferenceStore(BackupPath, new GameLog()).GetInt("LevelOnCurrent"));
    }

    [Fact]
    public void A_backup_with_more_progress_is_kept_aside_before_a_save_with_less_replaces_it()
    {
        Save(BackupPath, ("LevelOnCurrent", PreferenceValue.OfInt(4)), ("TotalLevelsPlayed", PreferenceValue.OfInt(30)));
        // The main file went (deleted by hand, say): the game starts afresh and saves twice.
        var store = Open();
        store.SetInt("TotalLevelsPlayed", 1);
        store.Flush();
        // With no main file yet, the first save has nothing to turn into a backup, so the old one
        // stays. The second save is the one that would overwrite 30 levels played with 1.
        Assert.True(File.Exists(BackupPath));
        store.SetInt("TotalLevelsPlayed", 2);
        store.Flush();

        // Now the kept copy has the old progress, the backup has the first save's 1 and the main
        // file has 2.
        var kept = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.bak.kept-*"));
        Assert.Equal(4, new FilePreferenceStore(kept, new GameLog()).GetInt("LevelOnCurrent"));
        Assert.Equal(1, new FilePreferenceStore(BackupPath, new GameLog()).GetInt("TotalLevelsPlayed"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Message && e.Text.Contains("more progress", StringComparison.Ordinal));

        // Saves that only move on replace the backup as before.
        store.SetInt("TotalLevelsPlayed", 3);
        store.Flush();
        // This time 2 replaces 1 in the backup. That is no step back, so there is still just the
        // one kept copy.
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.bak.kept-*"));
        Assert.Equal(2, new FilePreferenceStore(BackupPath, new GameLog()).GetInt("TotalLevelsPlayed"));
    }

    [Fact]
    public void A_backup_that_could_not_be_read_is_kept_aside_unchanged_before_it_is_replaced()
    {
        File.WriteAllText(PrefsPath, "[]");
        File.WriteAllText(BackupPath, "{");

        var store = Open();
        // Neither file could be read, so there is no backup time to report.
        Assert.Equal(new SaveRecovery(SaveRecoveryKind.Damaged, null), store.Recovery);
        store.SetInt("TotalLevelsPlayed", 1);
        store.Flush();
        store.SetInt("TotalLevelsPlayed", 2);
        store.Flush();

        // Its progress can't be compared with the new save, so the text itself must survive
        // exactly.
        Assert.Equal("{", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.bak.kept-*"))));
        Assert.Equal(1, new FilePreferenceStore(BackupPath, new GameLog()).GetInt("TotalLevelsPlayed"));
    }

    [Fact]
    public void A_whole_save_reports_no_recovery()
    {
        Save(PrefsPath, ("LevelOnCurrent", PreferenceValue.OfInt(2)));

        Assert.Null(Open().Recovery);
        Assert.Empty(log.Entries);
    }

    /// <summary>A file of the sound entries and one more.</summary>
    private static string FileWith(string key, string entry) => """{"version":1,"values":{""" + Sound + $",\"{key}\":{entry}}}}}";

    /// <summary>
    /// Passes SaveProgress.IsBehind, the rule by which the store tells that a save has less
    /// progress than the backup. The other stores in these tests are built without it.
    /// </summary>
    private FilePreferenceStore Open() => new(PrefsPath, log, isBehind: SaveProgress.IsBehind);

    /// <summary>
    /// Writes through a real store, so the file has the form the store itself gives it.
    /// </summary>
    private static void Save(string path, params (string Key, PreferenceValue Value)[] entries)
    {
        var store = new FilePreferenceStore(path, new GameLog());
        foreach (var (key, value) in entries)
        {
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    store.SetInt(key, value.IntValue);
                    break;
                case PreferenceKind.Float:
                    store.SetFloat(key, value.FloatValue);
                    break;
                default:
                    store.SetString(key, value.StringValue);
                    break;
            }
        }
        store.Flush();
    }
}
