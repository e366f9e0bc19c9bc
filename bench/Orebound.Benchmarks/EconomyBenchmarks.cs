using BenchmarkDotNet.Attributes;
using Orebound.Flow.Economy;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;

namespace Orebound.Benchmarks;

/// <summary>Money texts, and the preference store's debounced save of a changed amount.</summary>
[MemoryDiagnoser]
public class EconomyBenchmarks
{
    private static readonly float[] Amounts = [0f, 7.5f, 1_234f, 56_789.25f, 3.2e9f];

    private string folder = null!;
    private FilePreferenceStore store = null!;
    private double clock;
    private float cash;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("orebound-bench-").FullName;
        store = new FilePreferenceStore(Path.Combine(folder, "preferences.json"), new GameLog());
        store.SetInt("LevelOnCurrent", 12);
        store.SetString("MinedIndices", "2|7|12|17|22|27|32|37|42|47");
        store.SetString("Keys", "|0|1");
        store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    /// <summary>Five amounts from nothing to billions, as the counters show them.</summary>
    [Benchmark]
    public int MoneyTexts()
    {
        var length = 0;
        foreach (var amount in Amounts)
        {
            length += MoneyConverter.ReturnIdleMoneyString(amount, 2, "$", removeDecimalsIfZero: true).Length;
        }
        return length;
    }

    /// <summary>The cash changes, a frame's tick waits, and the tick after the delay writes the file.</summary>
    [Benchmark]
    public void DebouncedSave()
    {
        store.SetFloat("Cash", cash++);
        store.Tick(clock);
        clock += FilePreferenceStore.SaveDelaySeconds + 0.01;
        store.Tick(clock);
    }
}
