/*
 * Pins down how GameDataReader.ReadLevel treats a single level text: what it accepts, which
 * defaults it fills in and the exact wording of each error. The tests start from the valid 3 x 2
 * level of ContentFixtures, change a detail and read the result against the two block kinds
 * defined there. Its cells, numbered 0 to 5, are a wall, nothing, a key, a plain block, an empty
 * cell and lava, and most expected messages follow from that order.
 */
using Orebound.Content.Data;
using Orebound.Platform.Logging;

namespace Orebound.Tests.Content.Data;

public sealed class LevelFileTests
{
    [Fact]
    public void A_good_level_reads_without_errors_and_optional_fields_take_their_defaults()
    {
        var log = new GameLog();

        var level = GameDataReader.ReadLevel(ContentFixtures.Level(), ContentFixtures.LevelFile, ContentFixtures.TwoKinds, log);

        Assert.Empty(log.Entries);
        Assert.NotNull(level);
        // The layout is kept as written, with its empty cell between two bars, and is not
        // normalised.
        Assert.Equal(("Small", 3, 2, "X|N|K|0||1", 4, 10f, 1), (level.Name, level.GridX, level.GridY, level.Layout, level.StartCell, level.BaselineEarnings, level.KeysRequired));
        Assert.Equal([3], level.EncrustedIndices);
        // The fixture gives neither of these fields, so false and null are the defaults and not
        // values read from the text.
        Assert.False(level.Tutorial);
        Assert.Null(level.Idea);
    }

    [Theory]
    // the text itself
    [InlineData("\"name\": \"Small\",", "\"name\": \"Small\"", "bad JSON at line 3")]
    [InlineData("{", "[{", "bad JSON at line 10")]
    // fields and their types
    [InlineData("\"gridX\": 3", "\"gridX\": \"3\"", "field 'gridX': expected a whole number, found \"3\"")]
    [InlineData("\"gridX\": 3", "\"gridX\": 2.5", "field 'gridX': expected a whole number, found 2.5")]
    [InlineData("\"name\": \"Small\"", "\"name\": null", "field 'name': expected a text, found null")]
    [InlineData("\"encrustedIndices\": [3]", "\"encrustedIndices\": [\"3\"]", "field 'encrustedIndices[0]': expected a whole number, found \"3\"")]
    [InlineData("\"encrustedIndices\": [3]", "\"encrustedIndices\": 3", "field 'encrustedIndices': expected a list, found 3")]
    [InlineData("\"baselineEarnings\": 10", "\"baselineEarnings\": \"NaN\"", "field 'baselineEarnings': expected a finite number, found \"NaN\"")]
    [InlineData("\"baselineEarnings\": 10", "\"baselineEarnings\": 1e39", "field 'baselineEarnings': expected a finite number, found 1e39")]
    [InlineData("\"baselineEarnings\": 10", "\"baselineEarnings\": 10, \"tutorial\": 1", "field 'tutorial': expected true or false, found 1")]
    [InlineData("\"baselineEarnings\": 10", "\"baselineEarnings\": 10, \"gridz\": 3", "field 'gridz': unknown field")]
    [InlineData("\"baselineEarnings\": 10", "\"baselineEarnings\": 10, \"gridX\": 3", "field 'gridX': the field is given twice")]
    [InlineData("\"layout\": \"X|N|K|0||1\",", "", "field 'layout': required field is missing")]
    // designer values
    [InlineData("\"name\": \"Small\"", "\"name\": \" \"", "field 'name': must not be empty")]
    [InlineData("\"gridY\": 2", "\"gridY\": 0", "field 'gridY': 0 is not a positive size")]
    [InlineData("\"baselineEarnings\": 10", "\"baselineEarnings\": -1", "field 'baselineEarnings': must not be negative")]
    [InlineData("\"baselineEarnings\": 10", "\"baselineEarnings\": 10, \"fewestAttempts\": 0", "field 'fewestAttempts': must be at least 1")]
    [InlineData("X|N|K|0||1", "X|N|K|0||1|0", "field 'layout': 7 cells do not fit the 3 x 2 grid")]
    [InlineData("X|N|K|0||1", "X|N|K|0|x|1", "field 'layout': cell 4 holds 'x', which is not X, K, N or a block kind number")]
    [InlineData("X|N|K|0||1", "X|N|K|0|-1|1", "field 'layout': cell 4 names block kind -1, but the kinds are numbered 0 to 1")]
    [InlineData("\"keysRequired\": 1", "\"keysRequired\": 2", "field 'keysRequired': 2 keys required, but the layout holds 1")]
    [InlineData("\"startCell\": 4", "\"startCell\": 6", "field 'startCell': cell 6 is outside the 3 x 2 grid")]
    [InlineData("\"startCell\": 4", "\"startCell\": -1", "field 'startCell': cell -1 is outside the 3 x 2 grid")]
    [InlineData("\"startCell\": 4", "\"startCell\": 0", "field 'startCell': cell 0 holds a wall; the hammer must start on an empty cell or a plain block")]
    [InlineData("\"startCell\": 4", "\"startCell\": 2", "field 'startCell': cell 2 holds a key; the hammer must start on an empty cell or a plain block")]
    [InlineData("\"startCell\": 4", "\"startCell\": 5", "field 'startCell': cell 5 holds lava; the hammer must start on an empty cell or a plain block")]
    [InlineData("\"encrustedIndices\": [3]", "\"encrustedIndices\": [3, 6]", "field 'encrustedIndices[1]': cell 6 is outside the 3 x 2 grid")]
    [InlineData("\"encrustedIndices\": [3]", "\"encrustedIndices\": [4]", "field 'encrustedIndices[0]': cell 4 holds no block for a coin to be mined from")]
    [InlineData("\"encrustedIndices\": [3]", "\"encrustedIndices\": [0]", "field 'encrustedIndices[0]': cell 0 holds no block for a coin to be mined from")]
    [InlineData("\"encrustedIndices\": [3]", "\"encrustedIndices\": [5]", "field 'encrustedIndices[0]': cell 5 holds no block for a coin to be mined from")]
    public void EachFaultIsOneErrorNamingFileAndFieldAndTheLevelIsNotOffered(string from, string to, string fault)
    {
        var json = ContentFixtures.Level();
        // If the fixture's wording changes, this names the text that is no longer found, before
        // ReplaceFirst fails on it with a less telling exception.
        Assert.Contains(from, json);
        var log = new GameLog();

        var level = GameDataReader.ReadLevel(ReplaceFirst(json, from, to), ContentFixtures.LevelFile, ContentFixtures.TwoKinds, log);

        Assert.Null(level);
        // The complete list is compared, so a fault must not bring a second error with it, such as
        // a size of 0 also making the layout too long.
        Assert.Equal([new LogEntry(LogLevel.Error, $"Level file levels/level-03.json: {fault}")], log.Entries);
    }

    [Fact]
    public void A_level_without_coin_cells_has_an_empty_list_of_them()
    {
        // The field is removed together with its comma, which keeps the JSON valid and leaves the
        // absent list as the only difference.
        var json = ContentFixtures.Level().Replace("\"encrustedIndices\": [3],", "");
        var log = new GameLog();

        var level = GameDataReader.ReadLevel(json, ContentFixtures.LevelFile, ContentFixtures.TwoKinds, log);

        Assert.Empty(log.Entries);
        // Leaving the field out gives an empty list rather than null, so code that walks the coin
        // cells needs no null check.
        Assert.Empty(level!.EncrustedIndices);
    }

    [Fact]
    public void A_cell_count_short_of_the_grid_leaves_the_rest_empty()
    {
        var log = new GameLog();

        // Four cells are given for a grid of six. The start cell 4 lies beyond them and is still
        // accepted, because the cells left out count as empty; coin cell 3 is the last one given
        // and holds a block.
        var level = GameDataReader.ReadLevel(ContentFixtures.Level("N|N|K|0"), ContentFixtures.LevelFile, ContentFixtures.TwoKinds, log);

        Assert.NotNull(level);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Several_faults_in_one_file_are_each_reported()
    {
        // This plants three independent faults: kind 9 does not exist, the only key has become an
        // N while one is still required, and cell 40 is outside the grid.
        var json = ContentFixtures.Level("X|N|N|0|9|1").Replace("\"startCell\": 4", "\"startCell\": 40");
        var log = new GameLog();

        Assert.Null(GameDataReader.ReadLevel(json, ContentFixtures.LevelFile, ContentFixtures.TwoKinds, log));

        // The order is that of the reader's checks, layout, keys, then start cell, and not that of
        // the fields in the file, where startCell comes before keysRequired.
        Assert.Equal(
            [
                "Level file levels/level-03.json: field 'layout': cell 4 names block kind 9, but the kinds are numbered 0 to 1",
                "Level file levels/level-03.json: field 'keysRequired': 1 keys required, but the layout holds 0",
                "Level file levels/level-03.json: field 'startCell': cell 40 is outside the 3 x 2 grid",
            ],
            log.Entries.Select(e => e.Text));
    }

    private static string ReplaceFirst(string text, string from, string to)
    {
        // The text must be present, since a result of -1 would make the slice below throw. Ordinal
        // comparison matches the exact characters, whatever the culture of the machine.
        var at = text.IndexOf(from, StringComparison.Ordinal);
        return string.Concat(text.AsSpan(0, at), to, text.AsSpan(at + from.Length));
    }
}
