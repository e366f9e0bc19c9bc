using System.Text.Json;

namespace Orebound.Content.Data;

/// <summary>A level written as a level file: indented, with the fields it leaves unset left out, reading back as the same level.</summary>
public static class LevelJson
{
    private static readonly GameDataJsonContext WritingContext = new(new JsonSerializerOptions(GameDataJsonContext.Default.Options)
    {
        WriteIndented = true,
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
    });

    public static string Write(LevelDefinition level) => JsonSerializer.Serialize(level, WritingContext.LevelDefinition) + Environment.NewLine;
}
