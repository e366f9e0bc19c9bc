/*
 * Checks the shipped string tables as data, with English as the yardstick for names and
 * placeholders and each language's own plural forms as the yardstick for its counts. The
 * comparisons gather their faults in a list and assert once at the end, so one run reports them
 * together. The font test goes over plain texts and plural forms alike, and the last test feeds
 * malformed JSON to the parser.
 */
using Orebound.Content.Boot;
using Orebound.Texts;

namespace Orebound.Tests.Texts;

/// <summary>The shipped tables against English and against the font they are drawn in.</summary>
public sealed class StringTablesTests
{
    private static readonly IReadOnlyList<StringTable> Tables = ShippedStrings.Tables;

    private static StringTable English => Tables.Single(table => table.Language == Languages.English);

    /// <summary>
    /// Flattens a table to one list: a count "blocks" with a form One is listed as "blocks.One", so
    /// a fault points at the exact form.
    /// </summary>
    private static IEnumerable<(string Name, string Text)> Entries(StringTable table) =>
        table.Texts.Select(pair => (pair.Key, pair.Value))
            .Concat(table.Counts.SelectMany(pair => pair.Value.Select(form => ($"{pair.Key}.{form.Key}", form.Value))));

    [Fact]
    public void Every_language_has_a_table_that_reads()
    {
        Assert.Empty(ShippedStrings.Problems);
        // Compared as sequences, so the tables must also stand in the order of Languages.All.
        Assert.Equal(Languages.All, Tables.Select(table => table.Language));
    }

    [Fact]
    public void Every_name_is_in_every_language_with_the_same_placeholders_and_the_language_s_own_plural_forms()
    {
        var faults = new List<string>();
        var english = English;
        foreach (var table in Tables)
        {
            var code = table.Language.Code;
            // Except works one way only, so it is run in both directions: first for names this
            // table lacks, then for names English lacks.
            faults.AddRange(english.Names.Except(table.Names).Select(name => $"{code}: {name} is missing"));
            faults.AddRange(table.Names.Except(english.Names).Select(name => $"{code}: {name} is not in English"));
            foreach (var (name, text) in table.Texts)
            {
                // A name English lacks is skipped here, as it has already been reported above.
                if (english.Texts.TryGetValue(name, out var source) && !SamePlaceholders(source, text))
                {
                    faults.Add($"{code}: {name} has {{{string.Join(", ", StringTable.Placeholders(text))}}}, English {{{string.Join(", ", StringTable.Placeholders(source))}}}");
                }
                if (table.Counts.ContainsKey(name) || english.Counts.ContainsKey(name))
                {
                    faults.Add($"{code}: {name} is a text in one table and a count in another");
                }
            }
            foreach (var (name, forms) in table.Counts)
            {
                // Both sides are sorted because only the set of forms matters. A missing form and
                // one the language doesn't use both fail.
                if (!forms.Keys.Order().SequenceEqual(table.Language.Forms.Order()))
                {
                    faults.Add($"{code}: {name} has the forms {string.Join(", ", forms.Keys)}, the language counts in {string.Join(", ", table.Language.Forms)}");
                }
                // One English form stands for them all, because a translation may have more forms
                // than English and they can't be paired one to one. It is null when English has no
                // such count, and the comparison is then skipped.
                var placeholders = english.Counts.TryGetValue(name, out var source) ? source.Values.First() : null;
                faults.AddRange(forms.Where(form => placeholders is not null && !SamePlaceholders(placeholders, form.Value, ignoreCount: true))
                    .Select(form => $"{code}: {name}.{form.Key} does not hold the placeholders of \"{placeholders}\""));
            }
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void The_font_draws_every_letter_of_every_table()
    {
        var font = InterfaceFont.Metrics;
        Assert.NotNull(font);
        // Runes rather than chars, so a character outside the basic plane is looked up whole and
        // not as two surrogates. The line break is left out, being no letter to draw.
        var missing = Tables
            .SelectMany(table => Entries(table).SelectMany(entry => entry.Text.EnumerateRunes()
                .Where(rune => rune.Value != '\n' && !font.Draws(rune.Value))
                .Select(rune => $"{table.Language.Code} {entry.Name}: U+{rune.Value:X4} '{rune}'")))
            .Distinct()
            .ToList();
        Assert.True(missing.Count == 0, string.Join(Environment.NewLine, missing));
    }

    [Fact]
    public void A_table_that_is_not_texts_and_plural_forms_is_refused()
    {
        // In turn: a number for a text, an unknown plural form, a number for a form's text, and an
        // array where an object belongs.
        foreach (var json in new[] { "{\"a\": 3}", "{\"a\": {\"several\": \"x\"}}", "{\"a\": {\"one\": 1}}", "[]" })
        {
            Assert.ThrowsAny<Exception>(() => StringTable.Parse(json, Languages.English));
        }
    }

    /// <summary>The same placeholders, in any order; a count's own "{count}" may be left out of a form ("one block").</summary>
    private static bool SamePlaceholders(string source, string text, bool ignoreCount = false)
    {
        // Repeats and order drop out, so "{a} {b} {a}" matches "{b} {a}". With the count ignored,
        // "{count} of {total}" is reduced to total alone, and a form lacking {total} still fails.
        static IEnumerable<string> Set(string s, bool ignore) => StringTable.Placeholders(s).Where(p => !ignore || p != "count").Distinct().Order();
        return Set(source, ignoreCount).SequenceEqual(Set(text, ignoreCount));
    }
}
