using System.Text.Json.Serialization;

namespace Orebound.Content.Data;

/// <summary>The strict reading rules of the data files: camelCase names, no unknown or duplicate fields, required fields enforced.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    AllowDuplicateProperties = false)]
[JsonSerializable(typeof(LevelDefinition))]
[JsonSerializable(typeof(BlockCatalog))]
[JsonSerializable(typeof(ResourceCatalog))]
[JsonSerializable(typeof(UpgradeCatalog))]
internal sealed partial class GameDataJsonContext : JsonSerializerContext;
