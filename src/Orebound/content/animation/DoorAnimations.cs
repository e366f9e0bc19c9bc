/*
 * Defines the animator controllers of the exit door and of its key lamps. Both rest in a looping
 * state and switch on the same bool parameter, in either direction. The pose functions find the
 * parts of the given animator by name and set them from the state's progress, keeping nothing
 * between calls, so one controller can serve several objects.
 */
using System.Numerics;
using Orebound.Platform.Animation;
using Orebound.Platform.Rendering;

namespace Orebound.Content.Animation;

/// <summary>The exit door swinging open on "Active", and its key lamps lighting up on "Active".</summary>
public static class DoorAnimations
{
    /// <summary>
    /// Used both as the name of the bool parameter and as the name of the state it leads to, in
    /// both controllers.
    /// </summary>
    public const string Active = "Active";
    public const string Closed = "Closed";
    public const string LeftPanel = "PanelLeft";
    public const string RightPanel = "PanelRight";
    public const string Glow = "Glow";
    public const string Lamp = "Lamp";

    /// <summary>Glow of a lit lamp.</summary>
    public const float LitEmission = 1.4f;

    /// <summary>Glow of the door's inside once open.</summary>
    public const float InsideEmission = 0.7f;

    public static AnimatorController Door { get; } = new AnimatorController("Door")
        .Bool(Active)
        .Layer("Base", layer =>
        {
            layer.State(Closed, 1f, loop: true)
                .WithPose((a, _) => PoseDoor(a, 0f))
                .To(Active).When(Active, true);
            // The overshoot curve is meant to run past fully open before settling, which PoseDoor
            // allows for the angle but not for the glow.
            layer.State(Active, 1.1f)
                .WithPose((a, t) => PoseDoor(a, Poses.Overshoot(t)))
                .To(Closed).When(Active, false);
        });

    public static AnimatorController KeyIndicator { get; } = new AnimatorController("KeyIndicator")
        .Bool(Active)
        .Layer("Base", layer =>
        {
            layer.State("Unlit", 1f, loop: true)
                .WithPose((a, _) => PoseLamp(a, 0f, 1f))
                .To(Active).When(Active, true);
            layer.State(Active, 0.6f)
                .WithPose((a, t) => PoseLamp(a, t, 1f + 0.5f * MathF.Sin(t * MathF.PI)))
                .To("Unlit").When(Active, false);
        });

    private static void PoseDoor(Animator animator, float open)
    {
        // The panels turn by opposite angles, 52.5 degrees each way when open is 0.5. The angle is
        // not limited, while the glow is clamped so that it stays between 0 and InsideEmission.
        var angle = 105f * open;
        Poses.Place(PoseRig.PartOf(animator, LeftPanel), Vector3.One, new Vector3(0, angle, 0));
        Poses.Place(PoseRig.PartOf(animator, RightPanel), Vector3.One, new Vector3(0, -angle, 0));
        Poses.Glow(PoseRig.PartOf(animator, Glow), InsideEmission * Math.Clamp(open, 0f, 1f));
    }

    private static void PoseLamp(Animator animator, float lit, float scale)
    {
        var lamp = PoseRig.PartOf(animator, Lamp);
        Poses.Place(lamp, Vector3.One * scale, Vector3.Zero);
        // Colour and glow are set only if the lamp exists and has a renderer.
        if (lamp?.SceneObject.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Color = Color.Lerp(LampColours.Unlit, LampColours.Lit, lit);
            renderer.Emission = LitEmission * lit;
        }
    }
}
