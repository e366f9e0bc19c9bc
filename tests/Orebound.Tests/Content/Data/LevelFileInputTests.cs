/*
 * Covers level files at the edge of what the reader takes, and checks that accepted ones can be
 * built. Broken or oversized files go straight to GameDataReader.ReadLevel and must give one
 * error. The other tests hand their JSON to LevelJsonTarget.Check and assert nothing themselves,
 * so they fail only when that call throws.
 */
using System.Text.Json.Nodes;
using CsCheck;
using Orebound.Content.Data;
using Orebound.Fuzz;
using Orebound.Platform.Logging;

namespace Orebound.Tests.Content.Data;

/// <summary>Level files the reader used to pass on as a fault, and the promise that what it accepts builds a board cleanly.</summary>
public sealed class LevelFileInputTests
{
    /// <summary>
    /// 101 is the first size over the limit of 100. The largest int is tried as well, because
    /// multiplying it by the 3 columns would overflow.
    /// </summary>
    [Theory]
    [InlineData("\"name\": \"Small\"", "\"\\ud800name\": \"Small\"", "Level file levels/level-03.json: a text holds a \\u escape of half a character")]
    [InlineData("\"gridX\": 3", "\"gridX\": 101", "Level file levels/level-03.json: field 'gridX': 101 is more than the 100 cells a side of a board")]
    [InlineData("\"gridY\": 2", "\"gridY\": 2147483647", "Level file levels/level-03.json: field 'gridY': 2147483647 is more than the 100 cells a side of a board")]
    public void A_broken_escape_or_an_oversized_board_is_one_error_and_the_level_is_left_out(string from, string to, string error)
    {
        var log = new GameLog();

        var level = GameDataReader.ReadLevel(ContentFixtures.Level().Replace(from, to), ContentFixtures.LevelFile, ContentFixtures.TwoKinds, log);

        Assert.Null(level);
        Assert.Equal([new LogEntry(LogLevel.Error, error)], log.Entries);
    }

    [Fact]
    public void The_largest_board_a_level_may_have_is_built_without_an_error()
    {
        // The grid grows to 10000 cells while the layout still lists 6; a short layout is allowed,
        // and start cell 4 stays empty.
        var json = ContentFixtures.Level().Replace("\"gridX\": 3", "\"gridX\": 100").Replace("\"gridY\": 2", "\"gridY\": 100");

        LevelJsonTarget.Check(json);
    }

    [Fact]
    public void Every_level_the_reader_accepts_builds_its_board_without_an_error()
    {
        var shipped = Directory.GetFiles(Path.Combine(ContentFixtures.ShippedData, "levels")).Select(File.ReadAllText).ToArray();
        string[] fields = ["gridX", "gridY", "startCell", "keysRequired", "baselineEarnings", "encrustedIndices", "layout"];
        // A value is a number, a short list of numbers, or a layout repeating one cell: k = 11 and
        // n = 3 give "X|X|X", and n = 0 gives an empty text. Values are not matched to fields, so
        // wrong types occur too.
        var values = Gen.OneOf(
            Gen.Int[-2, 120].Select(i => (JsonNode?)JsonValue.Create(i)),
            Gen.Int[-1, 130].List[0, 3].Select(l => (JsonNode?)new JsonArray([.. l.Select(i => (JsonNode?)JsonValue.Create(i))])),
            Gen.Select(Gen.Int[0, 12], Gen.Int[0, 30]).Select((k, n) => (JsonNode?)JsonValue.Create(string.Join('|', Enumerable.Repeat(k switch
            {
                < 10 => k.ToString(System.Globalization.CultureInfo.InvariantCulture),
                10 => "K",
                11 => "X",
                _ => "N",
            }, n)))));

        Gen.Select(Gen.Int[0, shipped.Length - 1], Gen.Select(Gen.Int[0, fields.Length - 1], values).Array[1, 3]).Sample((file, changes) =>
        {
            var level = JsonNode.Parse(shipped[file])!.AsObject();
            foreach (var (field, value) in changes)
            {
                // The clone leaves the generated node without a parent, so the same sample can be
                // applied again; a node that already has a parent cannot be added to another
                // object.
                level[fields[field]] = value?.DeepClone();
            }
            LevelJsonTarget.Check(level.ToJsonString());
        }, iter: 400);
    }
}
