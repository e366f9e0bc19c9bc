using Orebound.Flow.Economy;
using Orebound.Platform.Preferences;
using Orebound.Texts;

namespace Orebound.Custom;

/// <summary>
/// A custom level's own save: the game's usual keys while the level is under way, and the record of its
/// clears, which outlives them. A clear starts the level afresh (wallet, upgrades and keys back to nothing).
/// </summary>
public static class CustomProgress
{
    public const string ClearsKey = "CustomClears";
    public const string BestAttemptsKey = "CustomBestAttempts";

    public static void Record(IPreferenceStore save, PlayOutcome outcome)
    {
        if (!outcome.Cleared)
        {
            return;
        }
        var clears = save.GetInt(ClearsKey, 0) + 1;
        // A level without keys opens its door to the first hammer: cleared in no attempt at all.
        var best = save.HasKey(BestAttemptsKey) ? Math.Min(save.GetInt(BestAttemptsKey, 0), outcome.Attempts) : outcome.Attempts;
        save.DeleteAll();
        save.SetInt(ClearsKey, clears);
        save.SetInt(BestAttemptsKey, best);
        CustomGame.Begin(save);
        save.Flush();
    }

    /// <summary>What the level select says of the save: its best clear, a level under way, or nothing yet (null).</summary>
    public static Phrase? Describe(IPreferenceStore save)
    {
        if (save.HasKey(BestAttemptsKey))
        {
            return Phrase.Counted("levels.cleared", save.GetInt(BestAttemptsKey, 0));
        }
        return save.HasKey(CurrencyManager.CashKey) ? new Phrase("levels.underWay") : null;
    }
}
