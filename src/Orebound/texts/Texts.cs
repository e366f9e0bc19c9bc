using Orebound.Content.Boot;
using Orebound.Platform.Host;

namespace Orebound.Texts;

/// <summary>
/// The words the player reads, in the language chosen: a text by its name, filled in and counted by the
/// language's rules. A name the language lacks reads in English, and one English lacks reads as its own name.
/// <see cref="Version"/> moves on with every change of language, so that what shows a text can write it again.
/// </summary>
public sealed class Texts
{
    private readonly Dictionary<string, StringTable> tables = new(StringComparer.Ordinal);

    /// <summary>Speaks English from the shipped tables until told otherwise.</summary>
    public Texts() => Load(ShippedStrings.Tables);

    public Language Language { get; private set; } = Languages.English;

    /// <summary>Counts the changes of language; what shows a text writes it again when this differs from what it saw.</summary>
    public int Version { get; private set; }

    public static Texts Of(GameHost host) => host.RunState<Texts>();

    /// <summary>Takes in the tables read (English among them, or names read as themselves).</summary>
    public void Load(IEnumerable<StringTable> read)
    {
        tables.Clear();
        foreach (var table in read)
        {
            tables[table.Language.Code] = table;
        }
        Version++;
    }

    /// <summary>The languages that have a table, in the order of <see cref="Languages.All"/>.</summary>
    public IReadOnlyList<Language> Offered => [.. Languages.All.Where(language => tables.ContainsKey(language.Code))];

    /// <summary>Speaks the language from the next text on; one without a table speaks English.</summary>
    public void Use(Language language)
    {
        var spoken = tables.ContainsKey(language.Code) ? language : Languages.English;
        if (spoken != Language)
        {
            Language = spoken;
            Version++;
        }
    }

    public string this[string name] => Lookup(name);

    /// <summary>The named text in the language or in English; null where neither table has it.</summary>
    public string? Find(string name) => Text(Language.Code, name) ?? Text(Languages.English.Code, name);

    /// <summary>
    /// The text with its placeholders filled: whole numbers as the language writes them, a <see cref="TextName"/>
    /// as its text in the language, a <see cref="Phrase"/> (or a list of them, between commas) written in the
    /// language, the rest as given.
    /// </summary>
    public string Format(string name, params ReadOnlySpan<(string Name, object Value)> values) => Fill(Lookup(name), values.ToArray());

    /// <summary>The form of the text for the count, filled; the count itself is the placeholder "{count}".</summary>
    public string Count(string name, long count, params ReadOnlySpan<(string Name, object Value)> values)
    {
        var form = Language.PluralOf(count);
        var text = CountForm(Language.Code, name, form) ?? CountForm(Languages.English.Code, name, Languages.English.PluralOf(count)) ?? name;
        return Fill(text, [("count", count), .. values]);
    }

    /// <summary>A whole number as the language writes it.</summary>
    public string Number(long value) => Language.Number(value);

    private string Lookup(string name) => Find(name) ?? name;

    private string? Text(string code, string name) =>
        tables.TryGetValue(code, out var table) && table.Texts.TryGetValue(name, out var text) ? text : null;

    private string? CountForm(string code, string name, PluralForm form) =>
        tables.TryGetValue(code, out var table) && table.Counts.TryGetValue(name, out var forms)
            ? forms.GetValueOrDefault(form) ?? forms.GetValueOrDefault(PluralForm.Other)
            : null;

    private string Fill(string text, (string Name, object Value)[] values) =>
        StringTable.Fill(text, placeholder =>
        {
            foreach (var (name, value) in values)
            {
                if (name == placeholder)
                {
                    return value switch
                    {
                        TextName text => Lookup(text.Name),
                        Phrase phrase => phrase.In(this),
                        IEnumerable<Phrase> phrases => string.Join(", ", phrases.Select(phrase => phrase.In(this))),
                        int whole => Language.Number(whole),
                        long whole => Language.Number(whole),
                        _ => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture),
                    };
                }
            }
            return null;
        });
}
