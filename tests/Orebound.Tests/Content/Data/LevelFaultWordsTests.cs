/*
 * Checks the fault objects that GameDataReader.ReadLevel returns beside its log entries, and the
 * sentences they form in each language. One test runs faulty levels through all languages and
 * looks for sentences that were not properly translated. The other pins the exact wording for
 * chosen cell counts, where the plural form depends on the number.
 */
using Orebound.Content.Data;
using Orebound.Platform.Logging;
using Orebound.Tests.Texts;
using Orebound.Texts;

namespace Orebound.Tests.Content.Data;

/// <summary>A level file's faults as the player reads them: the log's English, and each language's own words.</summary>
public sealed class LevelFaultWordsTests
{
    /// <summary>Small faulty versions of the 3 x 2 fixture, one or more faults each, between them every kind a level can have.</summary>
    public static TheoryData<string, string> FaultyLevels() => new()
    {
        { "bad JSON", "{ \"name\": " },
        { "not one object", "[]" },
        { "half a character in a name", ContentFixtures.Level().Replace("\"name\": \"Small\"", "\"\\ud800name\": \"Small\"") },
        { "half a character in a text", ContentFixtures.Level().Replace("\"Small\"", "\"\\ud800\"") },
        { "mistyped fields", ContentFixtures.Level().Replace("\"gridX\": 3", "\"gridX\": \"3\"").Replace("\"encrustedIndices\": [3]", "\"encrustedIndices\": {}") },
        { "unknown, doubled and missing fields", ContentFixtures.Level(extra: ", \"gridz\": 1, \"startCell\": 4").Replace("\"layout\": \"X|N|K|0||1\",", "") },
        { "out of range values", ContentFixtures.Level(extra: ", \"fewestAttempts\": 0").Replace("\"name\": \"Small\"", "\"name\": \" \"").Replace("\"baselineEarnings\": 10", "\"baselineEarnings\": -1") },
        { "sizes", ContentFixtures.Level().Replace("\"gridX\": 3", "\"gridX\": 0").Replace("\"gridY\": 2", "\"gridY\": 101") },
        { "cells", ContentFixtures.Level("X|N|K|0|x|7|0").Replace("\"keysRequired\": 1", "\"keysRequired\": 3").Replace("\"encrustedIndices\": [3]", "\"encrustedIndices\": [9, 4]") },
        { "start outside", ContentFixtures.Level().Replace("\"startCell\": 4", "\"startCell\": 6") },
        { "start on a wall", ContentFixtures.Level().Replace("\"startCell\": 4", "\"startCell\": 0") },
        { "start on a key", ContentFixtures.Level().Replace("\"startCell\": 4", "\"startCell\": 2") },
        { "start on lava", ContentFixtures.Level().Replace("\"startCell\": 4", "\"startCell\": 5") },
    };

    [Theory]
    [MemberData(nameof(FaultyLevels))]
    public void Each_fault_is_logged_in_english_and_said_in_every_language_in_its_own_words(string what, string json)
    {
        var log = new GameLog();

        // A null level is asserted first, since each of these files must be refused as a whole,
        // however small its fault.
        Assert.Null(GameDataReader.ReadLevel(json, ContentFixtures.LevelFile, ContentFixtures.TwoKinds, log, out var faults));

        Assert.NotEmpty(faults);
        // Faults and log entries must match one to one and in the same order; the log only adds
        // the file name in front.
        Assert.Equal(log.Entries.Select(e => e.Text), faults.Select(f => $"Level file {ContentFixtures.LevelFile}: {f.InEnglish}"));
        // Problems are collected rather than asserted one at a time, so that a single run lists
        // every gap in every language for this level.
        var problems = new List<string>();
        // English is skipped because its sentence may well equal InEnglish, which counts as a
        // missing translation below.
        foreach (var language in Languages.All.Where(l => l != Languages.English))
        {
            var texts = ShippedTexts.In(language.Code);
            foreach (var fault in faults)
            {
                var said = fault.In(texts);
                // A remaining brace points to a placeholder that was not filled in, and a sentence
                // equal to the English one to a text that was not translated.
                if (said.Contains('{') || said.Contains("fault.", StringComparison.Ordinal) || said == fault.InEnglish)
                {
                    problems.Add($"{what}, {language.Code}: \"{said}\" for \"{fault.InEnglish}\"");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    /// <summary>
    /// The numbers sit where the plural rules change. Russian takes the singular for 21, another
    /// form for 22, and a third for 25 and also for 111, although that ends in 1. Polish treats 21
    /// like 12 and only 24 differently. The German row shows that 1234 is written without a
    /// thousands separator.
    /// </summary>
    [Theory]
    [InlineData("en", 7, "7 cells do not fit the 3 x 2 grid")]
    [InlineData("ru", 21, "21 клетка не помещается в поле 3 x 2")]
    [InlineData("ru", 22, "22 клетки не помещаются в поле 3 x 2")]
    [InlineData("ru", 25, "25 клеток не помещается в поле 3 x 2")]
    [InlineData("ru", 111, "111 клеток не помещается в поле 3 x 2")]
    [InlineData("pl", 21, "21 pól nie mieści się na planszy 3 x 2")]
    [InlineData("pl", 24, "24 pola nie mieszczą się na planszy 3 x 2")]
    [InlineData("pl", 12, "12 pól nie mieści się na planszy 3 x 2")]
    [InlineData("de", 1234, "1234 Felder passen nicht ins Raster 3 x 2")]
    public void Too_many_cells_are_counted_in_the_language_s_plural_forms(string code, int cells, string expected)
    {
        // The base layout already has 6 cells, counting the empty one between the two bars, so 21
        // cells need 15 more.
        var layout = "X|N|K|0||1" + string.Concat(Enumerable.Repeat("|N", cells - 6));

        GameDataReader.ReadLevel(ContentFixtures.Level(layout), ContentFixtures.LevelFile, ContentFixtures.TwoKinds, new GameLog(), out var faults);

        // Only the end is compared, because the sentence may name the field first. The surplus
        // must be the only fault, which holds since the added N cells change neither the keys nor
        // the start cell.
        Assert.EndsWith(expected, Assert.Single(faults).In(ShippedTexts.In(code)));
    }
}
