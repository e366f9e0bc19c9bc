/*
 * Tabulates what sets the hammer levels apart. Level uses its level number as the index into
 * Grades, so the order of the rows is the order of the levels and there must be one row for each
 * of the Levels.
 */
using System.Numerics;
using Orebound.Platform.Rendering;

namespace Orebound.Content.Looks;

public static partial class HammerLooks
{
    /// <summary>The materials and head size of each level, weakest first; each one larger, richer and brighter.</summary>
    private static readonly HammerGrade[] Grades =
    [
        new(Palette.Stone, Palette.WoodDark, Palette.Wood, Palette.Wood, new Vector3(0.66f, 0.34f, 0.34f), 0f),
        new(Palette.Copper, Palette.CopperDark, Palette.Wood, Palette.Leather, new Vector3(0.7f, 0.35f, 0.35f), 0.05f),
        new(Palette.Iron, Palette.IronDark, Palette.WoodDark, Palette.Leather, new Vector3(0.74f, 0.37f, 0.37f), 0.08f),
        new(Palette.Gold, Palette.GoldDark, Palette.Leather, Palette.Ruby * 0.6f, new Vector3(0.78f, 0.38f, 0.38f), 0.18f),
        new(Palette.Amethyst, Palette.Amethyst * 1.2f, Palette.Silver, Palette.AmethystDeep, new Vector3(0.66f, 0.38f, 0.38f), 0.45f),
        new(Palette.Obsidian, Palette.Diamond, Palette.Gold, Palette.Obsidian, new Vector3(0.7f, 0.4f, 0.4f), 0.1f),
    ];

    /// <summary>
    /// Glow is the emission of the head alone; ornaments bring their own. HeadSize leaves out the
    /// spikes, so the amethyst head is 0.66 wide here but spans 0.94 with them.
    /// </summary>
    private readonly record struct HammerGrade(Color Head, Color Trim, Color Handle, Color Grip, Vector3 HeadSize, float Glow);
}
