using System.Numerics;
using Orebound.Platform.Rendering;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// Follows every part the world draws from frame to frame and decides which of them the still layer keeps:
/// opaque solid parts that have not changed for <see cref="FramesToKeep"/> frames while the view stood still.
/// A part that changes, hides or goes leaves the layer and marks the pixels it covered for redrawing; any
/// change of the view empties the layer. Also says whether anything drawn differs from the last frame.
/// </summary>
public sealed class StillParts
{
    /// <summary>Frames a part stays the same before the layer keeps it: a hammer resting between slides stays out.</summary>
    public const int FramesToKeep = 10;

    /// <summary>Frames a part that no longer shows is remembered, so one that blinks keeps its record.</summary>
    public const int FramesRemembered = 600;

    private readonly Dictionary<MeshRenderer, DrawnPart> parts = [];
    private readonly List<DrawnPart> layer = [];
    private readonly List<DrawnPart> added = [];
    private ViewKey? lastView;
    private long frame;
    private int shownBefore;
    private int shownAgain;
    private int shown;

    /// <summary>The parts the layer holds.</summary>
    public IReadOnlyList<DrawnPart> Layer => layer;

    /// <summary>The parts that joined the layer since its picture was last drawn; some may have left it again.</summary>
    public IReadOnlyList<DrawnPart> Added => added;

    /// <summary>The view stood still since the last frame, so the layer can be used.</summary>
    public bool ViewSettled { get; private set; }

    /// <summary>The layer's picture must be made afresh from all of its parts.</summary>
    public bool NeedsFullRedraw { get; private set; } = true;

    /// <summary>Pixels of the layer's picture that showed parts which have left it since it was last drawn.</summary>
    public PixelBox Dirty { get; private set; }

    /// <summary>Something drawn this frame differs from the last frame: a part changed, came or went, or the view moved.</summary>
    public bool Changed { get; private set; }

    /// <summary>Parts remembered, shown or not.</summary>
    public int Remembered => parts.Count;

    public void Begin(in ViewKey view)
    {
        frame++;
        shownAgain = 0;
        shown = 0;
        ViewSettled = lastView == view;
        Changed = !ViewSettled;
        if (!ViewSettled)
        {
            foreach (var part in layer)
            {
                part.LayerIndex = -1;
            }
            layer.Clear();
            added.Clear();
            NeedsFullRedraw = true;
        }
        lastView = view;
    }

    /// <summary>Records a part as this frame draws it; it is drawn with the rest unless <see cref="InLayer"/> says the layer holds it.</summary>
    public DrawnPart Note(MeshRenderer renderer, in Matrix4x4 world, int slot, in ShadedLook look, in PixelBox screen, float depth)
    {
        if (!parts.TryGetValue(renderer, out var part))
        {
            part = new DrawnPart(renderer);
            parts.Add(renderer, part);
        }
        var wasShown = part.SeenFrame == frame - 1;
        if (wasShown)
        {
            shownAgain++;
        }
        shown++;
        part.SeenFrame = frame;
        var before = part.Screen;
        if (part.Update(world, slot, look, screen, depth) || !wasShown)
        {
            Changed = true;
            if (part.LayerIndex >= 0)
            {
                Leave(part, before);
            }
        }
        else if (ViewSettled && part.LayerIndex < 0 && part.StillFrames >= FramesToKeep && part.IsOpaqueSolid)
        {
            part.LayerIndex = layer.Count;
            layer.Add(part);
            added.Add(part);
        }
        return part;
    }

    public static bool InLayer(DrawnPart part) => part.LayerIndex >= 0;

    /// <summary>Closes the frame: parts shown last frame and not this one leave the layer, and long-gone parts are forgotten.</summary>
    public void End()
    {
        if (shownAgain < shownBefore)
        {
            Changed = true;
            foreach (var (renderer, part) in parts)
            {
                if (part.SeenFrame == frame)
                {
                    continue;
                }
                if (part.LayerIndex >= 0)
                {
                    Leave(part, part.Screen);
                }
                if (part.SeenFrame < frame - FramesRemembered)
                {
                    parts.Remove(renderer);
                }
            }
        }
        shownBefore = shown;
    }

    /// <summary>The layer's picture was lost: it is drawn afresh next time.</summary>
    public void RedrawAll() => NeedsFullRedraw = true;

    /// <summary>The layer's picture now shows every part it holds.</summary>
    public void LayerDrawn()
    {
        NeedsFullRedraw = false;
        Dirty = PixelBox.Empty;
        added.Clear();
    }

    /// <summary>Puts the layer in the given order, nearest first for the depth test, before it is drawn afresh.</summary>
    public void SortLayer(Comparison<DrawnPart> order)
    {
        layer.Sort(order);
        for (var i = 0; i < layer.Count; i++)
        {
            layer[i].LayerIndex = i;
        }
    }

    private void Leave(DrawnPart part, in PixelBox covered)
    {
        var last = layer[^1];
        layer[part.LayerIndex] = last;
        last.LayerIndex = part.LayerIndex;
        layer.RemoveAt(layer.Count - 1);
        part.LayerIndex = -1;
        Dirty = Dirty.Union(covered);
    }
}
