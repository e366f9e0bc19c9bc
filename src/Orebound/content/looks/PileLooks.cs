using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using static Orebound.Content.Looks.LookMetrics;

namespace Orebound.Content.Looks;

/// <summary>A stack of the resource pile: a wooden pallet under the stack's origin, where the first item sits.</summary>
public static class PileLooks
{
    public static void Stack(SceneObject stack)
    {
        var pallet = LookParts.Group(stack.Transform, "Pallet", new Vector3(0, -HalfTile - 0.07f, 0));
        LookParts.Add(pallet, "Deck", Shape.Cube, Palette.Wood, Vector3.Zero, new Vector3(TileSize + 0.14f, 0.06f, TileSize + 0.14f));
        for (var i = -1; i <= 1; i++)
        {
            LookParts.Add(pallet, "Slat", Shape.Cube, Palette.WoodDark, new Vector3(i * 0.42f, -0.07f, 0), new Vector3(0.14f, 0.08f, TileSize + 0.14f));
            LookParts.Add(pallet, "Seam", Shape.Cube, Palette.WoodDark, new Vector3(i * 0.36f, 0.035f, -HalfTile - 0.06f), new Vector3(0.02f, 0.01f, 0.03f));
        }
    }
}
