/*
 * Builds the models of lava tiles and power-up tiles out of primitive shapes. Each builder creates
 * a pose rig on the tile, hangs its parts under it, then attaches the animator and returns it with
 * whatever else the tile has to control: the splash for lava, the symbol for a power-up. Both
 * power-ups start from Pedestal, which makes the block and settles the accent colour. The camera
 * looks along +z, so a smaller z is nearer the viewer, and the small offsets from Front decide
 * which layer covers which.
 */
using System.Numerics;
using Orebound.Content.Animation;
using Orebound.Content.Data;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using static Orebound.Content.Looks.LookMetrics;

namespace Orebound.Content.Looks;

/// <summary>Lava and the two power-ups, in the colours of their block kind.</summary>
public static class PickupLooks
{
    /// <summary>A pool of glowing molten rock with a dark crust and rising bubbles, and its splash.</summary>
    public static LavaLook Lava(SceneObject tile, BlockLook look)
    {
        var parts = PoseRig.Create(tile);
        var glow = Color.FromHex(look.Colour);
        // Only a null accent falls back to the palette; the power-ups instead derive theirs from
        // the block's colour.
        var bright = look.Accent is { } hex ? Color.FromHex(hex) : Palette.LavaBubble;
        LookParts.Add(parts, "Crust", Shape.Cube, Palette.LavaCrust, Vector3.Zero, Vector3.One * TileSize);
        // The sheet's near side is at Front - 0.03 (centre 0.01 forward, half thickness 0.02). The
        // crust patches reach Front - 0.055 and the bubbles Front - 0.07, so both show above it.
        LookParts.Add(parts, PickupAnimations.Surface, Shape.Cube, glow, new Vector3(0, -0.02f, Front - 0.01f), new Vector3(TileSize - 0.1f, TileSize - 0.14f, 0.04f), emission: 0.8f);
        LookParts.Add(parts, "Crust", Shape.Cube, Palette.LavaCrust * 1.3f, new Vector3(-0.22f, 0.2f, Front - 0.04f), new Vector3(0.3f, 0.14f, 0.03f), new Vector3(0, 0, 12));
        LookParts.Add(parts, "Crust", Shape.Cube, Palette.LavaCrust * 1.3f, new Vector3(0.24f, -0.25f, Front - 0.04f), new Vector3(0.26f, 0.12f, 0.03f), new Vector3(0, 0, -8));
        var bubbles = new[] { new Vector3(0.18f, 0.15f, 0), new Vector3(-0.2f, -0.18f, 0), new Vector3(0.02f, -0.02f, 0), new Vector3(0.3f, 0.32f, 0) };
        for (var i = 0; i < bubbles.Length; i++)
        {
            var size = 0.12f + 0.03f * (i % 2);
            // The index makes each name distinct, from Bubble + 0 to Bubble + 3, on the prefix the
            // animation class defines. Sizes alternate 0.12, 0.15, 0.12, 0.15, and the zero Z in
            // the list is replaced here by the layer's depth.
            LookParts.Add(parts, PickupAnimations.Bubble + i, Shape.Sphere, bright, bubbles[i] with { Z = Front - 0.04f }, new Vector3(size, size, 0.06f), emission: 1.2f);
        }
        var animator = LookParts.Animate(tile, PickupAnimations.Lava);
        return new LavaLook(animator, BurstPresets.LavaSplash(tile.Transform));
    }

    /// <summary>A green block carrying a glowing heart with a white cross: the symbol hides once used.</summary>
    public static PowerupLook HealthPowerup(SceneObject tile, BlockLook look)
    {
        var parts = Pedestal(tile, look, out var accent);
        // The heart and its cross share one group because the tile receives a single object to
        // hide, while the pedestal stays visible.
        var symbol = LookParts.Group(parts, "Symbol", new Vector3(0, -0.02f, Front - 0.1f));
        LookParts.Add(symbol, "LobeLeft", Shape.Sphere, accent, new Vector3(-0.13f, 0.1f, 0), new Vector3(0.32f, 0.32f, 0.2f), emission: 0.5f);
        LookParts.Add(symbol, "LobeRight", Shape.Sphere, accent, new Vector3(0.13f, 0.1f, 0), new Vector3(0.32f, 0.32f, 0.2f), emission: 0.5f);
        // Turned 45 degrees, the square forms the heart's lower tip: its corner lies 0.32 × 0.707,
        // about 0.23, below its centre, near y = -0.29. Its upper sides run into the two lobes.
        LookParts.Add(symbol, "Point", Shape.Cube, accent, new Vector3(0, -0.06f, 0), new Vector3(0.32f, 0.32f, 0.18f), new Vector3(0, 0, 45), 0.5f);
        // At z = -0.12 and 0.03 thick, the cross spans -0.105 to -0.135, just in front of the
        // lobes, which end at -0.1.
        LookParts.Add(symbol, "CrossBar", Shape.Cube, Palette.HeartHighlight, new Vector3(0, 0.03f, -0.12f), new Vector3(0.2f, 0.06f, 0.03f), emission: 0.6f);
        LookParts.Add(symbol, "CrossPost", Shape.Cube, Palette.HeartHighlight, new Vector3(0, 0.03f, -0.12f), new Vector3(0.06f, 0.2f, 0.03f), emission: 0.6f);
        return new PowerupLook(LookParts.Animate(tile, PickupAnimations.Powerup), symbol.SceneObject);
    }

    /// <summary>A hazard-striped block carrying a bomb with a red-hot band and a sparking fuse.</summary>
    public static PowerupLook ExplodePowerup(SceneObject tile, BlockLook look)
    {
        var parts = Pedestal(tile, look, out var accent);
        for (var i = -1; i <= 1; i += 2)
        {
            // Each pass fills two opposite corners with this line and the next: i = -1 gives upper
            // left and upper right, i = 1 lower right and lower left. The 45 and -45 degree turns
            // lay every stripe across its corner.
            LookParts.Add(parts, "Stripe", Shape.Cube, accent, new Vector3(0.34f * i, -0.34f * i, Front - 0.03f), new Vector3(0.36f, 0.08f, 0.02f), new Vector3(0, 0, 45));
            LookParts.Add(parts, "Stripe", Shape.Cube, accent, new Vector3(-0.34f * i, -0.34f * i, Front - 0.03f), new Vector3(0.36f, 0.08f, 0.02f), new Vector3(0, 0, -45));
        }
        var symbol = LookParts.Group(parts, "Symbol", new Vector3(0, -0.05f, Front - 0.14f));
        LookParts.Add(symbol, "Shell", Shape.Sphere, Palette.BombShell, Vector3.Zero, new Vector3(0.5f, 0.5f, 0.3f));
        // The band's near side is at -0.16 against the shell's -0.15, so it stays visible even at
        // the sphere's deepest point.
        LookParts.Add(symbol, "Core", Shape.Cube, Palette.BombCore, new Vector3(0, 0, -0.14f), new Vector3(0.34f, 0.08f, 0.04f), emission: 1f);
        LookParts.Add(symbol, "Cap", Shape.Cylinder, Palette.IronDark, new Vector3(0.12f, 0.22f, 0), new Vector3(0.14f, 0.08f, 0.14f), new Vector3(0, 0, -30));
        LookParts.Add(symbol, "Fuse", Shape.Cylinder, Palette.Fuse, new Vector3(0.18f, 0.3f, 0), new Vector3(0.04f, 0.14f, 0.04f), new Vector3(0, 0, -40));
        // Sits on the fuse's tip: half the fuse's length, 0.07, tilted 40 degrees from (0.18, 0.3)
        // ends near (0.225, 0.354). Move it along with the fuse.
        LookParts.Add(symbol, "Spark", Shape.Sphere, Palette.Spark, new Vector3(0.23f, 0.36f, 0), new Vector3(0.09f, 0.09f, 0.09f), emission: 1.8f);
        return new PowerupLook(LookParts.Animate(tile, PickupAnimations.Powerup), symbol.SceneObject);
    }

    /// <summary>
    /// Makes the block shared by both power-ups and returns the rig's transform, under which the
    /// caller adds its symbol. The accent comes back separately because the pedestal itself does
    /// not use it.
    /// </summary>
    private static Transform Pedestal(SceneObject tile, BlockLook look, out Color accent)
    {
        var parts = PoseRig.Create(tile);
        var colour = Color.FromHex(look.Colour);
        // Without an accent, a 1.4 times brighter block colour keeps the symbol distinguishable
        // from the face.
        accent = look.Accent is { } hex ? Color.FromHex(hex) : colour * 1.4f;
        LookParts.Add(parts, "Body", Shape.Cube, colour * 0.7f, Vector3.Zero, Vector3.One * TileSize);
        LookParts.Add(parts, "Face", Shape.Cube, colour, new Vector3(0, 0, Front - 0.015f), new Vector3(TileSize - 0.16f, TileSize - 0.16f, 0.04f));
        return parts;
    }
}
