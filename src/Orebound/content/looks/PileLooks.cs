using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using static Orebound.Content.Looks.LookMetrics;

namespace Orebound.Content.Looks;

/// <summary>The heap's tray: a low wooden sledge under the pile's first items, as wide as the heap.</summary>
public static class PileLooks
{
    /// <summary>Builds the tray under an object that stands where the heap's first items lie.</summary>
    public static void Tray(SceneObject heap, float width)
    {
        const float itemHalf = HalfTile * 0.3f;
        var tray = LookParts.Group(heap.Transform, "Tray", new Vector3(0, -itemHalf - 0.05f, 0));
        LookParts.Add(tray, "Deck", Shape.Cube, Palette.Wood, Vector3.Zero, new Vector3(width + 0.3f, 0.07f, 0.7f));
        LookParts.Add(tray, "Lip", Shape.Cube, Palette.WoodDark, new Vector3(0, 0.06f, -0.36f), new Vector3(width + 0.34f, 0.12f, 0.04f));
        foreach (var side in new[] { -1f, 1f })
        {
            LookParts.Add(tray, "End", Shape.Cube, Palette.WoodDark, new Vector3(side * (width / 2f + 0.15f), 0.08f, 0), new Vector3(0.07f, 0.2f, 0.74f));
            LookParts.Add(tray, "Runner", Shape.Cube, Palette.WoodDark, new Vector3(side * width * 0.3f, -0.07f, 0), new Vector3(0.16f, 0.08f, 0.72f));
        }
    }
}
