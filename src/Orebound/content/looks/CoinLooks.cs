using System.Numerics;
using Orebound.Content.Animation;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Particles;
using Orebound.Platform.Rendering;

namespace Orebound.Content.Looks;

/// <summary>The gold coin: set into the face of a block, or standing alone as the pooled coin.</summary>
public static class CoinLooks
{
    /// <summary>Where on its block a set-in coin shows: in front of the face.</summary>
    public static readonly Vector3 OnBlockFace = new(0, 0, LookMetrics.Front - 0.07f);

    /// <summary>Dresses the coin object that sits on a block and returns the sparkle it bursts into.</summary>
    public static ParticleSystem Encrusted(SceneObject coin)
    {
        Coin(coin, OnBlockFace, 0.5f);
        return BurstPresets.CoinSparkle(coin.Transform, OnBlockFace);
    }

    /// <summary>A free-standing coin that keeps turning.</summary>
    public static Animator Pooled(SceneObject coin)
    {
        Coin(coin, Vector3.Zero, 0.6f);
        return coin.GetComponent<Animator>()!;
    }

    private static void Coin(SceneObject coin, Vector3 at, float diameter)
    {
        var parts = PoseRig.Create(coin);
        parts.LocalPosition = at;
        LookParts.Add(parts, "Disc", Shape.Cylinder, Palette.Coin, Vector3.Zero, new Vector3(diameter, 0.07f, diameter), new Vector3(90, 0, 0), 0.25f);
        LookParts.Add(parts, "Rim", Shape.Torus, Palette.CoinRim, new Vector3(0, 0, -0.02f), new Vector3(diameter * 1.02f, diameter * 1.02f, 0.06f), emission: 0.2f);
        LookParts.Add(parts, "Mark", Shape.Cube, Palette.CoinMark, new Vector3(0, 0, -0.045f), new Vector3(diameter * 0.3f, diameter * 0.3f, 0.02f), new Vector3(0, 0, 45), 0.4f);
        LookParts.Animate(coin, PickupAnimations.Coin);
    }
}
