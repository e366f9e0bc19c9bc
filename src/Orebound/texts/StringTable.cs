using System.Text.Json;
using System.Text.RegularExpressions;

namespace Orebound.Texts;

/// <summary>
/// One language's texts by name, read from its file in the strings folder: a name holds a text, or for a count
/// an object of the language's plural forms ("one", "few", "many", "other"). Placeholders are named, "{cash}".
/// </summary>
public sealed partial class StringTable
{
    private StringTable(Language language, Dictionary<string, string> texts, Dictionary<string, Dictionary<PluralForm, string>> counts)
    {
        Language = language;
        Texts = texts;
        Counts = counts;
    }

    public Language Language { get; }

    public IReadOnlyDictionary<string, string> Texts { get; }

    public IReadOnlyDictionary<string, Dictionary<PluralForm, string>> Counts { get; }

    /// <summary>Every name in the table, texts and counts.</summary>
    public IEnumerable<string> Names => Texts.Keys.Concat(Counts.Keys);

    /// <summary>The table's file for a language, in the strings folder.</summary>
    public static string FileName(Language language) => language.Code + ".json";

    /// <summary>The table for the language in the folder; null, after a log line, when its file is missing or unreadable.</summary>
    public static StringTable? Read(string folder, Language language, Action<string> log)
    {
        var path = Path.Combine(folder, FileName(language));
        try
        {
            return Parse(File.ReadAllText(path), language);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            log($"Strings {FileName(language)}: {ex.Message}");
            return null;
        }
    }

    /// <summary>Reads a table's text; a value that is neither a text nor an object of plural forms is a format fault.</summary>
    public static StringTable Parse(string json, Language language)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var counts = new Dictionary<string, Dictionary<PluralForm, string>>(StringComparer.Ordinal);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            switch (entry.Value.ValueKind)
            {
                case JsonValueKind.String:
                    texts[entry.Name] = entry.Value.GetString()!;
                    break;
                case JsonValueKind.Object:
                    counts[entry.Name] = entry.Value.EnumerateObject().ToDictionary(
                        form => Enum.TryParse<PluralForm>(form.Name, ignoreCase: true, out var known)
                            ? known
                            : throw new FormatException($"{entry.Name}: \"{form.Name}\" is not a plural form"),
                        form => form.Value.GetString() ?? throw new FormatException($"{entry.Name}.{form.Name} is not a text"));
                    break;
                default:
                    throw new FormatException($"{entry.Name} is neither a text nor plural forms");
            }
        }
        return new StringTable(language, texts, counts);
    }

    /// <summary>The names of the placeholders in a text, in order: "{cash} of {price}" holds cash and price.</summary>
    public static IEnumerable<string> Placeholders(string text) => Placeholder().Matches(text).Select(match => match.Groups[1].Value);

    /// <summary>Puts the values in the text's placeholders; one without a value stays as written.</summary>
    public static string Fill(string text, Func<string, string?> value) =>
        text.Contains('{') ? Placeholder().Replace(text, match => value(match.Groups[1].Value) ?? match.Value) : text;

    [GeneratedRegex(@"\{([a-zA-Z][a-zA-Z0-9]*)\}")]
    private static partial Regex Placeholder();
}
