/*
 * Property test for preference files whose JSON is well formed but whose entries are wrong. Each
 * sample draws one to six entries, has Saved write them through a real FilePreferenceStore,
 * applies up to three edits to the parsed JSON, and hands the resulting bytes and a fresh path to
 * PrefsTarget.Check, which gives the verdict.
 */
using System.Text.Json.Nodes;
using CsCheck;
using Orebound.Fuzz;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Platform.Preferences;

/// <summary>
/// Saved files with edited entries rather than edited bytes: a wrong type tag, a value of another kind, a lost or
/// extra field. Each file either loads and keeps every value through the next save, or is kept aside with one error.
/// </summary>
public sealed class PreferenceFileProperties : IDisposable
{
    private static readonly string[] Keys = ["LevelOnCurrent", "Cash", "TotalCash", "Gem", "MinedIndices", "Keys", "KeysLast", "HammerLevel"];

    /// <summary>
    /// NaN, infinity and the largest float are drawn as constants so that they turn up often
    /// instead of by luck.
    /// </summary>
    private static readonly Gen<PreferenceValue> Value = Gen.OneOf(
        Gen.Int.Select(PreferenceValue.OfInt),
        Gen.OneOf(Gen.Float, Gen.Const(float.NaN), Gen.Const(float.PositiveInfinity), Gen.Const(float.MaxValue)).Select(PreferenceValue.OfFloat),
        Gen.String[0, 8].Select(PreferenceValue.OfString));

    /// <summary>
    /// Values put in place of an entry or its "v". 2147483648 is one past the largest int and 1e39
    /// is beyond the float range, so both are valid JSON numbers that their type can't hold.
    /// </summary>
    private static readonly JsonNode?[] Replacements =
        [null, 1, -1, 2147483648L, 1e39, 0.5, "", "4", "NaN", "Infinity", "|0|1", true, new JsonArray(), new JsonObject()];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_saved_file_with_edited_entries_loads_losing_nothing_or_is_kept_aside_with_one_error()
    {
        var entries = Gen.Select(Gen.Int[0, Keys.Length - 1], Value).Array[1, 6];
        // An edit is the kind of change, an index into Replacements and an index into Keys. Zero
        // edits are possible, so untouched files are tested too.
        var edit = Gen.Select(Gen.Int[0, 5], Gen.Int[0, Replacements.Length - 1], Gen.Int[0, Keys.Length - 1]).Array[0, 3];

        Gen.Select(entries, edit).Sample((stored, edits) =>
        {
            var file = Saved(stored);
            var values = file["values"]!.AsObject();
            foreach (var (how, with, key) in edits)
            {
                // The remainder turns the key number into a position among the entries present:
                // with three entries, 7 picks position 1. The result is null when an earlier edit
                // put something other than an object there.
                var entry = values.ElementAtOrDefault(key % Math.Max(1, values.Count)).Value as JsonObject;
                switch (how)
                {
                    case 0 when entry is not null:
                        entry["t"] = "ifs"[with % 3].ToString();
                        // The drawn tag may equal the old one, which leaves the entry sound.
                        break;
                    case 1 when entry is not null:
                        // Cloned because a JsonNode can have only one parent, while Replacements
                        // is shared by all samples.
                        entry["v"] = Replacements[with]?.DeepClone();
                        break;
                    case 2 when entry is not null:
                        entry.Remove(with % 2 == 0 ? "t" : "v");
                        break;
                    case 3 when entry is not null:
                        entry["x"] = 1;
                        break;
                    case 4:
                        // The "!" makes a name outside Keys, so this adds an entry, bare of the
                        // "t" and "v" wrapping unless the replacement is an object.
                        values[Keys[key] + "!"] = Replacements[with]?.DeepClone();
                        break;
                    // Also reached by kinds 0 to 3 when the picked entry is no object.
                    default:
                        file["version"] = with;
                        break;
                }
            }
            // A folder of its own for each sample, since samples can run in parallel and the store
            // puts further files beside the main one.
            var path = folder.File(Guid.NewGuid().ToString("N"), "prefs.json");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            PrefsTarget.Check(System.Text.Encoding.UTF8.GetBytes(file.ToJsonString()), path);
        }, iter: 300);
    }

    /// <summary>The file the store writes for these entries.</summary>
    private JsonObject Saved((int Key, PreferenceValue Value)[] stored)
    {
        var path = folder.File(Guid.NewGuid().ToString("N") + ".json");
        var store = new FilePreferenceStore(path, new GameLog());
        // A key drawn twice is set twice and the later value stays, so the file can hold fewer
        // entries than were drawn.
        foreach (var (key, value) in stored)
        {
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    store.SetInt(Keys[key], value.IntValue);
                    break;
                case PreferenceKind.Float:
                    store.SetFloat(Keys[key], value.FloatValue);
                    break;
                default:
                    store.SetString(Keys[key], value.StringValue);
                    break;
            }
        }
        store.Flush();
        return JsonNode.Parse(File.ReadAllBytes(path))!.AsObject();
    }
}
