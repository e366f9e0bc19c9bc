using System.Numerics;
using Orebound.Platform.Animation;

namespace Orebound.Content.Animation;

/// <summary>
/// The hammer: it whooshes in at spawn, breathes while idle, charges up and bursts when it evolves, and
/// shakes itself apart when it dies; plus the motion every sliding tile has.
/// </summary>
public static class HammerAnimations
{
    public const string Alive = "Alive";
    public const string Evolve = "Evolve";
    public const string Spawn = "Spawn";
    public const string Idle = "Idle";
    public const string Death = "Death";

    /// <summary>How long the hammer takes to shake itself apart.</summary>
    public const float DeathSeconds = 0.9f;

    /// <summary>Share of the evolution at which the burst goes off.</summary>
    public const float BurstAt = 0.6f;

    public static AnimatorController Hammer { get; } = TileAnimations.AddMotion(new AnimatorController("Hammer")
        .Bool(Alive, true)
        .Trigger(Evolve)
        .Layer("Base", layer =>
        {
            layer.State(Spawn, 0.45f)
                .Event(0f, "Woosh")
                .WithPose((a, t) => Poses.Place(PoseRig.LookOf(a), Vector3.One * Math.Max(0f, Poses.Overshoot(t)), new Vector3(0, 0, (1 - t) * 200f)))
                .To(Idle).AfterExitTime();
            layer.State(Idle, 1.6f, loop: true).Ambient(0.5f)
                .WithPose((a, t) => Poses.Place(PoseRig.LookOf(a), Vector3.One * (1f + 0.025f * Poses.Wave(t, 1)), Vector3.Zero));
            layer.State(Evolve, 1.5f)
                .Event(0f, "LerpToWhite")
                .Event(BurstAt, "ExplodeGold")
                .Event(1f, "OnEvolveCompleted")
                .WithPose((a, t) => PoseEvolve(PoseRig.LookOf(a), t))
                .To(Idle).AfterExitTime();
            layer.State(Death, DeathSeconds)
                .Event(1f, "Explode")
                .WithPose((a, t) =>
                {
                    var shake = 18f * t * Poses.Wave(t, 14);
                    Poses.Place(PoseRig.LookOf(a), Vector3.One * (1f + 0.35f * t * t), new Vector3(0, shake * 0.5f, shake));
                });
            layer.FromAnyState(Death).When(Alive, false);
            layer.FromAnyState(Evolve).OnTrigger(Evolve).When(Alive, true);
        }));

    private static void PoseEvolve(Platform.Objects.Transform? look, float t)
    {
        if (t < BurstAt)
        {
            // Rescales the first part to run from 0 to 1: t = 0.3 gives a charge of 0.5, and so a
            // scale of 1.075.
            var charge = t / BurstAt;
            var wobble = 10f * charge * Poses.Wave(charge, 9);
            Poses.Place(look, Vector3.One * (1f + 0.3f * charge * charge), new Vector3(0, 0, wobble));
            return;
        }
        var settle = (t - BurstAt) / (1f - BurstAt);
        // Starts at 1.3, the size the charge ends on, so the model does not jump; the bounce then
        // dies away to 1 at the end.
        var pop = 1f + 0.3f * (1f - settle) * MathF.Cos(settle * MathF.PI * 3f);
        Poses.Place(look, Vector3.One * pop, new Vector3(0, 360f * Poses.Overshoot(settle), 0));
    }
}
