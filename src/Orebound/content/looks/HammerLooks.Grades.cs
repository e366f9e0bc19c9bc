using System.Numerics;
using Orebound.Platform.Rendering;

namespace Orebound.Content.Looks;

public static partial class HammerLooks
{
    /// <summary>The materials and head size of each level, weakest first; each one larger, richer and brighter.</summary>
    private static readonly HammerGrade[] Grades =
    [
        new(Palette.Stone, Palette.WoodDark, Palette.Wood, Palette.Wood, new Vector3(0.54f, 0.28f, 0.28f), 0f),
        new(Palette.Copper, Palette.CopperDark, Palette.Wood, Palette.Leather, new Vector3(0.58f, 0.29f, 0.29f), 0.05f),
        new(Palette.Iron, Palette.IronDark, Palette.WoodDark, Palette.Leather, new Vector3(0.62f, 0.31f, 0.31f), 0.08f),
        new(Palette.Gold, Palette.GoldDark, Palette.Leather, Palette.Ruby * 0.6f, new Vector3(0.64f, 0.32f, 0.32f), 0.18f),
        new(Palette.Amethyst, Palette.Amethyst * 1.2f, Palette.Silver, Palette.AmethystDeep, new Vector3(0.56f, 0.32f, 0.32f), 0.45f),
        new(Palette.Obsidian, Palette.Diamond, Palette.Gold, Palette.Obsidian, new Vector3(0.6f, 0.34f, 0.34f), 0.1f),
    ];

    private readonly record struct HammerGrade(Color Head, Color Trim, Color Handle, Color Grip, Vector3 HeadSize, float Glow);
}
