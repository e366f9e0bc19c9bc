/*
 * Checks what happens when a preference was stored as one type and is read as another: the reader
 * gets its default and the log gets one error for the key, however often it is read. The first
 * test puts the same misreads to the file store and the memory store; the second starts game
 * components on such progress and follows them until a save puts the type right.
 */
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Platform.Preferences;

/// <summary>A preference stored as another type than the game reads: the default, and one error naming the key.</summary>
public sealed class PreferenceTypeTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Columns are a label, the write, the mismatched read, the default it must return and the
    /// exact log line. The cash case passes 2.5 as its default, to show that the caller's default
    /// is used and not just zero.
    /// </summary>
    public static TheoryData<string, Action<IPreferenceStore>, Func<IPreferenceStore, object>, object, string> Misread => new()
    {
        { "level as text", s => s.SetString("LevelOnCurrent", "4"), s => s.GetInt("LevelOnCurrent"), 0,
            "Preference \"LevelOnCurrent\" holds a string where an int is read; using the default 0" },
        { "cash as int", s => s.SetInt("Cash", 5), s => s.GetFloat("Cash", 2.5f), 2.5f,
            "Preference \"Cash\" holds an int where a float is read; using the default 2.5" },
        { "mined cells as float", s => s.SetFloat("MinedIndices", 3f), s => s.GetString("MinedIndices"), "",
            "Preference \"MinedIndices\" holds a float where a string is read; using the default \"\"" },
    };

    [Theory]
    [MemberData(nameof(Misread))]
    public void Both_stores_read_the_default_and_log_one_error_naming_the_key(
        string _, Action<IPreferenceStore> store, Func<IPreferenceStore, object> read, object expected, string error)
    {
        var fileLog = new GameLog();
        var file = new FilePreferenceStore(folder.File("prefs.json"), fileLog);
        store(file);
        file.Flush();
        // A second store on the same path makes the value come from the file and not from the
        // first store's memory. Both write to fileLog, so a line logged while saving or reopening
        // would fail the test as well.
        var reopened = new FilePreferenceStore(folder.File("prefs.json"), fileLog);
        var memoryLog = new GameLog();
        var memory = new MemoryPreferenceStore(memoryLog);
        store(memory);

        foreach (var (prefs, log) in new (IPreferenceStore, GameLog)[] { (reopened, fileLog), (memory, memoryLog) })
        {
            Assert.Equal(expected, read(prefs));
            // The repeated read must give the default again without a second log line.
            Assert.Equal(expected, read(prefs));
            Assert.Equal([new LogEntry(LogLevel.Error, error)], log.Entries);
        }
    }

    [Fact]
    public void A_game_started_on_wrong_typed_progress_plays_from_the_defaults_with_one_error_a_key()
    {
        var log = new GameLog();
        var prefs = new MemoryPreferenceStore(log);
        // Stored before the components exist, so that they meet these values as earlier progress.
        // TotalCash has the right type and must come through as 120 beside the two that fall back.
        prefs.SetString("LevelOnCurrent", "4");
        prefs.SetInt("Cash", 90);
        prefs.SetFloat("TotalCash", 120f);
        var host = HeadlessHost.Create(preferences: prefs, log: log);
        var services = host.CreateObject("Services");
        services.AddComponent<GameManager>();
        var wallet = services.AddComponent<CurrencyManager>();
        host.StepFrames(2);

        Assert.Equal(0, GameManager.LevelOnCurrent);
        Assert.Equal((0f, 120f), (wallet.Cash, wallet.TotalEarnedCash));
        // Sorted because the order in which the components read their keys doesn't matter here.
        Assert.Equal(
            [
                "Preference \"Cash\" holds an int where a float is read; using the default 0",
                "Preference \"LevelOnCurrent\" holds a string where an int is read; using the default 0",
            ],
            log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).Order(StringComparer.Ordinal));

        // Play goes on: the next save writes the right type, which reads back without an error.
        wallet.IncrementCash(10f, "Coin");
        // Cash started from the default 0, not the misread 90, so adding 10 must store 10. The
        // error count stays at the two from startup.
        host.StepSeconds(1);
        Assert.Equal(10f, prefs.GetFloat("Cash"));
        Assert.Equal(2, log.ErrorCount);
    }
}
