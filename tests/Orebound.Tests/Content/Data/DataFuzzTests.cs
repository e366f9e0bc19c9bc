/*
 * Feeds randomly damaged level files to GameDataReader.ReadLevel and checks one rule: it never
 * throws, and it returns a level exactly when it logged no error. The tests differ in how deep
 * their input reaches, from arbitrary text, over cut and spliced text of a shipped level, to
 * well-formed JSON with swapped field values. All of them end in
 * AssertOfferedExactlyWithoutErrors.
 */
using System.Text.Json.Nodes;
using CsCheck;
using Orebound.Content.Data;
using Orebound.Platform.Logging;

namespace Orebound.Tests.Content.Data;

public sealed class DataFuzzTests
{
    private static readonly string ShippedLevel = File.ReadAllText(Path.Combine(ContentFixtures.ShippedData, "levels", "level-13.json"));

    private static readonly IReadOnlyList<BlockKindDefinition> ShippedKinds =
        GameDataReader.Read(ContentFixtures.ShippedData, new GameLog()).BlockKinds;

    /// <summary>
    /// Each entry is JSON text of a wrong type or an awkward size: 1e39 is too large for a float,
    /// and 2147483648 is one more than an int can hold.
    /// </summary>
    private static readonly string[] Values =
        ["null", "true", "[]", "{}", "\"\"", "-1", "0", "1e39", "2147483648", "\"NaN\"", "[1, \"x\"]", "{\"a\": 1}", "\"|||\"", "3.5"];

    /// <summary>Bits of JSON and layout text, so that most edits still parse and reach the deeper checks.</summary>
    private static readonly Gen<string> Snippet = Gen.OneOf(
        Gen.Char["{}[]\":,0123456789.-+eE|XKN tfalsenu\\\n"].Array[0, 6].Select(c => new string(c)),
        Gen.Int[0, Values.Length - 1].Select(i => Values[i]));

    [Fact]
    public void Edited_level_text_never_throws_and_is_offered_exactly_when_nothing_is_wrong()
    {
        var edit = Gen.Select(Gen.Int[0, ShippedLevel.Length], Gen.Int[0, 12], Snippet);

        edit.Array[1, 4].Sample(edits =>
        {
            var json = ShippedLevel;
            foreach (var (at, cut, insert) in edits)
            {
                // Each edit works on the result of the one before, which may be shorter by now.
                // With 10 characters left, a position of 50 becomes 10 and the snippet is
                // appended.
                var start = Math.Min(at, json.Length);
                json = string.Concat(json.AsSpan(0, start), insert, json.AsSpan(Math.Min(json.Length, start + cut)));
            }
            AssertOfferedExactlyWithoutErrors(json);
        }, iter: 3000);
    }

    [Fact]
    public void Replaced_field_values_never_throw_and_are_offered_exactly_when_nothing_is_wrong()
    {
        var names = JsonNode.Parse(ShippedLevel)!.AsObject().Select(p => p.Key).Append("extra").ToArray();
        var change = Gen.Select(Gen.Int[0, names.Length - 1], Gen.Int[0, Values.Length - 1], Gen.Int[-3, 120]);

        change.Array[1, 3].Sample(changes =>
        {
            var level = JsonNode.Parse(ShippedLevel)!.AsObject();
            foreach (var (name, value, number) in changes)
            {
                // Index 0 stands for the random number instead of null. The other values are
                // parsed anew each time, because a JSON node can belong to only one parent.
                level[names[name]] = value == 0 ? JsonValue.Create(number) : JsonNode.Parse(Values[value]);
            }
            AssertOfferedExactlyWithoutErrors(level.ToJsonString());
        }, iter: 3000);
    }

    [Fact]
    public void Any_text_at_all_never_throws()
    {
        Gen.String.Sample(text => AssertOfferedExactlyWithoutErrors(text), iter: 3000);
    }

    private static void AssertOfferedExactlyWithoutErrors(string json)
    {
        var log = new GameLog();
        var level = GameDataReader.ReadLevel(json, "levels/level-13.json", ShippedKinds, log);
        // This works in both directions: a refused level must have an error, and an accepted one
        // must have none.
        Assert.Equal(level is null, log.ErrorCount > 0);
        Assert.All(log.Entries, e => Assert.StartsWith("Level file levels/level-13.json: ", e.Text));
    }
}
