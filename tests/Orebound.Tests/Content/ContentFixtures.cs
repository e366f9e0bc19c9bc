using Orebound.Content.Data;

namespace Orebound.Tests.Content;

/// <summary>Small block lists and level texts for the reader's tests.</summary>
internal static class ContentFixtures
{
    public const string LevelFile = "levels/level-03.json";

    /// <summary>Kind 0 a plain block, kind 1 lava.</summary>
    public static readonly IReadOnlyList<BlockKindDefinition> TwoKinds =
    [
        Kind("dirt", BlockBehaviour.Mineable),
        Kind("lava", BlockBehaviour.Lava),
    ];

    /// <summary>A 3 x 2 board: wall, nothing, key / block 0, empty, lava; the hammer starts on the empty cell 4.</summary>
    public static string Level(string? layout = null, string? extra = null) => $$"""
        {
          "name": "Small",
          "gridX": 3,
          "gridY": 2,
          "layout": "{{layout ?? "X|N|K|0||1"}}",
          "encrustedIndices": [3],
          "startCell": 4,
          "baselineEarnings": 10,
          "keysRequired": 1{{extra}}
        }
        """;

    /// <summary>The shipped data folder, copied next to the test assembly.</summary>
    public static string ShippedData => Path.Combine(AppContext.BaseDirectory, "data");

    private static BlockKindDefinition Kind(string id, BlockBehaviour behaviour) => new()
    {
        Id = id,
        Name = id,
        Behaviour = behaviour,
        MineIndex = 0,
        Resources = [],
        Look = new BlockLook { Colour = "#000000", Style = "dirt" },
        BreakSound = "soft",
        Aura = false,
    };
}
