using Orebound.Flow.State;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;

namespace Orebound.SaveTorture;

/// <summary>
/// The child process: counts on from the stored counter, sells and buys between the steps, and saves after
/// every step until it is killed.
/// </summary>
public static class SaveWriter
{
    public const string ReadyLine = "ready";

    /// <summary>Game seconds a step lasts: the store's own timed saves fall between the flushes too.</summary>
    private const double StepSeconds = 0.1;

    public static void Run(string path, TextWriter output)
    {
        var store = new FilePreferenceStore(path, new GameLog(), isBehind: SaveProgress.IsBehind);
        var shop = new TortureShop(store);
        var counter = store.GetInt(TortureSave.CounterKey);
        output.WriteLine(ReadyLine);
        output.Flush();
        while (true)
        {
            counter++;
            TortureSave.Store(store, counter);
            shop.Trade(counter);
            store.Flush();
            shop.Step(StepSeconds);
        }
    }
}
