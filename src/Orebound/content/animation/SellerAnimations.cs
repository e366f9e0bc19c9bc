/*
 * Runs the cart through a cycle of closed, opening, open and closing, driven by one bool that game
 * code holds true for as long as the lid should stay up. Each state reduces its pose to two
 * numbers, how far the lid is open and how far the coins bob, and PoseCart turns them into
 * transforms.
 */
using System.Numerics;
using Orebound.Platform.Animation;

namespace Orebound.Content.Animation;

/// <summary>The seller's cart: its lid lifts while "Open" and the coins inside bob.</summary>
public static class SellerAnimations
{
    public const string Open = "Open";
    public const string Lid = "Lid";
    public const string Coins = "Coins";

    public static AnimatorController Seller { get; } = new AnimatorController("Seller")
        .Bool(Open)
        .Layer("Base", layer =>
        {
            layer.State("Closed", 2f, loop: true)
                .WithPose((a, _) => PoseCart(a, 0f, 0f))
                .To("Opening").When(Open, true);
            var opening = layer.State("Opening", 0.35f)
                .WithPose((a, t) => PoseCart(a, Poses.Overshoot(t), 0f));
            opening.To("Closing").When(Open, false);
            opening.To(Open).AfterExitTime();
            layer.State(Open, 0.5f, loop: true).Ambient(0.5f)
                .WithPose((a, t) => PoseCart(a, 1f, Poses.Wave(t, 1)))
                .To("Closing").When(Open, false);
            // "Open" is not looked at here: if it turns true again, the lid still shuts fully
            // before "Closed" reopens it.
            layer.State("Closing", 0.3f)
                .WithPose((a, t) => PoseCart(a, 1f - t * t, 0f))
                .To("Closed").AfterExitTime();
        });

    private static void PoseCart(Animator animator, float lid, float bob)
    {
        Poses.Place(PoseRig.PartOf(animator, Lid), Vector3.One, new Vector3(-110f * lid, 0, 0));
        var coins = PoseRig.PartOf(animator, Coins);
        if (coins is not null)
        {
            // The clamp keeps the lid's overshoot past 1 from lifting the coins. Fully open, Y
            // swings between 0.05 and 0.17; shut, it rests at 0.05.
            coins.LocalPosition = coins.LocalPosition with { Y = 0.05f + 0.06f * Math.Clamp(lid, 0f, 1f) * (1f + bob) };
        }
    }
}
