/*
 * Builds the hammer with all its level models at once and shows only the first. Build makes one
 * child object per level, has Level dress it, and then adds the animator and the particle effects
 * to the hammer as a whole. Level takes colours and head size from Grades, makes the head, handle,
 * grip and collar that the levels share, and then adds the ornaments of that level. Bands, Studs,
 * Spikes and Edges place those ornaments relative to the head, so they follow a change of its
 * size.
 */
using System.Numerics;
using Orebound.Content.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;

namespace Orebound.Content.Looks;

/// <summary>
/// The hammer: six level models, from a stone head on a wooden handle through copper, iron, gold and
/// amethyst to a diamond-edged obsidian head. Its head leads along the object's up axis, the way it slides.
/// </summary>
public static partial class HammerLooks
{
    /// <summary>
    /// Build makes this many models and looks up a grade for each, so raising it needs another row
    /// in Grades as well.
    /// </summary>
    public const int Levels = 6;
    /// <summary>
    /// Height of the head's centre above the model's origin; the head and the ornaments on it are
    /// placed from this.
    /// </summary>
    private const float HeadY = 0.26f;

    public static HammerLook Build(SceneObject hammer)
    {
        var parts = PoseRig.Create(hammer);
        var models = new MeshRenderer[Levels];
        for (var level = 0; level < Levels; level++)
        {
            var model = hammer.Host.CreateObject("Level" + level, parts);
            models[level] = Level(model, level);
            model.AddComponent<MaterialMirror>();
            // The other models exist but stay inactive, so a change of level only has to switch
            // objects on and off.
            model.SetActive(level == 0);
        }
        var animator = LookParts.Animate(hammer, HammerAnimations.Hammer);
        // The effects hang from the hammer and not from a level model, so they do not depend on
        // which model is active.
        return new HammerLook(animator, models,
            BurstPresets.DeathExplosion(hammer.Transform),
            BurstPresets.EvolveBurst(hammer.Transform),
            BurstPresets.SpawnGlow(hammer.Transform));
    }

    private static MeshRenderer Level(SceneObject model, int level)
    {
        var grade = Grades[level];
        // The head's renderer goes on the model object itself, raised by an offset, and not on a
        // child. The renderer that is returned therefore leads straight to the object that
        // switches the whole level on or off.
        var head = LookParts.Shape(model, Shape.Cube, grade.Head, grade.HeadSize, grade.Glow, new Vector3(0, HeadY, 0));
        var t = model.Transform;
        LookParts.Add(t, "Handle", Shape.Cylinder, grade.Handle, new Vector3(0, -0.14f, 0), new Vector3(0.13f, 0.66f, 0.13f));
        LookParts.Add(t, "Grip", Shape.Cylinder, grade.Grip, new Vector3(0, -0.34f, 0), new Vector3(0.16f, 0.22f, 0.16f));
        // The collar's centre follows the head's underside: for stone 0.26 - 0.17 - 0.03 = 0.06.
        // At 0.07 thick it reaches up to 0.095, just into the head, whose underside is at 0.09.
        LookParts.Add(t, "Collar", Shape.Cylinder, grade.Trim, new Vector3(0, HeadY - grade.HeadSize.Y / 2 - 0.03f, 0), new Vector3(0.19f, 0.07f, 0.19f));
        // The front is at negative z, and the extra 0.015 brings ornaments just clear of the
        // head's face: -0.185 for stone.
        var frontZ = -grade.HeadSize.Z / 2 - 0.015f;
        var endX = grade.HeadSize.X / 2;
        switch (level)
        {
            case 0:
                LookParts.Add(t, "Chip", Shape.Cube, Palette.StoneDark, new Vector3(-0.14f, HeadY + 0.06f, frontZ), new Vector3(0.12f, 0.08f, 0.03f), new Vector3(0, 0, 20));
                LookParts.Add(t, "Chip", Shape.Cube, Palette.StoneDark, new Vector3(0.16f, HeadY - 0.07f, frontZ), new Vector3(0.1f, 0.07f, 0.03f), new Vector3(0, 0, -15));
                LookParts.Add(t, "Pommel", Shape.Sphere, Palette.WoodDark, new Vector3(0, -0.48f, 0), new Vector3(0.14f, 0.1f, 0.14f));
                break;
            case 1:
                // Copper's bands are set 0.1 in from the ends and cover 0.2 to 0.25 on each side;
                // the later bands sit flush with the ends.
                Bands(t, grade, endX - 0.1f, 0.05f);
                LookParts.Add(t, "Pommel", Shape.Cube, grade.Trim, new Vector3(0, -0.48f, 0), new Vector3(0.14f, 0.08f, 0.14f));
                break;
            case 2:
                Bands(t, grade, endX, 0.08f);
                Studs(t, grade.Trim, frontZ, 0.14f, 3, 0f);
                LookParts.Add(t, "Pommel", Shape.Sphere, grade.Head, new Vector3(0, -0.48f, 0), new Vector3(0.15f, 0.12f, 0.15f));
                break;
            case 3:
                Bands(t, grade, endX, 0.08f);
                LookParts.Add(t, "Gem", Shape.Sphere, Palette.Ruby, new Vector3(0, HeadY, frontZ - 0.02f), new Vector3(0.15f, 0.15f, 0.08f), emission: 0.7f);
                LookParts.Add(t, "Band", Shape.Cylinder, grade.Head, new Vector3(0, -0.05f, 0), new Vector3(0.13f, 0.04f, 0.13f), emission: 0.2f);
                LookParts.Add(t, "Pommel", Shape.Sphere, grade.Head, new Vector3(0, -0.48f, 0), new Vector3(0.16f, 0.16f, 0.16f), emission: 0.2f);
                break;
            case 4:
                Spikes(t, grade.Trim, endX, 0.14f, 0.6f);
                LookParts.Add(t, "Gem", Shape.Cube, Palette.Silver, new Vector3(0, HeadY, frontZ - 0.01f), new Vector3(0.11f, 0.11f, 0.04f), new Vector3(0, 0, 45), 0.6f);
                // A cone points up by default, so half a turn makes the pommel point down.
                LookParts.Add(t, "Pommel", Shape.Cone, grade.Trim, new Vector3(0, -0.5f, 0), new Vector3(0.12f, 0.16f, 0.12f), new Vector3(0, 0, 180), 0.6f);
                break;
            // Only level 5 arrives here, because the lookup in Grades has already thrown for an
            // index outside the table.
            default:
                Spikes(t, Palette.Diamond, endX, 0.16f, 1f);
                LookParts.Add(t, "Crown", Shape.Cone, Palette.Diamond, new Vector3(0, HeadY + grade.HeadSize.Y / 2 + 0.06f, 0), new Vector3(0.14f, 0.14f, 0.14f), emission: 1f);
                Edges(t, grade, frontZ);
                LookParts.Add(t, "Core", Shape.Sphere, Palette.Diamond, new Vector3(0, HeadY, frontZ - 0.02f), new Vector3(0.14f, 0.14f, 0.07f), emission: 1.4f);
                LookParts.Add(t, "Pommel", Shape.Cone, Palette.Diamond, new Vector3(0, -0.5f, 0), new Vector3(0.13f, 0.16f, 0.13f), new Vector3(0, 0, 180), 1f);
                break;
        }
        return head;
    }

    private static void Bands(Transform model, HammerGrade grade, float atX, float width)
    {
        // The extra 0.04 makes the band stand 0.02 proud of the head on each side, so their
        // surfaces do not coincide.
        var size = new Vector3(width, grade.HeadSize.Y + 0.04f, grade.HeadSize.Z + 0.04f);
        // The given x is the band's outer edge, so its centre lies half a width further in.
        LookParts.Add(model, "Band", Shape.Cube, grade.Trim, new Vector3(-atX + width / 2, HeadY, 0), size);
        LookParts.Add(model, "Band", Shape.Cube, grade.Trim, new Vector3(atX - width / 2, HeadY, 0), size);
    }

    private static void Studs(Transform model, Color colour, float frontZ, float spacing, int count, float glow)
    {
        for (var i = 0; i < count; i++)
        {
            // Spreads the studs evenly about the centre: three at 0.14 apart give -0.14, 0 and
            // 0.14.
            var x = (i - (count - 1) / 2f) * spacing;
            LookParts.Add(model, "Stud", Shape.Sphere, colour, new Vector3(x, HeadY, frontZ), new Vector3(0.06f, 0.06f, 0.04f), emission: glow);
        }
    }

    private static void Spikes(Transform model, Color colour, float endX, float length, float glow)
    {
        // A quarter turn about z lays each cone on its side with the tip outwards. Moving it out
        // by half its length sets its base against the end of the head.
        LookParts.Add(model, "Spike", Shape.Cone, colour, new Vector3(-endX - length / 2, HeadY, 0), new Vector3(0.24f, length, 0.24f), new Vector3(0, 0, 90), glow);
        LookParts.Add(model, "Spike", Shape.Cone, colour, new Vector3(endX + length / 2, HeadY, 0), new Vector3(0.24f, length, 0.24f), new Vector3(0, 0, -90), glow);
    }

    private static void Edges(Transform model, HammerGrade grade, float frontZ)
    {
        var w = grade.HeadSize.X;
        var h = grade.HeadSize.Y;
        // The bars lie just inside the upper and lower rims of the face, at heights 0.44 and 0.08
        // for a head 0.4 tall.
        LookParts.Add(model, "Edge", Shape.Cube, Palette.Diamond, new Vector3(0, HeadY + h / 2 - 0.02f, frontZ), new Vector3(w, 0.035f, 0.02f), emission: 1f);
        LookParts.Add(model, "Edge", Shape.Cube, Palette.Diamond, new Vector3(0, HeadY - h / 2 + 0.02f, frontZ), new Vector3(w, 0.035f, 0.02f), emission: 1f);
        Studs(model, Palette.Diamond, frontZ, 0.2f, 2, 1f);
    }
}
