/*
 * Checks that the in-memory store keeps one typed value per key: a read as another type gives the
 * default, a write of another type replaces the value, and deletes forget one key or all. Each
 * case builds its own store.
 */
using Orebound.Platform.Preferences;

namespace Orebound.Tests.Platform.Preferences;

public sealed class MemoryPreferenceStoreTests
{
    /// <summary>
    /// The last three columns are the expected int, float and string reads; -1, -1f and "none" are
    /// the defaults the test passes, so they mark a miss. Text "12" still reads as -1: nothing is
    /// parsed.
    /// </summary>
    public static TheoryData<string, Action<IPreferenceStore>, int, float, string> StoredAsOneType => new()
    {
        { "int", s => s.SetInt("k", 7), 7, -1f, "none" },
        { "float", s => s.SetFloat("k", 2.5f), -1, 2.5f, "none" },
        { "string", s => s.SetString("k", "12"), -1, -1f, "12" },
        { "nothing", _ => { }, -1, -1f, "none" },
    };

    [Theory]
    [MemberData(nameof(StoredAsOneType))]
    public void A_key_reads_only_as_the_type_it_was_stored_with(string _, Action<IPreferenceStore> store, int asInt, float asFloat, string asString)
    {
        var prefs = new MemoryPreferenceStore();
        store(prefs);

        Assert.Equal(asInt, prefs.GetInt("k", -1));
        Assert.Equal(asFloat, prefs.GetFloat("k", -1f));
        Assert.Equal(asString, prefs.GetString("k", "none"));
    }

    [Fact]
    public void Setting_another_type_replaces_the_value_and_delete_forgets_it()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Cash", 5);
        prefs.SetFloat("Cash", 12.5f);
        prefs.SetInt("Gem", 1);

        Assert.Equal(0, prefs.GetInt("Cash"));
        Assert.Equal(12.5f, prefs.GetFloat("Cash"));

        prefs.DeleteKey("Cash");
        Assert.False(prefs.HasKey("Cash"));
        Assert.True(prefs.HasKey("Gem"));

        prefs.DeleteAll();
        Assert.Empty(prefs.Entries);
    }
}
