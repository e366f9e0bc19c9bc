using System.Text;

namespace Orebound.Custom;

/// <summary>
/// The names level files may have in the custom folder: a plain file name of small letters, digits and
/// dashes ending in ".json", never a path. Names the editor makes from a level's title pass through here.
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

    /// <summary>A safe file name made from a title: "Deep Dig!" becomes "deep-dig.json", a title with no letters "level.json".</summary>
    public static string FromTitle(string title)
    {
        var stem = new StringBuilder();
        foreach (var c in title.Normalize(NormalizationForm.FormD))
        {
            if (c is >= 'a' and <= 'z' or >= '0' and <= '9')
            {
                stem.Append(c);
            }
            else if (c is >= 'A' and <= 'Z')
            {
                stem.Append(char.ToLowerInvariant(c));
            }
            else if (char.GetUnicodeCategory(c) != System.Globalization.UnicodeCategory.NonSpacingMark && stem.Length > 0 && stem[^1] != '-')
            {
                stem.Append('-');
            }
        }
        var text = stem.ToString().Trim('-');
        if (text.Length > MaxStemLength)
        {
            text = text[..MaxStemLength].TrimEnd('-');
        }
        if (text.Length == 0)
        {
            text = "level";
        }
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
