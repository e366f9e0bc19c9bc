using System.Globalization;
using Orebound.Platform.Preferences;
using Orebound.Rules;

namespace Orebound.Stars;

/// <summary>
/// How the level under way began: its number, the attempts ended before it and the wallet its first hammer had,
/// kept under "LevelStart" as "level|attempts|cash|earned|hammer|health". The attempts star counts from it and
/// the fewest attempts are judged from its wallet, so a restart mid-level changes neither.
/// </summary>
public readonly record struct LevelStart(int Level, int AttemptsBefore, Wallet Wallet)
{
    public const string Key = "LevelStart";

    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>The start stored, or none when there is none or it is damaged.</summary>
    public static LevelStart? Read(IPreferenceStore store)
    {
        var parts = store.GetString(Key, "").Split('|');
        if (parts.Length != 6
            || !int.TryParse(parts[0], NumberStyles.Integer, Culture, out var level)
            || !int.TryParse(parts[1], NumberStyles.Integer, Culture, out var attempts)
            || !float.TryParse(parts[2], NumberStyles.Float, Culture, out var cash) || !float.IsFinite(cash)
            || !float.TryParse(parts[3], NumberStyles.Float, Culture, out var earned) || !float.IsFinite(earned)
            || !int.TryParse(parts[4], NumberStyles.Integer, Culture, out var hammer)
            || !int.TryParse(parts[5], NumberStyles.Integer, Culture, out var health))
        {
            return null;
        }
        return new LevelStart(level, attempts, new Wallet(cash, earned, hammer, health));
    }

    public void Write(IPreferenceStore store) => store.SetString(Key, string.Create(Culture,
        $"{Level}|{AttemptsBefore}|{Wallet.Cash:R}|{Wallet.TotalEarned:R}|{Wallet.HammerLevel}|{Wallet.HealthLevel}"));

    /// <summary>The attempts of this level ended by the time the attempts counter reads <paramref name="attemptsNow"/>.</summary>
    public int AttemptsSince(int attemptsNow) => Math.Max(0, attemptsNow - AttemptsBefore);
}
