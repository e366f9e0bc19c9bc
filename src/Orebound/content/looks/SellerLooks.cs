/*
 * Builds the seller's cart from primitive shapes under a pose rig and returns the animator that
 * plays its clips. Body, trim, sign and wheels hang directly from the rig, while the coins and the
 * lid get groups named by SellerAnimations so that they can be posed apart from the rest.
 * Everything is placed downwards from the origin, because sold items travel to the object's own
 * transform.
 */
using System.Numerics;
using Orebound.Content.Animation;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;

namespace Orebound.Content.Looks;

/// <summary>
/// The seller: a red mine cart on two wheels whose lid lifts while a sale runs, showing its coins. The
/// cart's opening is at the object's origin, where sold items land.
/// </summary>
public static class SellerLooks
{
    /// <summary>
    /// Sizes before the scene scales the seller by LevelFrame.SellerScale: a width of 1.7 becomes
    /// 1.7 × 0.7 = 1.19 in the world.
    /// </summary>
    private const float Width = 1.7f;
    private const float Depth = 1.1f;
    private const float BodyHeight = 0.8f;

    public static Animator Build(SceneObject seller)
    {
        var parts = PoseRig.Create(seller);
        // Centres the body at -0.45, so it spans -0.85 to -0.05 and leaves a little room below the
        // origin for the lid.
        var bodyY = -BodyHeight / 2 - 0.05f;
        LookParts.Add(parts, "Body", Shape.Cube, Palette.CartRed, new Vector3(0, bodyY, 0), new Vector3(Width, BodyHeight, Depth));
        LookParts.Add(parts, "Trim", Shape.Cube, Palette.CartTrim, new Vector3(0, -0.1f, -Depth / 2 - 0.02f), new Vector3(Width + 0.04f, 0.08f, 0.04f));
        LookParts.Add(parts, "Trim", Shape.Cube, Palette.CartTrim, new Vector3(0, -BodyHeight + 0.05f, -Depth / 2 - 0.02f), new Vector3(Width + 0.04f, 0.08f, 0.04f));
        LookParts.Add(parts, "Sign", Shape.Cylinder, Palette.Coin, new Vector3(0, bodyY, -Depth / 2 - 0.04f), new Vector3(0.4f, 0.04f, 0.4f), new Vector3(90, 0, 0), 0.3f);
        LookParts.Add(parts, "SignMark", Shape.Cube, Palette.CoinRim, new Vector3(0, bodyY, -Depth / 2 - 0.07f), new Vector3(0.12f, 0.12f, 0.02f), new Vector3(0, 0, 45));
        foreach (var x in new[] { -0.55f, 0.55f })
        {
            // The 90 degree turn about x points the cylinder's axis at the viewer, so the wheel
            // shows its round side.
            LookParts.Add(parts, "Wheel", Shape.Cylinder, Palette.Wheel, new Vector3(x, -BodyHeight - 0.1f, -Depth / 2 - 0.06f), new Vector3(0.42f, 0.1f, 0.42f), new Vector3(90, 0, 0));
            LookParts.Add(parts, "Hub", Shape.Cylinder, Palette.Iron, new Vector3(x, -BodyHeight - 0.1f, -Depth / 2 - 0.12f), new Vector3(0.14f, 0.04f, 0.14f), new Vector3(90, 0, 0));
        }
        var coins = LookParts.Group(parts, SellerAnimations.Coins, new Vector3(0, 0.05f, 0));
        for (var i = 0; i < 5; i++)
        {
            // Spreads five coins evenly from -0.52 to 0.52 around the middle; the remainders of i
            // vary height and depth, so they look heaped rather than lined up.
            var x = (i - 2) * 0.26f;
            LookParts.Add(coins, "Coin", Shape.Cylinder, Palette.Coin, new Vector3(x, -0.12f + 0.04f * (i % 2), -0.1f + 0.1f * (i % 3)), new Vector3(0.3f, 0.06f, 0.3f), new Vector3(70, 0, 10 * (i - 2)), 0.3f);
        }
        // The group's origin is the hinge at the cart's rear edge. The panel is shifted forward by
        // half the depth to lie over the body, so rotating the group swings the lid open from the
        // back instead of spinning it about its middle.
        var lid = LookParts.Group(parts, SellerAnimations.Lid, new Vector3(0, -0.02f, Depth / 2));
        LookParts.Shape(lid.SceneObject, Shape.Cube, Palette.CartRed * 0.8f, new Vector3(Width + 0.06f, 0.08f, Depth + 0.04f), offset: new Vector3(0, 0, -Depth / 2));
        LookParts.Add(lid, "Handle", Shape.Cube, Palette.CartTrim, new Vector3(0, 0.06f, -Depth + 0.05f), new Vector3(0.4f, 0.05f, 0.06f));
        return LookParts.Animate(seller, SellerAnimations.Seller);
    }
}
