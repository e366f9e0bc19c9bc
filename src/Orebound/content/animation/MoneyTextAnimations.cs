using System.Numerics;
using Orebound.Platform.Animation;

namespace Orebound.Content.Animation;

/// <summary>The floating "+" money text: it pops up, rises and shrinks away, then hands itself back to its pool.</summary>
public static class MoneyTextAnimations
{
    /// <summary>The state the pool plays from its start on every hand-out.</summary>
    public const string Rise = "Rise";
    public const string Label = "Label";

    public static AnimatorController MoneyText { get; } = new AnimatorController("MoneyText")
        .Layer("Base", layer => layer.State(Rise, 1.1f)
            .Event(1f, "OnAnimationCompleted")
            .WithPose((a, t) =>
            {
                var label = PoseRig.PartOf(a, Label);
                if (label is null)
                {
                    return;
                }
                var pop = t < 0.2f ? Poses.Overshoot(t / 0.2f) : 1f - Math.Max(0f, (t - 0.75f) / 0.25f);
                label.LocalScale = Vector3.One * Math.Max(0f, pop);
                label.LocalPosition = new Vector3(0, 0.9f * (1f - (1f - t) * (1f - t)), 0);
            }));
}
