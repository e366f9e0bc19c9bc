using System.Text.Json.Serialization;

namespace Orebound.Content.Data;

/// <summary>What a block kind's template carries: a plain mineable block, lava or one of the power-ups.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<BlockBehaviour>))]
public enum BlockBehaviour
{
    [JsonStringEnumMemberName("mineable")]
    Mineable,

    [JsonStringEnumMemberName("lava")]
    Lava,

    [JsonStringEnumMemberName("healthPowerup")]
    HealthPowerup,

    [JsonStringEnumMemberName("explodePowerup")]
    ExplodePowerup,
}
