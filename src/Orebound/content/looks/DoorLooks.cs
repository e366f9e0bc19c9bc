/*
 * Assembles the exit door from plain shapes and returns the handles that drive it. Build puts the
 * frame, the glow and both leaves under the door's pose rig, then adds the lamps and the inside
 * point as children of the door itself, outside that rig. Each lamp has its own rig and animator,
 * so it can be lit without touching the door's animation. The moving groups and the lamp bulbs
 * take their names from DoorAnimations, and those names must stay in step with it.
 */
using System.Numerics;
using Orebound.Content.Animation;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;

namespace Orebound.Content.Looks;

/// <summary>
/// The exit door: a stone arch, two banded wooden leaves that swing open onto a glowing inside, and a row
/// of key lamps over the arch, one per key the door needs.
/// </summary>
public static class DoorLooks
{
    public const float Width = 1.3f;
    public const float Height = 1.7f;
    private const float Post = 0.2f;

    public static DoorLook Build(SceneObject door, int keys)
    {
        var parts = PoseRig.Create(door);
        // The opening is 1.3 - 2 * 0.2 = 0.9 wide, so each leaf reaches 0.45 from its post to the
        // middle.
        var innerWidth = Width - 2 * Post;
        LookParts.Add(parts, "PostLeft", Shape.Cube, Palette.DoorFrame, new Vector3(-(Width - Post) / 2, 0, 0), new Vector3(Post, Height, 0.4f));
        LookParts.Add(parts, "PostRight", Shape.Cube, Palette.DoorFrame, new Vector3((Width - Post) / 2, 0, 0), new Vector3(Post, Height, 0.4f));
        LookParts.Add(parts, "Lintel", Shape.Cube, Palette.DoorFrame, new Vector3(0, Height / 2 + 0.1f, 0), new Vector3(Width + 0.16f, 0.26f, 0.44f));
        LookParts.Add(parts, "Sill", Shape.Cube, Palette.DoorFrameDark, new Vector3(0, -Height / 2 - 0.04f, 0), new Vector3(Width + 0.1f, 0.1f, 0.44f));
        LookParts.Add(parts, "Keystone", Shape.Cube, Palette.DoorFrameDark, new Vector3(0, Height / 2 + 0.1f, -0.23f), new Vector3(0.2f, 0.28f, 0.04f));
        // Positive z lies away from the camera, so the glow sits behind the leaves at -0.08 and
        // shows once they open.
        var glow = LookParts.Group(parts, DoorAnimations.Glow, new Vector3(0, 0, 0.12f));
        LookParts.Add(glow, "Inside", Shape.Cube, Palette.DoorInside, Vector3.Zero, new Vector3(innerWidth, Height, 0.05f));
        Leaf(parts, DoorAnimations.LeftPanel, -innerWidth / 2, innerWidth / 2);
        Leaf(parts, DoorAnimations.RightPanel, innerWidth / 2, -innerWidth / 2);
        var inside = door.Host.CreateObject("Inside", door.Transform).Transform;
        inside.LocalPosition = new Vector3(0, 0, 0.35f);
        // A negative key count is treated as zero and gives an empty lamp list.
        var lamps = new Animator[Math.Max(0, keys)];
        for (var i = 0; i < lamps.Length; i++)
        {
            // Centres the row over the arch: three lamps stand at -0.3, 0 and 0.3, two at -0.15
            // and 0.15. Dividing by 2f keeps the half step.
            var x = (i - (lamps.Length - 1) / 2f) * 0.3f;
            lamps[i] = Lamp(door, i, new Vector3(x, Height / 2 + 0.42f, -0.05f));
        }
        return new DoorLook(LookParts.Animate(door, DoorAnimations.Door), lamps, inside);
    }

    /// <summary>A leaf hinged at the given x; its wood reaches the given width towards the middle.</summary>
    private static void Leaf(Transform parts, string name, float hingeX, float reach)
    {
        // The group's origin is the hinge, so turning the group swings the leaf about its edge;
        // the wood is offset by half the reach to compensate.
        var leaf = LookParts.Group(parts, name, new Vector3(hingeX, 0, -0.08f));
        var centre = reach / 2;
        // The right leaf's reach is negative, hence the absolute value. Taking off 0.02 leaves a
        // narrow gap where the leaves meet.
        var width = MathF.Abs(reach) - 0.02f;
        LookParts.Shape(leaf.SceneObject, Shape.Cube, Palette.Wood, new Vector3(width, Height - 0.04f, 0.08f), offset: new Vector3(centre, 0, 0));
        foreach (var y in new[] { -0.5f, 0.5f })
        {
            LookParts.Add(leaf, "Band", Shape.Cube, Palette.IronDark, new Vector3(centre, y, -0.05f), new Vector3(width, 0.08f, 0.02f));
        }
        // Multiplying the signed reach puts the ring near the middle of the door on both leaves,
        // 0.36 from the hinge.
        LookParts.Add(leaf, "Ring", Shape.Torus, Palette.Iron, new Vector3(reach * 0.8f, 0, -0.06f), new Vector3(0.1f, 0.1f, 0.03f));
    }

    private static Animator Lamp(SceneObject door, int index, Vector3 position)
    {
        var indicator = door.Host.CreateObject("KeyLamp" + index, door.Transform);
        indicator.Transform.LocalPosition = position;
        var parts = PoseRig.Create(indicator);
        LookParts.Add(parts, "Socket", Shape.Cylinder, Palette.DoorFrameDark, new Vector3(0, 0, 0.03f), new Vector3(0.26f, 0.06f, 0.26f), new Vector3(90, 0, 0));
        LookParts.Add(parts, DoorAnimations.Lamp, Shape.Sphere, LampColours.Unlit, new Vector3(0, 0, -0.02f), new Vector3(0.17f, 0.17f, 0.1f));
        return LookParts.Animate(indicator, DoorAnimations.KeyIndicator);
    }
}
