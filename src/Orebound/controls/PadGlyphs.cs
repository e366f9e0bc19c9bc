namespace Orebound.Controls;

/// <summary>
/// The marks on a pad's buttons by its make. The game's words name the buttons as an Xbox pad marks them
/// (A at the bottom, B on the right, X on the left, Y at the top); the same places carry other marks elsewhere.
/// A button's name stands as a word of its own, so the words for the pad use A, B, X and Y for nothing else.
/// </summary>
public static class PadGlyphs
{
    private static readonly Dictionary<string, (string PlayStation, string Nintendo)> Marks = new(StringComparer.Ordinal)
    {
        ["A"] = ("\u00D7", "B"),
        ["B"] = ("\u25CB", "A"),
        ["X"] = ("\u25A1", "Y"),
        ["Y"] = ("\u25B3", "X"),
        ["LB"] = ("L1", "L"),
        ["RB"] = ("R1", "R"),
        ["Start"] = ("Options", "+"),
    };

    /// <summary>The make a pad's name tells; an Xbox pad when it tells nothing.</summary>
    public static PadFamily FamilyOf(string padName)
    {
        bool Says(string word) => padName.Contains(word, StringComparison.OrdinalIgnoreCase);
        return Says("Sony") || Says("PlayStation") || Says("DualShock") || Says("DualSense") || Says("PS3") || Says("PS4") || Says("PS5")
            ? PadFamily.PlayStation
            : Says("Nintendo") || Says("Switch") || Says("Joy-Con") ? PadFamily.Nintendo
            : PadFamily.Xbox;
    }

    /// <summary>The words with each button named as the make marks it; other words are kept.</summary>
    public static string Translate(string words, PadFamily family)
    {
        if (family == PadFamily.Xbox || words.Length == 0)
        {
            return words;
        }
        var parts = words.Split(' ');
        for (var i = 0; i < parts.Length; i++)
        {
            if (Marks.TryGetValue(parts[i], out var marks))
            {
                parts[i] = family == PadFamily.PlayStation ? marks.PlayStation : marks.Nintendo;
            }
        }
        return string.Join(' ', parts);
    }
}
