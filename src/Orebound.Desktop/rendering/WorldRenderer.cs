using System.Numerics;
using Orebound.Desktop.Particles;
using Orebound.Platform.Host;
using Orebound.Platform.Rendering;
using Raylib_cs;
using GameCamera = Orebound.Platform.Rendering.Camera;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// Draws the host's mesh renderers through its main camera into the game's view. Meshes are uploaded once per
/// shape; the renderers are grouped by mesh and by solid or wireframe, and each solid group is drawn as
/// instances, a few dozen a call, since on a software rasteriser every draw call costs more than its vertices.
/// A software rasteriser also pays for every vertex on one thread: parts outside the view or smaller than a
/// pixel or two are left out, small round parts take the coarse mesh, and opaque parts go nearest first.
/// Opaque parts that stay the same are kept in the <see cref="StillLayer"/>, a picture redrawn only where they
/// change, while the view stands still; only the parts that move or blend are drawn every frame.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private readonly ShapeMeshLibrary meshes = new();
    private readonly LitMaterial material = new();
    private readonly StillLayer still = new();
    private readonly StillParts parts = new();
    private readonly Sightings sightings = new();
    // Each renderer's record at its place in the host's list: the records are looked up only where the list changed.
    private readonly List<DrawnPart> listed = [];
    /// <summary>Parts whose longest side covers fewer pixels than this are not drawn.</summary>
    public const float SmallestPixels = 1.5f;

    /// <summary>Round parts whose longest side covers fewer pixels than this take the coarse mesh.</summary>
    public const float CoarsePixels = 12f;

    private readonly List<DrawnPart>[] solids;
    private readonly List<DrawnPart>[] seeThrough;
    private readonly List<DrawnPart>[] wireframes;
    private readonly List<DrawnPart>[] layerSlots;
    private readonly List<DrawnPart>[] boxSolids;
    private readonly List<DrawnPart>[] boxSeeThrough;
    private readonly List<DrawnPart>[] boxWireframes;
    // The parts drawn over the still picture as last prepared, and the frame before's.
    private List<DrawnPart> movingParts = [];
    private List<DrawnPart> lastMovingParts = [];
    private long prepared;
    private PixelBox particleBox;
    private ViewKey? lastDamageView;
    // Where the parts drawn over the still picture may reach, so its depth is laid only there.
    private readonly FrameDamage reached = new();
    private readonly Matrix4x4[] placements = new Matrix4x4[LitShaderSource.MaxInstances];
    private readonly Vector4[] ambient = new Vector4[LitShaderSource.MaxInstances];
    private readonly Vector4[] diffuse = new Vector4[LitShaderSource.MaxInstances];
    private GameCamera? camera;
    private Viewport viewport;
    private bool particlesShown;
    private bool layered;
    private int margin;
    private LayerShift? shift;
    private ViewKey? lastView;

    /// <summary>
    /// The layer's picture reaches this share of the view's height past it on every side: for shakes, and so a
    /// camera drawing back keeps it covering the view for the frames a new picture takes to stage.
    /// </summary>
    public const float LayerMargin = 0.04f;

    /// <summary>
    /// How far the moved picture may be off for its nearest or farthest parts before it is taken afresh, as a
    /// share of the view's height (2.4 pixels at 960, while everything on screen moves many more).
    /// </summary>
    public const float MostShiftError = 0.0025f;

    /// <summary>How much larger or smaller the moved picture may show before it is taken afresh.</summary>
    public const float MostShiftScale = 0.15f;

    /// <summary>The share of those limits at which a new picture starts to be staged while the camera moves.</summary>
    public const float StageFrom = 0.5f;

    /// <summary>How far past those limits the old picture may stand in while a new one is staged; past it, it is taken afresh.</summary>
    public const float StagingLeeway = 1.5f;

    /// <summary>Loads the meshes and the shaders; needs the window to be open.</summary>
    public WorldRenderer()
    {
        solids = Lists(meshes.SlotCount);
        seeThrough = Lists(meshes.SlotCount);
        wireframes = Lists(meshes.SlotCount);
        layerSlots = Lists(meshes.SlotCount);
        boxSolids = Lists(meshes.SlotCount);
        boxSeeThrough = Lists(meshes.SlotCount);
        boxWireframes = Lists(meshes.SlotCount);
    }

    public bool IsLit => material.IsLit;

    /// <summary>How far the camera stands off its place this frame, as a haptic shake moves it.</summary>
    public Vector3 CameraOffset { get; set; }

    /// <summary>Lay the still picture's depth over the whole view, even where nothing drawn after it reaches: the plain frame, for checking the other.</summary>
    public bool DrawsPlainly { get; set; }

    /// <summary>Keep still parts in a picture between frames; off, every part is drawn every frame.</summary>
    public bool KeepsStillParts { get; set; } = true;

    /// <summary>
    /// Works out what the world shows this frame, without drawing it; true when that differs from the last
    /// frame (a part changed, came or went, the view moved, or particles fly). Where it differs is added to
    /// the damage.
    /// </summary>
    public bool Prepare(GameHost host, Viewport view, FrameDamage damage)
    {
        viewport = view;
        camera = host.Renderers.MainCamera;
        if (camera is null || view.Width == 0 || view.Height == 0)
        {
            camera = null;
            damage.AddWhole();
            return true;
        }
        var transform = camera.Transform;
        var position = transform.Position + CameraOffset;
        var key = new ViewKey(position, transform.Forward, transform.Up, camera.FieldOfView,
            camera.NearClip, camera.FarClip, view.Width, view.Height, camera.Background);
        margin = (int)MathF.Ceiling(view.Height * LayerMargin);
        var culling = new ViewCulling(camera, position, view.Width, view.Height, margin);
        var usesLayer = KeepsStillParts && still.IsAvailable && material.IsLit;
        var swapped = parts.StageComplete;
        if (swapped)
        {
            parts.FinishStage();
            still.Swap();
        }
        var stage = usesLayer && WeighShift(key, culling.PixelsPerUnitAtOne, moving: lastView is { } last && last != key);
        lastView = key;
        parts.Begin(key, pictureStands: shift is not null);
        layered = usesLayer && FitLayer();
        sightings.Begin(key);
        Sort(host.Renderers.Meshes, culling, host.Clock.RealTime, transform.Forward);
        parts.End();
        if (stage && layered)
        {
            parts.Stage(key);
        }
        var particles = ParticleDrawer.AnyShown(host);
        var changed = parts.Changed || particles || particlesShown;
        particlesShown = particles;
        AddDamage(damage, key, culling, host, whole: swapped);
        return changed;
    }

    /// <summary>
    /// Adds what may look different from the last frame: everything when the view moved or the picture was taken
    /// anew or swapped; otherwise where the picture's parts changed, and where each part drawn every frame that
    /// changed, came or went was and is, and where particles were and are.
    /// </summary>
    private void AddDamage(FrameDamage damage, in ViewKey key, in ViewCulling culling, GameHost host, bool whole)
    {
        prepared++;
        (movingParts, lastMovingParts) = (lastMovingParts, movingParts);
        movingParts.Clear();
        foreach (var lists in (ReadOnlySpan<List<DrawnPart>[]>)[solids, wireframes, seeThrough])
        {
            foreach (var list in lists)
            {
                movingParts.AddRange(list);
            }
        }
        var standing = shift is { } moved && moved == LayerShift.None;
        if (whole || !layered || !DepthFunction.IsAvailable || lastDamageView != key || parts.NeedsFullRedraw
            || (!standing && (!parts.Dirty.IsEmpty || parts.Added.Count > 0)))
        {
            damage.AddWhole();
        }
        damage.Add(ToWindow(parts.Dirty));
        // Indexed, not enumerated through the interface, which would make a new enumerator every frame.
        for (var i = 0; i < parts.Added.Count; i++)
        {
            damage.Add(ToWindow(parts.Added[i].LayerBox));
        }
        foreach (var part in movingParts)
        {
            var drawnBefore = part.MovingFrame == prepared - 1;
            if (!drawnBefore || part.StillFrames == 0 || part.MovingBox != part.Screen)
            {
                damage.Add(ToWindow(part.Screen));
                if (drawnBefore)
                {
                    damage.Add(ToWindow(part.MovingBox));
                }
            }
            part.MovingFrame = prepared;
            part.MovingBox = part.Screen;
        }
        foreach (var part in lastMovingParts)
        {
            if (part.MovingFrame != prepared)
            {
                damage.Add(ToWindow(part.MovingBox));
            }
        }
        var particles = ParticleDrawer.Covered(host, culling);
        damage.Add(ToWindow(particles));
        damage.Add(ToWindow(particleBox));
        particleBox = particles;
        lastDamageView = key;
    }

    /// <summary>
    /// Works out how the layer's picture stands in for the view (<see cref="shift"/>, null when it is to be taken
    /// afresh at once) and whether a new picture is to be staged. A moving camera hides a pixel or two of
    /// parallax between the nearest and farthest parts; well before that grows too large, and once the camera
    /// stops anywhere but where the picture was taken, a new picture is drawn over a few frames while the old
    /// one stands in. Only a picture that cannot stand in at all is taken afresh in one frame.
    /// </summary>
    private bool WeighShift(in ViewKey key, float pixelsPerUnit, bool moving)
    {
        if (parts.LayerView is not { } taken)
        {
            shift = null;
            return false;
        }
        var (nearest, farthest) = parts.DepthRange;
        shift = LayerShift.Between(taken, key, pixelsPerUnit, nearest, farthest, margin);
        if (shift is not { } moved || moved == LayerShift.None)
        {
            return false;
        }
        var off = MathF.Max(moved.Error / (MostShiftError * key.Height), MathF.Abs(moved.Scale - 1f) / MostShiftScale);
        // Too far off to stand in even for the frames a new picture takes, as after a camera cut.
        if (off > StagingLeeway)
        {
            shift = null;
            return false;
        }
        if (parts.StagedView is not null)
        {
            return false;
        }
        return !moving || off > StageFrom
            || LayerShift.Between(taken, key, pixelsPerUnit, nearest, farthest, margin / 2) is null;
    }

    /// <summary>
    /// Brings the still parts' pictures up to date for the frame as prepared: the parts that changed, and the
    /// next share of a picture being staged. Once a frame, before it is drawn.
    /// </summary>
    public void UpdatePictures()
    {
        if (camera is null || !layered)
        {
            return;
        }
        UpdateLayer();
        if (parts.StagedView is { } staged)
        {
            still.BeginSpare(RaylibColors.From(staged.Background), clear: parts.StageStep == 0);
            DrawIntoLayer(staged, parts.NextStagePortion(), PixelBox.Empty);
        }
    }

    /// <summary>Clears the window and draws the world as prepared; false, with nothing drawn, when there is no camera or no room.</summary>
    public bool Draw(GameHost host)
    {
        if (camera is null)
        {
            return false;
        }
        // A picture laid over the whole view with its depth leaves nothing of the view to clear.
        var overwrites = layered && DepthFunction.IsAvailable;
        ClearBehind(camera, viewport, clearsView: !overwrites);
        DrawView(host, viewport.Pixels, overwrites, solids, wireframes, seeThrough, depthWhereReached: overwrites && !DrawsPlainly);
        return true;
    }

    /// <summary>Draws the world as prepared only inside the boxes (window pixels), over the last frame, which the window must still hold.</summary>
    public void DrawIn(GameHost host, ReadOnlySpan<PixelBox> boxes)
    {
        if (camera is null)
        {
            return;
        }
        foreach (var box in boxes)
        {
            var clip = box.Intersection(viewport.Pixels);
            if (!clip.IsEmpty)
            {
                var inPicture = clip.Offset(margin - viewport.X, margin - viewport.Y);
                DrawView(host, clip, overwrites: true, Within(solids, boxSolids, inPicture),
                    Within(wireframes, boxWireframes, inPicture), Within(seeThrough, boxSeeThrough, inPicture), depthWhereReached: false);
            }
        }
    }

    /// <summary>A box of the picture's pixels, which reach past the view by the margin, as window pixels.</summary>
    private PixelBox ToWindow(in PixelBox inPicture) => inPicture.Offset(viewport.X - margin, viewport.Y - margin);

    /// <summary>
    /// The still picture, then the given parts and the particles, inside the clip (window pixels). With
    /// <paramref name="depthWhereReached"/> the picture's depth is laid only where the parts and particles drawn
    /// after it may reach, when that is a few boxes: its colour alone costs half as much to lay.
    /// </summary>
    private void DrawView(GameHost host, in PixelBox clip, bool overwrites,
        List<DrawnPart>[] solidParts, List<DrawnPart>[] wireParts, List<DrawnPart>[] seeThroughParts, bool depthWhereReached)
    {
        if (layered)
        {
            LayPicture(clip, overwrites, depthWhereReached);
        }
        // The view as prepared, so a frame drawn in boxes matches the rest of the frame it is drawn over.
        var seen = lastView!.Value;
        var view = ToRaylib(seen.Position, seen.Forward, seen.Up, seen.FieldOfView);
        Raylib.BeginMode3D(view);
        // The view is drawn as the middle of a picture that reaches past it by the layer's margin, clipped to
        // the view, so parts drawn here fall on exactly the pixels they cover in the layer's picture.
        var renderHeight = Raylib.GetRenderHeight();
        var bottom = renderHeight - viewport.Y - viewport.Height;
        Rlgl.Viewport(viewport.X - margin, bottom - margin, viewport.Width + 2 * margin, viewport.Height + 2 * margin);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(clip.Left, renderHeight - clip.Bottom, clip.Width, clip.Height);
        LoadProjection(seen.FieldOfView, seen.NearClip, seen.FarClip, viewport.Width, viewport.Height, margin);
        for (var slot = 0; slot < meshes.SlotCount; slot++)
        {
            DrawSolids(slot, solidParts[slot]);
        }
        for (var slot = 0; slot < meshes.SlotCount; slot++)
        {
            DrawWireframes(slot, wireParts[slot]);
        }
        for (var slot = 0; slot < meshes.SlotCount; slot++)
        {
            DrawSolids(slot, seeThroughParts[slot]);
        }
        ParticleDrawer.Draw(host, view);
        Raylib.EndMode3D();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), renderHeight);
    }

    /// <summary>The parts of each slot that may cover pixels of the box (the picture's pixels), in their order, into the given lists.</summary>
    private static List<DrawnPart>[] Within(List<DrawnPart>[] from, List<DrawnPart>[] into, in PixelBox box)
    {
        for (var slot = 0; slot < from.Length; slot++)
        {
            into[slot].Clear();
            foreach (var part in from[slot])
            {
                if (part.Screen.Overlaps(box))
                {
                    into[slot].Add(part);
                }
            }
        }
        return into;
    }

    public void Dispose()
    {
        still.Dispose();
        material.Dispose();
        meshes.Dispose();
    }

    /// <summary>The layer's picture the size of the view and its margin; a new picture holds nothing, so it is drawn afresh.</summary>
    private bool FitLayer()
    {
        if (!still.Fit(viewport.Width + 2 * margin, viewport.Height + 2 * margin, out var remade))
        {
            return false;
        }
        if (remade)
        {
            parts.RedrawAll();
        }
        return true;
    }

    /// <summary>
    /// Brings the still layer's picture up to date: afresh when it was just taken, otherwise only where parts
    /// left it and with the parts that joined it, always as seen from where it was taken.
    /// </summary>
    private void UpdateLayer()
    {
        var taken = parts.LayerView!.Value;
        var background = RaylibColors.From(taken.Background);
        if (parts.NeedsFullRedraw)
        {
            parts.SortLayer(DrawnPart.NearFirst);
            still.Begin(background);
            DrawIntoLayer(taken, parts.Layer, PixelBox.Empty);
        }
        else
        {
            if (!parts.Dirty.IsEmpty)
            {
                still.Begin(background, parts.Dirty);
                DrawIntoLayer(taken, parts.Layer, parts.Dirty);
            }
            if (parts.Added.Count > 0)
            {
                still.BeginAdding();
                DrawIntoLayer(taken, parts.Added, PixelBox.Empty);
            }
        }
        parts.LayerDrawn();
    }

    /// <summary>Draws the layer's parts into its picture, or only those over the given box when there is one.</summary>
    private void DrawIntoLayer(in ViewKey taken, IReadOnlyList<DrawnPart> drawn, PixelBox only)
    {
        for (var slot = 0; slot < meshes.SlotCount; slot++)
        {
            layerSlots[slot].Clear();
        }
        foreach (var part in drawn)
        {
            if (StillParts.InLayer(part) && (only.IsEmpty || part.LayerBox.Overlaps(only)))
            {
                layerSlots[part.Slot].Add(part);
            }
        }
        Raylib.BeginMode3D(ToRaylib(taken.Position, taken.Forward, taken.Up, taken.FieldOfView));
        LoadProjection(taken.FieldOfView, taken.NearClip, taken.FarClip, taken.Width, taken.Height, margin);
        for (var slot = 0; slot < meshes.SlotCount; slot++)
        {
            DrawSolids(slot, layerSlots[slot]);
        }
        Raylib.EndMode3D();
        StillLayer.End();
    }

    private void LayPicture(in PixelBox clip, bool overwrites, bool depthWhereReached)
    {
        if (depthWhereReached)
        {
            reached.Clear();
            foreach (var part in movingParts)
            {
                reached.Add(ToWindow(part.Screen));
            }
            reached.Add(ToWindow(particleBox));
            reached.Settle(clip);
            if (!reached.IsWhole)
            {
                Composite(overwrites, clip, withDepth: false);
                foreach (var box in reached.Boxes)
                {
                    Composite(overwrites, box, withDepth: true);
                }
                return;
            }
        }
        Composite(overwrites, clip, withDepth: true);
    }

    /// <summary>Lays the layer's picture into the view inside the clip (window pixels), scaled and moved to where the camera stands now.</summary>
    private void Composite(bool overwrites, in PixelBox clip, bool withDepth)
    {
        var (scale, offset, depthShift, _) = shift ?? LayerShift.None;
        var drawScale = viewport.DrawScale;
        var width = still.Width * scale;
        var height = still.Height * scale;
        var centreX = viewport.X + viewport.Width / 2f + offset.X;
        var centreY = viewport.Y + viewport.Height / 2f - offset.Y;
        var place = new Rectangle((centreX - width / 2f) * drawScale, (centreY - height / 2f) * drawScale, width * drawScale, height * drawScale);
        var inView = new Rectangle(clip.Left * drawScale, clip.Top * drawScale, clip.Width * drawScale, clip.Height * drawScale);
        var smooth = shift != LayerShift.None;
        if (withDepth)
        {
            still.Composite(place, inView, depthShift, camera!.NearClip, camera.FarClip, smooth, overwrites);
        }
        else
        {
            still.CompositeColour(place, inView, smooth);
        }
    }

    /// <summary>
    /// Fills the window with the camera's background, unless the view is about to be overwritten whole, and the
    /// bars beside the view with black: on a software rasteriser each full-window fill is a noticeable share of
    /// the frame, so the bars are drawn, not the view.
    /// </summary>
    private static void ClearBehind(GameCamera camera, Viewport viewport, bool clearsView)
    {
        if (clearsView)
        {
            Raylib.ClearBackground(RaylibColors.From(camera.Background));
        }
        var (x, y, width, height) = viewport.DrawBounds;
        var windowWidth = Raylib.GetScreenWidth();
        var windowHeight = Raylib.GetScreenHeight();
        Raylib.DrawRectangleRec(new Rectangle(0, 0, x, windowHeight), Raylib_cs.Color.Black);
        Raylib.DrawRectangleRec(new Rectangle(x + width, 0, windowWidth - x - width, windowHeight), Raylib_cs.Color.Black);
        Raylib.DrawRectangleRec(new Rectangle(0, 0, windowWidth, y), Raylib_cs.Color.Black);
        Raylib.DrawRectangleRec(new Rectangle(0, y + height, windowWidth, windowHeight - y - height), Raylib_cs.Color.Black);
    }

    private static List<DrawnPart>[] Lists(int count)
    {
        var lists = new List<DrawnPart>[count];
        for (var i = 0; i < count; i++)
        {
            lists[i] = [];
        }
        return lists;
    }

    private void Sort(IReadOnlyList<MeshRenderer> renderers, in ViewCulling culling, float realTime, Vector3 forward)
    {
        for (var slot = 0; slot < meshes.SlotCount; slot++)
        {
            solids[slot].Clear();
            seeThrough[slot].Clear();
            wireframes[slot].Clear();
        }
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var part = Listed(i, renderer);
            if (!renderer.Visible)
            {
                continue;
            }
            if (!sightings.Sees(part, culling, forward, realTime, out var sight) || sight.Pixels < SmallestPixels)
            {
                continue;
            }
            var slot = ShapeMeshLibrary.Slot(renderer.Shape, coarse: sight.Pixels < CoarsePixels);
            var pixelsPerUnit = sight.Depth > 0f ? culling.PixelsPerUnitAtOne / sight.Depth : float.PositiveInfinity;
            parts.Note(part, sight.World, slot, sight.Look, sight.Screen, sight.Depth, sight.Reach, pixelsPerUnit);
            if (layered && StillParts.InLayer(part))
            {
                continue;
            }
            var list = renderer.Wireframe ? wireframes : renderer.Color.A < 1f ? seeThrough : solids;
            list[slot].Add(part);
        }
        if (listed.Count > renderers.Count)
        {
            listed.RemoveRange(renderers.Count, listed.Count - renderers.Count);
        }
        for (var slot = 0; slot < meshes.SlotCount; slot++)
        {
            solids[slot].Sort(DrawnPart.NearFirst);
            seeThrough[slot].Sort(DrawnPart.FarFirst);
        }
    }

    /// <summary>The record of the renderer at the given place in the host's list.</summary>
    private DrawnPart Listed(int index, MeshRenderer renderer)
    {
        var held = index < listed.Count && listed[index].Renderer == renderer;
        var part = held ? parts.Asked(listed[index]) : parts.Part(renderer);
        if (index < listed.Count)
        {
            listed[index] = part;
        }
        else
        {
            listed.Add(part);
        }
        return part;
    }

    private void DrawSolids(int slot, List<DrawnPart> items)
    {
        var mesh = meshes[slot];
        var fit = meshes.Fit(slot);
        var count = 0;
        foreach (var part in items)
        {
            placements[count] = Handedness.ToRaylib(part.World, fit);
            var look = part.Look;
            ambient[count] = new Vector4(look.Ambient, look.Alpha);
            diffuse[count] = new Vector4(look.Diffuse, 0f);
            if (++count == LitShaderSource.MaxInstances)
            {
                material.Draw(mesh, placements, ambient, diffuse, count);
                count = 0;
            }
        }
        if (count > 0)
        {
            material.Draw(mesh, placements, ambient, diffuse, count);
        }
    }

    /// <summary>Wireframes go through raylib's line batch, each edge once, in their fully lit colour.</summary>
    private void DrawWireframes(int slot, List<DrawnPart> items)
    {
        var edges = meshes.Edges(slot);
        var fit = meshes.Fit(slot);
        foreach (var part in items)
        {
            var placement = fit * Handedness.MirroredPlacement(part.World);
            var look = part.Look;
            var color = Vector3.Clamp(look.At(1f), Vector3.Zero, Vector3.One);
            Rlgl.CheckRenderBatchLimit(edges.Length);
            Rlgl.Begin(DrawMode.Lines);
            Rlgl.Color4f(color.X, color.Y, color.Z, look.Alpha);
            foreach (var end in edges)
            {
                var p = Vector3.Transform(end, placement);
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
            }
            Rlgl.End();
        }
    }

    private static Camera3D ToRaylib(Vector3 position, Vector3 forward, Vector3 up, float fieldOfView) => new(
        Handedness.ToRaylib(position),
        Handedness.ToRaylib(position + forward),
        Handedness.ToRaylib(up),
        fieldOfView,
        CameraProjection.Perspective);

    /// <summary>
    /// Replaces raylib's projection, made for the whole window, with one for a view of the given size and the
    /// camera's lens and clip planes, reaching the given pixels past the view on every side.
    /// </summary>
    private static void LoadProjection(float fieldOfView, float nearClip, float farClip, int width, int height, int margin)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        var top = nearClip * Math.Tan(fieldOfView * Math.PI / 360.0) * (height + 2 * margin) / height;
        var right = top * (width + 2 * margin) / (height + 2 * margin);
        Rlgl.Frustum(-right, right, -top, top, nearClip, farClip);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }
}
