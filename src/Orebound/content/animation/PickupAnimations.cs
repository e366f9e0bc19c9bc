/*
 * Builds three animator controllers, each once when the class is first used, and shares them
 * between objects. The pose callbacks therefore hold no state: they get the animator and a time t
 * that runs from 0 to 1 through the state, and find the parts to move through PoseRig. The poses
 * write under the Squash object, and a missing rig part is skipped rather than failing.
 */
using System.Numerics;
using Orebound.Platform.Animation;

namespace Orebound.Content.Animation;

/// <summary>Power-ups hovering until "Activate" pops them, the lava's simmer, and the coin's turn.</summary>
public static class PickupAnimations
{
    public const string Activate = "Activate";
    public const string Surface = "Surface";

    /// <summary>Parts of the lava whose names start with this rise and fall.</summary>
    public const string Bubble = "Bubble";

    public static AnimatorController Powerup { get; } = new AnimatorController("Powerup")
        .Trigger(Activate)
        .Layer("Base", layer =>
        {
            layer.State("Hover", 1.8f, loop: true).Ambient(0.5f)
                .WithPose((a, t) => Poses.Place(PoseRig.SquashOf(a), Vector3.One * (1f + 0.05f * Poses.Wave(t, 1)), new Vector3(0, 0, 6f * Poses.Wave(t, 1))))
                .To(Activate).OnTrigger(Activate);
            // Swells and shrinks to end exactly on the scale "Spent" holds: t = 0.5 gives 1 + 0.35
            // - 0.06 = 1.29, and t = 1 gives 1 - 0.12 = 0.88. Change 0.12 and 0.88 together, or
            // the object jumps.
            layer.State(Activate, 0.45f)
                .WithPose((a, t) => Poses.Place(PoseRig.SquashOf(a), Vector3.One * (1f + 0.35f * MathF.Sin(t * MathF.PI) - 0.12f * t), Vector3.Zero))
                .To("Spent").AfterExitTime();
            // No transition leaves this state, so a later "Activate" has no effect.
            layer.State("Spent", 1f, loop: true)
                .WithPose((a, _) => Poses.Place(PoseRig.SquashOf(a), Vector3.One * 0.88f, Vector3.Zero));
        });

    public static AnimatorController Lava { get; } = new AnimatorController("Lava")
        .Layer("Base", layer => layer.State("Simmer", 2.4f, loop: true).Ambient(0.5f).WithPose(PoseLava));

    public static AnimatorController Coin { get; } = new AnimatorController("Coin")
        .Layer("Base", layer => layer.State("Turn", 2.5f, loop: true).Ambient(0.5f)
            .WithPose((a, t) => Poses.Place(PoseRig.SquashOf(a), Vector3.One, new Vector3(0, 25f * Poses.Wave(t, 1), 0))));

    private static void PoseLava(Animator animator, float t)
    {
        var squash = PoseRig.SquashOf(animator);
        if (squash is null)
        {
            return;
        }
        Poses.Glow(squash.Find(Surface), 0.75f + 0.25f * Poses.Wave(t, 1));
        var phase = 0f;
        foreach (var part in squash.Children)
        {
            if (part.SceneObject.Name.StartsWith(Bubble, StringComparison.Ordinal))
            {
                // Two whole waves fit one loop, so the restart does not show; rise runs from 0 to
                // 1 and the scale from 0.6 to 1.2. The growing phase keeps neighbouring bubbles
                // out of step.
                var rise = 0.5f + 0.5f * Poses.Wave(t + phase, 2);
                part.LocalScale = Vector3.One * (0.6f + 0.6f * rise);
                phase += 0.37f;
            }
        }
    }
}
