using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using static Orebound.Fuzz.HostChecks;

namespace Orebound.Fuzz;

/// <summary>
/// Opens the preference store on any file: it loads silently and leaves the file as it is; or it loads what it
/// can use, with one error naming what it mended, and writes the mended file at once; or it logs one error,
/// keeps the file aside unchanged and starts on defaults. Either way the values it holds survive a save and a
/// reopen. Reading any key as any type never throws and logs one error for each key misread.
/// </summary>
public static class PrefsTarget
{
    private const string Probe = "Probe";

    public static void Run(byte[] input)
    {
        var folder = Directory.CreateTempSubdirectory("orebound-fuzz-prefs-");
        try
        {
            Check(input, Path.Combine(folder.FullName, "prefs.json"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Runs the checks on a file at the given path, in a folder of its own.</summary>
    public static void Check(byte[] contents, string path)
    {
        File.WriteAllBytes(path, contents);
        var log = new GameLog();
        var store = new FilePreferenceStore(path, log);
        var aside = Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*");
        if (log.Entries.Count == 0)
        {
            That(aside.Length == 0 && File.ReadAllBytes(path).AsSpan().SequenceEqual(contents), "a file that loads is left as it is");
        }
        else if (aside.Length == 0)
        {
            That(log.ErrorCount == 1 && log.Entries.Count == 1, "a file with values mended is one error");
            That(!store.HasPendingChanges && !File.ReadAllBytes(path).AsSpan().SequenceEqual(contents), "a file with values mended is written mended at once");
        }
        else
        {
            That(log.ErrorCount == 1 && log.Entries.Count == 1, "a damaged file is one error");
            That(aside.Length == 1 && File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(contents), "a damaged file is kept aside unchanged");
            That(store.Entries.Count == 0, "a damaged file starts the store on defaults");
        }

        var loaded = store.Entries.ToDictionary();
        var errorsBefore = log.ErrorCount;
        foreach (var key in loaded.Keys)
        {
            for (var pass = 0; pass < 2; pass++)
            {
                store.GetInt(key, -1);
                store.GetFloat(key, -1f);
                store.GetString(key, "-");
            }
        }
        That(log.ErrorCount - errorsBefore == loaded.Count, $"each of the {loaded.Count} keys read as other types logs one error; logged {log.ErrorCount - errorsBefore}");

        store.SetInt(Probe, 7);
        store.Flush();
        var reopened = new FilePreferenceStore(path, log);
        That(log.ErrorCount - errorsBefore == loaded.Count, "the saved file loads without an error");
        loaded[Probe] = PreferenceValue.OfInt(7);
        That(reopened.Entries.Count == loaded.Count && loaded.All(e => reopened.Entries.TryGetValue(e.Key, out var v) && v == e.Value),
            "every value survives a save and a reopen");
    }
}
