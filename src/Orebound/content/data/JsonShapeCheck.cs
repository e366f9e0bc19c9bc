using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Orebound.Texts;

namespace Orebound.Content.Data;

/// <summary>
/// Walks a parsed file against the record it is read into and reports every unknown, duplicate, missing or
/// mistyped field by its path, so that a designer sees "blocks[2].mineIndex" instead of a serializer trace.
/// </summary>
internal sealed class JsonShapeCheck(JsonSerializerContext context, DataFaults faults)
{
    private int found;

    /// <summary>True when the element has exactly the shape of the type.</summary>
    public bool Check(JsonElement element, JsonTypeInfo type)
    {
        found = 0;
        if (element.ValueKind != JsonValueKind.Object)
        {
            faults.File(new Phrase("fault.notOneObject"));
            return false;
        }
        CheckObject(element, type, "");
        return found == 0;
    }

    private void Fault(string path, Phrase fault)
    {
        found++;
        faults.Field(path, fault);
    }

    private void CheckValue(JsonElement value, Type type, bool nullable, string path)
    {
        if (value.ValueKind == JsonValueKind.Null)
        {
            if (!nullable && Nullable.GetUnderlyingType(type) is null)
            {
                Fault(path, Mistyped(type, "null"));
            }
            return;
        }
        type = Nullable.GetUnderlyingType(type) ?? type;
        var fits = type switch
        {
            _ when type == typeof(int) => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _),
            _ when type == typeof(float) => value.ValueKind == JsonValueKind.Number
                && value.TryGetSingle(out var number) && float.IsFinite(number),
            _ when type == typeof(string) => value.ValueKind == JsonValueKind.String,
            _ when type == typeof(bool) => value.ValueKind is JsonValueKind.True or JsonValueKind.False,
            _ when type.IsEnum => value.ValueKind == JsonValueKind.String && EnumNames(type).Contains(value.GetString()),
            _ => CheckComposite(value, context.GetTypeInfo(type), path),
        };
        if (!fits)
        {
            Fault(path, Mistyped(type, Describe(value)));
        }
    }

    /// <summary>Checks a list or an object; false only when the value is not a list or object at all.</summary>
    private bool CheckComposite(JsonElement value, JsonTypeInfo? type, string path)
    {
        switch (type?.Kind)
        {
            case JsonTypeInfoKind.Enumerable when value.ValueKind == JsonValueKind.Array:
                var i = 0;
                foreach (var item in value.EnumerateArray())
                {
                    CheckValue(item, type.ElementType!, false, $"{path}[{i++}]");
                }
                return true;
            case JsonTypeInfoKind.Object when value.ValueKind == JsonValueKind.Object:
                CheckObject(value, type, path);
                return true;
            default:
                return false;
        }
    }

    private void CheckObject(JsonElement value, JsonTypeInfo type, string path)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in value.EnumerateObject())
        {
            var fieldPath = path.Length == 0 ? property.Name : $"{path}.{property.Name}";
            var info = type.Properties.FirstOrDefault(p => p.Name == property.Name);
            if (info is null)
            {
                Fault(fieldPath, new Phrase("fault.unknownField"));
            }
            else if (!seen.Add(property.Name))
            {
                Fault(fieldPath, new Phrase("fault.givenTwice"));
            }
            else
            {
                CheckValue(property.Value, info.PropertyType, info.IsSetNullable, fieldPath);
            }
        }
        foreach (var info in type.Properties.Where(p => p.IsRequired && !seen.Contains(p.Name)))
        {
            Fault(path.Length == 0 ? info.Name : $"{path}.{info.Name}", new Phrase("fault.requiredMissing"));
        }
    }

    /// <summary>What the field should hold and what it holds instead, as "expected a whole number, found \"three\"".</summary>
    private static Phrase Mistyped(Type type, object found) => new Phrase("fault.mistyped", ("expected", Expected(type)), ("found", found));

    private static Phrase Expected(Type type) => type switch
    {
        _ when type == typeof(int) => new Phrase("fault.expectedWhole"),
        _ when type == typeof(float) => new Phrase("fault.expectedFinite"),
        _ when type == typeof(string) => new Phrase("fault.expectedText"),
        _ when type == typeof(bool) => new Phrase("fault.expectedTrueFalse"),
        _ when type.IsEnum => new Phrase("fault.expectedOneOf", ("choices", string.Join(", ", EnumNames(type)))),
        _ when type != typeof(string) && type.IsAssignableTo(typeof(System.Collections.IEnumerable)) => new Phrase("fault.expectedList"),
        _ => new Phrase("fault.expectedObject"),
    };

    /// <summary>What a field holds: an object or a list in words, a text or a number as the file writes it.</summary>
    private static object Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => new Phrase("fault.foundObject"),
        JsonValueKind.Array => new Phrase("fault.foundList"),
        JsonValueKind.String => $"\"{value.GetString()}\"",
        _ => value.GetRawText(),
    };

    private static IReadOnlyList<string> EnumNames(Type type) =>
        [.. type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => f.GetCustomAttribute<JsonStringEnumMemberNameAttribute>()?.Name ?? f.Name)];
}
