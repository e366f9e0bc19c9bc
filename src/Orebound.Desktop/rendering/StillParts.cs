using System.Numerics;
using Orebound.Platform.Rendering;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// Follows every part the world draws from frame to frame and decides which of them the still layer keeps:
/// opaque solid parts that have not changed for <see cref="FramesToKeep"/> frames. A part that changes, hides
/// or goes leaves the layer and marks the pixels it covered in the layer's picture for redrawing. Parts join
/// only while the camera stands where the picture was taken; a picture taken afresh starts empty and takes
/// every still part at once. A new view's picture can also be staged: drawn over <see cref="StageSteps"/>
/// frames while the old picture still stands in, then taken over whole, so no one frame draws every part.
/// Also says whether anything drawn differs from the last frame.
/// </summary>
public sealed class StillParts
{
    /// <summary>Frames a part stays the same before the layer keeps it: a hammer resting between slides stays out.</summary>
    public const int FramesToKeep = 10;

    /// <summary>Frames a part whose renderer left the host's list is remembered, so one that blinks keeps its record.</summary>
    public const int FramesRemembered = 600;

    /// <summary>Frames a staged picture is drawn over, a share of its parts in each.</summary>
    public const int StageSteps = 2;

    private readonly Dictionary<MeshRenderer, DrawnPart> parts = [];
    private readonly List<DrawnPart> layer = [];
    private readonly List<DrawnPart> added = [];
    private readonly List<DrawnPart> staged = [];
    private readonly List<DrawnPart> portion = [];
    private int stageStep;
    private PixelBox stagedDirty;
    private (float Nearest, float Farthest) stagedDepth;
    private ViewKey? lastView;
    private long frame;
    private int shownBefore;
    private int shownAgain;
    private int shown;

    /// <summary>The parts the layer holds.</summary>
    public IReadOnlyList<DrawnPart> Layer => layer;

    /// <summary>The parts that joined the layer since its picture was last drawn; some may have left it again.</summary>
    public IReadOnlyList<DrawnPart> Added => added;

    /// <summary>The view the layer's picture was taken in.</summary>
    public ViewKey? LayerView { get; private set; }

    /// <summary>The camera stands where the picture was taken, so parts can join it.</summary>
    public bool AtLayerView { get; private set; }

    /// <summary>The nearest and farthest the layer's parts reach along the view its picture was taken in.</summary>
    public (float Nearest, float Farthest) DepthRange { get; private set; } = (float.MaxValue, float.MinValue);

    /// <summary>The layer's picture must be made afresh from all of its parts.</summary>
    public bool NeedsFullRedraw { get; private set; } = true;

    /// <summary>Pixels of the layer's picture that showed parts which have left it since it was last drawn.</summary>
    public PixelBox Dirty { get; private set; }

    /// <summary>Something drawn this frame differs from the last frame: a part changed, came or went, or the view moved.</summary>
    public bool Changed { get; private set; }

    /// <summary>The view a new picture is being drawn in while the layer's picture stands in, if one is.</summary>
    public ViewKey? StagedView { get; private set; }

    /// <summary>Steps of the staged picture drawn so far.</summary>
    public int StageStep => stageStep;

    /// <summary>Every step of the staged picture is drawn: it takes over with <see cref="FinishStage"/>.</summary>
    public bool StageComplete => StagedView is not null && stageStep >= StageSteps;

    /// <summary>Parts remembered, shown or not.</summary>
    public int Remembered => parts.Count;

    /// <summary>Opens a frame in the given view; unless the layer's picture still stands in for it, the picture is taken afresh.</summary>
    public void Begin(in ViewKey view, bool pictureStands)
    {
        frame++;
        shownAgain = 0;
        shown = 0;
        Changed = lastView != view;
        lastView = view;
        if (!pictureStands || LayerView is null)
        {
            Retake(view);
        }
        // Parts join the picture they are seen in; while a new one is staged they wait for it.
        AtLayerView = LayerView == view && StagedView is null;
        Changed |= StagedView is not null;
    }

    /// <summary>Records a part as this frame draws it; it is drawn with the rest unless <see cref="InLayer"/> says the layer holds it.</summary>
    /// <param name="reach">Half its longest side, in world units.</param>
    /// <param name="pixelsPerUnit">Pixels a world unit covers at its depth, for telling moves too small to see.</param>
    public void Note(DrawnPart part, in Matrix4x4 world, int slot, in ShadedLook look, in PixelBox screen, float depth, float reach, float pixelsPerUnit)
    {
        var wasShown = part.SeenFrame == frame - 1;
        if (wasShown)
        {
            shownAgain++;
        }
        shown++;
        part.SeenFrame = frame;
        part.Reach = reach;
        // While the picture stands in for a camera away from where it was taken, a part it holds keeps the mesh
        // it was drawn with: a zoom takes hundreds of round parts past the coarse size, and each would leave it.
        if (part.LayerIndex >= 0 && !AtLayerView && ShapeMeshLibrary.SameShape(part.Slot, slot))
        {
            slot = part.Slot;
        }
        if (part.Update(world, slot, look, screen, depth, pixelsPerUnit) || !wasShown)
        {
            Changed = true;
            if (part.LayerIndex >= 0)
            {
                Leave(part);
            }
        }
        else if (AtLayerView && part.LayerIndex < 0 && part.StillFrames >= FramesToKeep && part.IsOpaqueSolid)
        {
            Join(part);
        }
    }

    /// <summary>
    /// The record of a renderer's part, a new one for a renderer not remembered; asked for every frame the renderer
    /// shows, in the view or not, so a part out of the view keeps its record for when it comes in.
    /// </summary>
    public DrawnPart Part(MeshRenderer renderer)
    {
        if (!parts.TryGetValue(renderer, out var part))
        {
            part = new DrawnPart(renderer);
            parts.Add(renderer, part);
        }
        return Mark(part);
    }

    /// <summary>A record held on to from <see cref="Part"/>, asked for again this frame; it may have been forgotten meanwhile.</summary>
    public DrawnPart Asked(DrawnPart part) => part.AskedFrame < frame - FramesRemembered ? Part(part.Renderer) : Mark(part);

    private DrawnPart Mark(DrawnPart part)
    {
        part.AskedFrame = frame;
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
                    Leave(part);
                }
                if (part.AskedFrame < frame - FramesRemembered)
                {
                    parts.Remove(renderer);
                }
            }
        }
        shownBefore = shown;
    }

    /// <summary>The layer's picture was lost: it is drawn afresh next time, and a staged one is dropped.</summary>
    public void RedrawAll()
    {
        NeedsFullRedraw = true;
        DropStage();
    }

    /// <summary>
    /// Starts a new picture of the layer's parts as seen from the given view, the current one, to be drawn over
    /// the next <see cref="StageSteps"/> frames; call it once the frame's parts are noted and the frame has ended.
    /// </summary>
    public void Stage(in ViewKey view)
    {
        StagedView = view;
        stageStep = 0;
        stagedDirty = PixelBox.Empty;
        stagedDepth = (float.MaxValue, float.MinValue);
        staged.Clear();
        staged.AddRange(layer);
        staged.Sort(DrawnPart.NearFirst);
        foreach (var part in staged)
        {
            part.StagedBox = part.Screen;
            part.StagedDrawn = false;
            stagedDepth = Widened(stagedDepth, part);
        }
        Changed = true;
    }

    /// <summary>The staged picture's parts to draw this frame, nearest first; each step takes the next share.</summary>
    public IReadOnlyList<DrawnPart> NextStagePortion()
    {
        portion.Clear();
        var from = staged.Count * stageStep / StageSteps;
        var to = staged.Count * (stageStep + 1) / StageSteps;
        for (var i = from; i < to; i++)
        {
            var part = staged[i];
            // A part that left the layer meanwhile is drawn every frame instead.
            if (part.LayerIndex >= 0)
            {
                part.StagedDrawn = true;
                portion.Add(part);
            }
        }
        stageStep++;
        return portion;
    }

    /// <summary>
    /// The staged picture takes over: the layer is as seen from its view, and the pixels of parts that left the
    /// layer after it drew them are to be redrawn.
    /// </summary>
    public void FinishStage()
    {
        LayerView = StagedView;
        foreach (var part in layer)
        {
            part.LayerBox = part.StagedBox;
        }
        DepthRange = stagedDepth;
        Dirty = stagedDirty;
        added.Clear();
        DropStage();
    }

    private void DropStage()
    {
        StagedView = null;
        staged.Clear();
        portion.Clear();
    }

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

    private void Retake(in ViewKey view)
    {
        DropStage();
        foreach (var part in layer)
        {
            part.LayerIndex = -1;
        }
        layer.Clear();
        added.Clear();
        Dirty = PixelBox.Empty;
        DepthRange = (float.MaxValue, float.MinValue);
        NeedsFullRedraw = true;
        LayerView = view;
    }

    private void Join(DrawnPart part)
    {
        part.LayerIndex = layer.Count;
        part.LayerBox = part.Screen;
        layer.Add(part);
        added.Add(part);
        DepthRange = Widened(DepthRange, part);
    }

    /// <summary>A depth range stretched to take in a part, its reach either side of its depth.</summary>
    private static (float Nearest, float Farthest) Widened((float Nearest, float Farthest) range, DrawnPart part) =>
        (MathF.Min(range.Nearest, part.Depth - part.Reach), MathF.Max(range.Farthest, part.Depth + part.Reach));

    private void Leave(DrawnPart part)
    {
        var last = layer[^1];
        layer[part.LayerIndex] = last;
        last.LayerIndex = part.LayerIndex;
        layer.RemoveAt(layer.Count - 1);
        part.LayerIndex = -1;
        Dirty = Dirty.Union(part.LayerBox);
        if (StagedView is not null && part.StagedDrawn)
        {
            stagedDirty = stagedDirty.Union(part.StagedBox);
        }
        part.StagedDrawn = false;
    }
}
