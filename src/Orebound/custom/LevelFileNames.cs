using System.Globalization;
using System.Text;

namespace Orebound.Custom;

/// <summary>
/// The names level files may have in the custom folder: a plain file name ending in ".json", never a path.
/// Names the editor makes from a level's title pass through here: small letters of any script, digits and dashes.
/// </summary>
public static class LevelFileNames
{
    public const string Extension = ".json";

    /// <summary>The longest stem a made name has; the folder then never holds a name too long for a file system.</summary>
    public const int MaxStemLength = 40;

    /// <summary>
    /// Whether a name is one file directly in the custom folder: no folder part, no "..", no character a file
    /// system treats specially, ending in ".json". Players may name their files as they like within that.
    /// </summary>
    public static bool IsPlain(string name) =>
        name.Length is > 5 and <= 120
        && name.EndsWith(Extension, StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':', '\0']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !name.StartsWith('.')
        && Path.GetFileName(name) == name
        && !name.Any(char.IsControl);

    /// <summary>
    /// A safe file name made from a title, in small letters of whatever script it is written in: "Deep Dig!"
    /// becomes "deep-dig.json", "Мой уровень 1" "мой-уровень-1.json"; a title with no letters "level.json".
    /// </summary>
    public static string FromTitle(string title) => Named(Stem(title.Normalize(NormalizationForm.FormC), anyScript: true));

    /// <summary>
    /// The stem a level's progress file is named by: Latin letters and digits only, accents dropped, as it
    /// has always been, so that progress kept for a file of any name is found again.
    /// </summary>
    public static string ProgressStem(string fileName) => Named(Stem(Path.GetFileNameWithoutExtension(fileName).Normalize(NormalizationForm.FormD), anyScript: false))[..^Extension.Length];

    /// <summary>The title's letters and digits in small letters, every other run of characters one dash, at most <see cref="MaxStemLength"/> long.</summary>
    private static string Stem(string title, bool anyScript)
    {
        var stem = new StringBuilder();
        var runes = 0;
        foreach (var rune in title.EnumerateRunes())
        {
            if (runes == MaxStemLength)
            {
                break;
            }
            if (anyScript ? Rune.IsLetterOrDigit(rune) : rune.Value is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9')
            {
                stem.Append(Rune.ToLowerInvariant(rune).ToString());
                runes++;
            }
            else if (IsMark(Rune.GetUnicodeCategory(rune), anyScript))
            {
                // A mark belongs to the letter before it (the Latin stem drops the accents it has split off).
                if (anyScript && stem.Length > 0 && stem[^1] != '-')
                {
                    stem.Append(rune.ToString());
                    runes++;
                }
            }
            else if (stem.Length > 0 && stem[^1] != '-')
            {
                stem.Append('-');
                runes++;
            }
        }
        return stem.ToString().Trim('-');
    }

    /// <summary>A mark put on a letter; the Latin stem knows only the accents its splitting makes.</summary>
    private static bool IsMark(UnicodeCategory category, bool anyScript) =>
        anyScript ? category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark
            : category == UnicodeCategory.NonSpacingMark;

    private static string Named(string stem)
    {
        var text = stem.Length == 0 ? "level" : stem;
        // Windows keeps these names for devices whatever the extension.
        if (text is "con" or "prn" or "aux" or "nul" || (text.Length == 4 && (text.StartsWith("com", StringComparison.Ordinal) || text.StartsWith("lpt", StringComparison.Ordinal)) && char.IsDigit(text[3])))
        {
            text = "level-" + text;
        }
        return text + Extension;
    }

    /// <summary>The name itself when it is free, else the first "name-2.json", "name-3.json" ... that is.</summary>
    public static string FirstFree(string name, Func<string, bool> taken)
    {
        if (!taken(name))
        {
            return name;
        }
        var stem = name[..^Extension.Length];
        for (var n = 2; ; n++)
        {
            var candidate = $"{stem}-{n}{Extension}";
            if (!taken(candidate))
            {
                return candidate;
            }
        }
    }
}
