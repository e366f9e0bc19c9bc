/*
 * Turns one preference into a small tagged JSON object and back, for the serializer context that
 * registers it. Write picks the tag from the value's kind; Read gathers both fields first, then
 * lets the tag decide how the value is parsed, with ReadFloat taking numbers and the three words
 * for non-finite floats. Read is strict and throws JsonException on a wrong shape, whereas
 * PreferenceFileReader takes the same format and mends or leaves out bad entries, so a format
 * change must reach both.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orebound.Platform.Preferences;

/// <summary>
/// Writes a preference as {"t":"i"|"f"|"s","v":value}. JSON has no NaN or infinity, so those floats
/// are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal sealed class PreferenceValueJsonConverter : JsonConverter<PreferenceValue>
{
    /// <summary>
    /// Write and ReadFloat share these words, and PreferenceFileReader matches the same spellings
    /// as literals; changing one makes stored non-finite floats unreadable.
    /// </summary>
    private const string NaN = "NaN";
    private const string PositiveInfinity = "Infinity";
    private const string NegativeInfinity = "-Infinity";

    public override PreferenceValue Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("A preference entry must be an object.");
        }
        string? type = null;
        // Kept as a raw element because "v" may come before "t", when its type is not yet known. A
        // repeated field overwrites the earlier one.
        JsonElement? value = null;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "t":
                    type = reader.TokenType == JsonTokenType.String ? reader.GetString()
                        : throw new JsonException("A preference entry's type must be a string.");
                    break;
                case "v":
                    value = JsonElement.ParseValue(ref reader);
                    break;
                default:
                    throw new JsonException($"Unexpected field '{name}' in a preference entry.");
            }
        }
        if (value is not { } v)
        {
            throw new JsonException("A preference entry has no value.");
        }
        // An "i" value must fit an int exactly: 2147483648 or 1.5 fails TryGetInt32 and falls
        // through to the throw.
        return type switch
        {
            "i" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) => PreferenceValue.OfInt(i),
            "f" => PreferenceValue.OfFloat(ReadFloat(v)),
            "s" when v.ValueKind == JsonValueKind.String => PreferenceValue.OfString(v.GetString()),
            _ => throw new JsonException($"A preference entry of type '{type}' holds {v.ValueKind} '{v}'."),
        };
    }

    public override void Write(Utf8JsonWriter writer, PreferenceValue value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                writer.WriteString("t", "i");
                writer.WriteNumber("v", value.IntValue);
                break;
            // Finite floats must be matched before the general float case, since WriteNumber
            // throws on NaN and infinities.
            case PreferenceKind.Float when float.IsFinite(value.FloatValue):
                writer.WriteString("t", "f");
                writer.WriteNumber("v", value.FloatValue);
                break;
            case PreferenceKind.Float:
                writer.WriteString("t", "f");
                // NaN is tested first because NaN > 0 is false, which would store it as negative
                // infinity.
                writer.WriteString("v", float.IsNaN(value.FloatValue) ? NaN
                    : value.FloatValue > 0 ? PositiveInfinity : NegativeInfinity);
                break;
            default:
                writer.WriteString("t", "s");
                writer.WriteString("v", value.StringValue);
                break;
        }
        writer.WriteEndObject();
    }

    private static float ReadFloat(JsonElement v)
    {
        // A number such as 1e39 can parse as infinity, so the finite check sends it on to the
        // throw below.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f))
        {
            return f;
        }
        return v.ValueKind != JsonValueKind.String ? throw new JsonException($"A float entry holds {v.ValueKind} '{v}'.")
            : v.GetString() switch
            {
                NaN => float.NaN,
                PositiveInfinity => float.PositiveInfinity,
                NegativeInfinity => float.NegativeInfinity,
                var s => throw new JsonException($"A float entry holds the string '{s}'."),
            };
    }
}
