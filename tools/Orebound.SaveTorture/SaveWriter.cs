using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;

namespace Orebound.SaveTorture;

/// <summary>The child process: counts on from the stored counter and saves after every step until it is killed.</summary>
public static class SaveWriter
{
    public const string ReadyLine = "ready";

    public static void Run(string path, TextWriter output)
    {
        var store = new FilePreferenceStore(path, new GameLog());
        var counter = store.GetInt(TortureSave.CounterKey);
        output.WriteLine(ReadyLine);
        output.Flush();
        while (true)
        {
            counter++;
            TortureSave.Store(store, counter);
            store.Flush();
        }
    }
}
