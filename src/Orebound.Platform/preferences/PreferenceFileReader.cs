using System.Globalization;
using System.Text.Json;
using System.Text.Unicode;

namespace Orebound.Platform.Preferences;

/// <summary>
/// Reads a preferences file entry by entry, so one bad value costs only itself: a number beyond its type is
/// brought to the nearest value the type holds, a fraction stored as an int loses its fraction, a field the game
/// does not write is passed over, and an entry that cannot be read at all is left out for its owner to default.
/// Only a file that is not JSON, or not this format's version, is refused whole.
/// </summary>
internal static class PreferenceFileReader
{
    public static bool TryRead(ReadOnlyMemory<byte> json, out PreferenceFileContents contents, out string fault)
    {
        contents = new PreferenceFileContents();
        // The reader checks a string's bytes only when it is read, so a name in broken UTF-8 would throw
        // deep inside an entry instead of failing here with the rest of the file's faults.
        if (!Utf8.IsValid(json.Span))
        {
            fault = "the file is not UTF-8 text";
            return false;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException ex)
        {
            fault = ex.Message;
            return false;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                fault = $"the file holds {Describe(root)} instead of an object";
                return false;
            }
            if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var number) || number != PreferenceFile.CurrentVersion)
            {
                fault = root.TryGetProperty("version", out var found) ? $"unknown format version {found.GetRawText()}" : "the file has no format version";
                return false;
            }
            if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            {
                fault = "the file has no values";
                return false;
            }
            foreach (var entry in values.EnumerateObject())
            {
                if (NameOf(entry) is { } key)
                {
                    ReadEntry(key, entry.Value, contents);
                }
                else
                {
                    contents.Mended.Add("an entry whose name is no text (a lone surrogate) is left out");
                }
            }
        }
        fault = "";
        return true;
    }

    private static string? NameOf(JsonProperty entry)
    {
        try
        {
            return entry.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static void ReadEntry(string key, JsonElement entry, PreferenceFileContents contents)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            contents.Unreadable[key] = $"it holds {Describe(entry)} instead of an entry";
            return;
        }
        string? type = null;
        JsonElement? stored = null;
        var extra = new List<string>();
        foreach (var field in entry.EnumerateObject())
        {
            switch (field.Name)
            {
                case "t" when field.Value.ValueKind == JsonValueKind.String:
                    type = field.Value.GetString();
                    break;
                case "v":
                    stored = field.Value;
                    break;
                default:
                    extra.Add(field.Name);
                    break;
            }
        }
        if (stored is not { } v)
        {
            contents.Unreadable[key] = "it has no value";
            return;
        }
        var value = type switch
        {
            "i" => ReadInt(v, key, contents),
            "f" => ReadFloat(v, key, contents),
            "s" => ReadString(v),
            _ => null,
        };
        if (value is null)
        {
            contents.Unreadable[key] = $"its type {(type is null ? "is missing" : $"'{type}'")} does not take {Describe(v)}";
            return;
        }
        contents.Values[key] = value.Value;
        if (extra.Count > 0)
        {
            contents.Mended.Add($"\"{key}\" has a field the game does not write ({string.Join(", ", extra)}), passed over");
        }
    }

    private static PreferenceValue? ReadInt(JsonElement v, string key, PreferenceFileContents contents)
    {
        if (v.ValueKind != JsonValueKind.Number)
        {
            return null;
        }
        if (v.TryGetInt32(out var exact))
        {
            return PreferenceValue.OfInt(exact);
        }
        var number = v.GetDouble();
        var kept = double.IsNaN(number) ? 0 : (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue);
        contents.Mended.Add(string.Create(CultureInfo.InvariantCulture, $"\"{key}\" {v.GetRawText()} is kept as {kept}"));
        return PreferenceValue.OfInt(kept);
    }

    private static PreferenceValue? ReadFloat(JsonElement v, string key, PreferenceFileContents contents)
    {
        if (v.ValueKind == JsonValueKind.String)
        {
            // JSON has no NaN or infinity: the store writes them as these words.
            return v.GetString() switch
            {
                "NaN" => PreferenceValue.OfFloat(float.NaN),
                "Infinity" => PreferenceValue.OfFloat(float.PositiveInfinity),
                "-Infinity" => PreferenceValue.OfFloat(float.NegativeInfinity),
                _ => null,
            };
        }
        if (v.ValueKind != JsonValueKind.Number)
        {
            return null;
        }
        // Read as a float first: the largest float, written out, reads as a double just above it.
        if (v.TryGetSingle(out var exact) && float.IsFinite(exact))
        {
            return PreferenceValue.OfFloat(exact);
        }
        var kept = v.GetDouble() > 0 ? float.MaxValue : -float.MaxValue;
        contents.Mended.Add(string.Create(CultureInfo.InvariantCulture, $"\"{key}\" {v.GetRawText()} is kept as {kept}"));
        return PreferenceValue.OfFloat(kept);
    }

    private static PreferenceValue? ReadString(JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.String)
        {
            return null;
        }
        try
        {
            return PreferenceValue.OfString(v.GetString());
        }
        catch (InvalidOperationException)
        {
            // A lone surrogate or bytes that are no UTF-8: no string of the game's reads that way.
            return null;
        }
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => $"the number {element.GetRawText()}",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };
}
