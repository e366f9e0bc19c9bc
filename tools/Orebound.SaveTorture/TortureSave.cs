using System.Globalization;
using System.Text;
using Orebound.Platform.Preferences;

namespace Orebound.SaveTorture;

/// <summary>What the writer stores for a counter value, and the check that a loaded store holds one whole state.</summary>
public static class TortureSave
{
    public const string CounterKey = "Counter";
    public const string PayloadKey = "Payload";
    public const string HalfKey = "Half";

    /// <summary>A few kilobytes derived from the counter, so a save is more than one small write.</summary>
    public static string Payload(int counter)
    {
        var piece = counter.ToString("D10", CultureInfo.InvariantCulture) + "-é|";
        var text = new StringBuilder(piece.Length * 400);
        for (var i = 0; i < 400; i++)
        {
            text.Append(piece);
        }
        return text.ToString();
    }

    public static void Store(IPreferenceStore store, int counter)
    {
        store.SetInt(CounterKey, counter);
        store.SetString(PayloadKey, Payload(counter));
        store.SetFloat(HalfKey, counter * 0.5f);
    }

    /// <summary>Null when the store holds no counter or a counter with its matching payload; else what is wrong.</summary>
    public static string? Inconsistency(IPreferenceStore store)
    {
        if (!store.HasKey(CounterKey))
        {
            return store.HasKey(PayloadKey) || store.HasKey(HalfKey) ? "payload without a counter" : null;
        }
        var counter = store.GetInt(CounterKey, -1);
        if (store.GetString(PayloadKey) != Payload(counter))
        {
            return $"the payload does not match counter {counter}";
        }
        return store.GetFloat(HalfKey, float.NaN) != counter * 0.5f ? $"the half does not match counter {counter}" : null;
    }
}
