using System.Numerics;
using Orebound.Platform.Animation;

namespace Orebound.Content.Animation;

/// <summary>The motion every sliding tile shares: a stretch while "Moving" and a squash on "Bounce".</summary>
public static class TileAnimations
{
    public const string Moving = "Moving";
    public const string Bounce = "Bounce";

    /// <summary>For tiles with nothing but the motion: walls, keys and blocks carry it harmlessly.</summary>
    public static AnimatorController Tile { get; } = AddMotion(new AnimatorController("Tile"));

    /// <summary>Adds the parameters and the motion layer that pose the rig's Squash object.</summary>
    public static AnimatorController AddMotion(AnimatorController controller) => controller
        .Bool(Moving)
        .Trigger(Bounce)
        .Layer("Motion", layer =>
        {
            layer.State("Rest", 1f, loop: true)
                .WithPose((a, _) => Poses.Place(PoseRig.SquashOf(a), Vector3.One, Vector3.Zero))
                .To(Moving).When(Moving, true);
            var moving = layer.State(Moving, 0.3f, loop: true)
                .WithPose((a, t) =>
                {
                    var stretch = 0.13f + 0.02f * Poses.Wave(t, 1);
                    Poses.Place(PoseRig.SquashOf(a), new Vector3(1 - stretch, 1 + stretch, 1 - stretch), Vector3.Zero);
                });
            moving.To("Rest").When(Moving, false);
            var bounce = layer.State(Bounce, 0.24f)
                .WithPose((a, t) =>
                {
                    var squash = 0.3f * MathF.Sin(t * MathF.PI * 2f) * (1f - t);
                    Poses.Place(PoseRig.SquashOf(a), new Vector3(1 + squash, 1 - squash, 1 + squash * 0.5f), Vector3.Zero);
                });
            bounce.To(Moving).When(Moving, true).AfterExitTime();
            bounce.To("Rest").AfterExitTime();
            layer.FromAnyState(Bounce).OnTrigger(Bounce);
        });
}
