/*
 * Covers the everyday behaviour of the preference store: round trips, delayed writing, temp files,
 * and recovery from damaged saves. Tests set values, move the store's clock with Tick or force a
 * write with Flush, then open a second store on the same path to see what reached the disk. The
 * stores opened through the helper share one log, so entry counts cover the whole test and not
 * just the last open. A save leaves the previous file as a backup beside the new one, and the
 * recovery tests rely on that.
 */
using System.Text.Json;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Platform.Preferences;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly GameLog log = new();

    private string PrefsPath => folder.File("prefs.json");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_of_every_type_survive_a_reopen_and_the_file_stays_strict_json()
    {
        var store = Open();
        store.SetInt("LevelOnCurrent", 4);
        store.SetFloat("Cash", 12.5f);
        store.SetFloat("TotalCash", float.MaxValue);
        store.SetFloat("Gem", float.NaN);
        store.SetFloat("Up", float.PositiveInfinity);
        store.SetFloat("Down", float.NegativeInfinity);
        store.SetString("MinedIndices", "3|4|\"11\"|é");
        store.SetString("Keys", "gone");
        store.DeleteKey("Keys");
        store.Flush();

        // Strict JSON has no literal for NaN or the infinities, so parsing would fail if the
        // floats set above were written as bare numbers.
        using (var json = JsonDocument.Parse(File.ReadAllBytes(PrefsPath)))
        {
            Assert.Equal(1, json.RootElement.GetProperty("version").GetInt32());
        }
        var reopened = Open();
        Assert.Equal(4, reopened.GetInt("LevelOnCurrent"));
        Assert.Equal(12.5f, reopened.GetFloat("Cash"));
        Assert.Equal(float.MaxValue, reopened.GetFloat("TotalCash"));
        Assert.True(float.IsNaN(reopened.GetFloat("Gem")));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("Up"));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("Down"));
        Assert.Equal("3|4|\"11\"|é", reopened.GetString("MinedIndices"));
        // The key was set and then deleted before the first write, so it must not reappear from
        // the file.
        Assert.False(reopened.HasKey("Keys"));
        Assert.Equal(0, log.ErrorCount);
    }

    [Fact]
    public void A_missing_file_gives_defaults_silently_and_nothing_is_written_until_a_change()
    {
        var store = Open();
        store.Tick(0);
        // Ten seconds is well past the write delay, and Flush asks for a write outright; still no
        // file appears, because reading defaults is not a change.
        store.Tick(10);
        store.Flush();

        Assert.Equal(1, store.GetInt("MusicEnabled", 1));
        Assert.False(File.Exists(PrefsPath));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Changes_are_written_a_second_after_the_last_one()
    {
        var store = Open();
        store.Tick(100.0);
        store.SetFloat("Cash", 1f);
        store.Tick(100.2);
        store.SetFloat("Cash", 2f);
        // The second change was made at 100.2, so the write is due at 101.2. At 101.0 a full
        // second has passed since the first change, which shows that the later one restarted the
        // wait.
        store.Tick(101.0);
        store.Tick(101.19);
        Assert.False(File.Exists(PrefsPath));

        store.Tick(101.2);
        Assert.True(File.Exists(PrefsPath));
        Assert.False(store.HasPendingChanges);
        Assert.Equal(2f, Open().GetFloat("Cash"));
    }

    [Fact]
    public void Changes_that_keep_coming_are_still_written_within_the_ceiling()
    {
        // 25 toggles 0.6 s apart, at 60 frames a second: each restarts the one-second wait, none may outwait the ceiling.
        var store = Open();
        var pendingSince = 0.0;
        // Sixteen seconds of frames. The 25th toggle falls on frame 864, at 14.4 s, which leaves
        // 1.6 s for its one-second wait to run out before the final check.
        for (var frame = 0; frame < 60 * 16; frame++)
        {
            var now = frame / 60.0;
            if (frame % 36 == 0 && frame / 36 < 25)
            {
                // The start time moves only when nothing is waiting, so it marks the oldest
                // unwritten change and not the newest.
                if (!store.HasPendingChanges)
                {
                    pendingSince = now;
                }
                store.SetInt("Toggle", frame / 36 + 1);
            }
            store.Tick(now);
            // The extra sixtieth allows for a limit that is crossed between two frames.
            Assert.False(store.HasPendingChanges && now - pendingSince > FilePreferenceStore.MaxPendingSeconds + 1 / 60.0,
                $"a change from {pendingSince:0.00} s was still unwritten at {now:0.00} s");
        }
        Assert.Equal(25, Open().GetInt("Toggle"));
    }

    [Fact]
    public void Setting_the_value_already_stored_is_not_a_change()
    {
        var store = Open();
        store.SetFloat("Gem", float.NaN);
        store.Flush();

        // NaN is unequal to itself under ==, so a plain comparison would see a change here and
        // write the file again for nothing.
        store.SetFloat("Gem", float.NaN);
        store.DeleteKey("Missing");

        Assert.False(store.HasPendingChanges);
    }

    [Fact]
    public void A_leftover_temp_file_never_replaces_the_good_file()
    {
        var store = Open();
        store.SetInt("LevelOnCurrent", 3);
        store.Flush();
        var whole = File.ReadAllText(PrefsPath);
        // Swapping the digit and cutting the text in half leaves a temp file that is both wrong
        // and incomplete, so reading it would show either as a 9 or as a logged error.
        File.WriteAllText(PrefsPath + ".tmp", whole.Replace("3", "9")[..(whole.Length / 2)]);

        var reopened = Open();
        Assert.Equal(3, reopened.GetInt("LevelOnCurrent"));
        Assert.Empty(log.Entries);

        reopened.SetInt("LevelOnCurrent", 5);
        reopened.Flush();
        Assert.Equal(5, Open().GetInt("LevelOnCurrent"));
        // The next save gets past the leftover and clears it away.
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    /// <summary>
    /// The cases run from bytes that are no JSON at all, through a file cut off inside a number, to
    /// well-formed JSON of the wrong shape or with another version number. Each must be refused as
    /// a whole.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "garbage", "not a save at all"u8.ToArray() },
        { "empty", [] },
        { "truncated", """{"version":1,"values":{"Cash":{"t":"f","v":12"""u8.ToArray() },
        { "binary", [0xFF, 0xFE, 0x00, 0x7B, 0x80] },
        { "no values", """{"version":1}"""u8.ToArray() },
        { "other version", """{"version":7,"values":{}}"""u8.ToArray() },
        { "values not an object", """{"version":1,"values":[1]}"""u8.ToArray() },
        { "not an object", """[{"version":1}]"""u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_with_one_error_and_the_store_starts_on_defaults(string _, byte[] contents)
    {
        File.WriteAllBytes(PrefsPath, contents);

        var store = Open();

        Assert.False(store.HasKey("Cash"));
        Assert.False(store.HasKey("LevelOnCurrent"));
        var error = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(PrefsPath, error.Text);
        // The damaged bytes are kept unchanged under a new name, and the main path stays empty
        // because with no backup there is nothing to write back.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"));
        Assert.Equal(contents, File.ReadAllBytes(aside));
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void A_damaged_file_is_recovered_from_the_backup_which_is_written_back_as_the_main_file()
    {
        var store = Open();
        store.SetFloat("Cash", 100f);
        store.Flush();
        // The second flush makes the file holding 100 the backup, so recovery gives 100 and the
        // newer 200 is lost with the damaged file.
        store.SetFloat("Cash", 200f);
        store.Flush();
        File.WriteAllText(PrefsPath, "{\"version\":1,\"val");

        var recovered = Open();

        Assert.Equal(100f, recovered.GetFloat("Cash"));
        Assert.Contains("restored the backup", Assert.Single(log.Entries).Text);
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.damaged-*"));
        // This open reads the restored main file. The log still has its one entry, so no second
        // recovery took place.
        Assert.Equal(100f, Open().GetFloat("Cash"));
        Assert.Single(log.Entries);
    }

    [Fact]
    public void A_damaged_file_with_a_damaged_backup_starts_on_defaults_and_leaves_the_backup_alone()
    {
        // An empty array is valid JSON but not an object, while the backup's lone brace does not
        // even parse.
        File.WriteAllText(PrefsPath, "[]");
        File.WriteAllText(PrefsPath + ".bak", "{");

        var store = Open();

        Assert.Empty(store.Entries);
        Assert.Contains("backup is damaged too", Assert.Single(log.Entries).Text);
        // A backup that cannot be read is neither moved nor rewritten, unlike the damaged main
        // file.
        Assert.Equal("{", File.ReadAllText(PrefsPath + ".bak"));
    }

    /// <summary>
    /// Each call builds a new store from what is on disk, so values not yet written by an earlier
    /// store are not seen.
    /// </summary>
    private FilePreferenceStore Open() => new(PrefsPath, log);
}
