/*
 * Plays short runs of frames into a StillParts and checks which parts its layer holds, when it
 * reports a change and which pixels it marks as stale. Frames go through Frame: Begin with a
 * camera view, a Note for each part shown, then End, after which the results are read. KeepAll
 * repeats one frame until its parts have joined, and LayerDrawn then tells the layer that its
 * picture is up to date. Tests with a moved camera also say whether the old picture still stands,
 * and may build its replacement through Stage, NextStagePortion and FinishStage, in that order.
 */
using System.Numerics;
using Orebound.Desktop.Rendering;
using Orebound.Platform.Host;
using Orebound.Platform.Rendering;

namespace Orebound.Tests.Desktop;

/// <summary>Which parts the still layer keeps, frame by frame, and which pixels of its picture go stale.</summary>
public sealed class StillPartsTests
{
    /// <summary>
    /// Frames given this same value have a still camera; tests that move it copy it with another
    /// Position, so nothing else differs.
    /// </summary>
    private static readonly ViewKey View = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 0.3f, 1000f, 540, 960, Color.Black);
    private static readonly ShadedLook Brown = new(new Vector3(0.3f, 0.2f, 0.1f), new Vector3(0.5f, 0.3f, 0.2f), 1f);

    /// <summary>
    /// At this scale one pixel is 0.01 units, which lets a threshold in pixels be turned into a
    /// distance.
    /// </summary>
    private const float PixelsPerUnit = 100f;

    private readonly GameHost host = HeadlessHost.Create();
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no kept part or frame count
    /// carries over.
    /// </summary>
    private readonly StillParts parts = new();

    /// <summary>
    /// The loop includes its upper bound, so the part is noted FramesToKeep + 1 times and must join
    /// on the last of them, no sooner. Only its first appearance is a change; joining the layer is
    /// not.
    /// </summary>
    [Fact]
    public void A_part_that_stays_the_same_joins_the_layer_and_then_nothing_changes()
    {
        var block = Renderer();

        var changes = new List<bool>();
        for (var frame = 0; frame <= StillParts.FramesToKeep; frame++)
        {
            Frame(() => Note(block, 0f, Box(10)));
            changes.Add(parts.Changed);
            Assert.Equal(frame == StillParts.FramesToKeep, parts.Layer.Count == 1);
        }

        Assert.Equal([true, .. Enumerable.Repeat(false, StillParts.FramesToKeep)], changes);
        Assert.Single(parts.Added);
        Assert.True(parts.NeedsFullRedraw);
        // Without this call the full redraw stays due; with it, one more identical frame must
        // leave nothing to add or redraw.
        parts.LayerDrawn();
        Frame(() => Note(block, 0f, Box(10)));
        Assert.Empty(parts.Added);
        Assert.False(parts.NeedsFullRedraw);
        Assert.False(parts.Changed);
    }

    /// <summary>
    /// The third part is noted unchanged, to show that others leaving does not empty the layer.
    /// </summary>
    [Fact]
    public void A_kept_part_that_moves_or_goes_leaves_and_its_pixels_are_redrawn()
    {
        var moving = Renderer();
        var going = Renderer();
        var staying = Renderer();
        KeepAll(() =>
        {
            Note(moving, 0f, Box(0));
            Note(going, 2f, Box(100));
            Note(staying, 4f, Box(200));
        });

        Frame(() =>
        {
            Note(moving, 1f, Box(50));
            Note(staying, 4f, Box(200));
        });

        Assert.True(parts.Changed);
        Assert.Equal([staying], parts.Layer.Select(part => part.Renderer));
        // The pixels the two covered in the picture, not where the moved one is now.
        Assert.Equal(Box(0).Union(Box(100)), parts.Dirty);
    }

    [Fact]
    public void A_part_that_comes_back_counts_as_a_change()
    {
        var blinking = Renderer();
        KeepAll(() => Note(blinking, 0f, Box(0)));
        Frame(() => { });
        Assert.True(parts.Changed);

        // It has the same place and look as before, yet the frame without it cost it its place in
        // the layer, and one frame is not enough to win that back.
        Frame(() => Note(blinking, 0f, Box(0)));

        Assert.True(parts.Changed);
        Assert.Empty(parts.Layer);
    }

    [Fact]
    public void Moves_too_small_to_see_are_not_changes_until_they_add_up()
    {
        var breathing = Renderer();
        // One step is 0.6 of the threshold: alone it stays unseen, while two make 1.2 and show.
        var step = 0.6f * DrawnPart.UnseenPixels / PixelsPerUnit;
        KeepAll(() => Note(breathing, 0f, Box(0)));

        var changes = new List<bool>();
        var drawnAt = new List<float>();
        for (var frame = 1; frame <= 4; frame++)
        {
            var part = parts.Part(breathing);
            // Calls Note on the layer directly because the helper would change the depth along
            // with x; here the depth and the box stay fixed.
            Frame(() => parts.Note(part, Matrix4x4.CreateTranslation(frame * step, 0f, 10f), 0, Brown, Box(0), 10f, 0.5f, PixelsPerUnit));
            changes.Add(parts.Changed);
            // Gives the drawn position in steps. Frame 1 is still drawn at 0, frame 2 is 1.2
            // thresholds away and jumps to 2, frame 3 is only 0.6 from there, and frame 4 jumps to
            // 4.
            drawnAt.Add(part.World.Translation.X / step);
        }

        // Each part is drawn where it last moved visibly; small moves since then add up until they show.
        Assert.Equal([false, true, false, true], changes);
        Assert.Equal([0f, 2f, 2f, 4f], drawnAt.Select(x => MathF.Round(x, 3)));
        Assert.Empty(parts.Layer);
    }

    /// <summary>
    /// Either property alone keeps a part out: the first row is see-through but not wireframe, the
    /// second wireframe at full alpha. Both are held still for as long as an ordinary part needs to
    /// join.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void See_through_parts_and_wireframes_are_drawn_every_frame(bool wireframe, float alpha)
    {
        var glass = Renderer();
        glass.Wireframe = wireframe;

        KeepAll(() => parts.Note(parts.Part(glass), Matrix4x4.Identity, 0, Brown with { Alpha = alpha }, Box(0), 10f, 0.5f, PixelsPerUnit));

        Assert.Empty(parts.Layer);
    }

    [Fact]
    public void A_picture_taken_afresh_takes_every_still_part_at_once_and_none_join_away_from_it()
    {
        var block = Renderer();
        KeepAll(() => Note(block, 0f, Box(0)));
        parts.LayerDrawn();
        var moved = View with { Position = new Vector3(0.1f, 0f, 0f) };

        // The picture stands in for the moved camera: nothing joins, the picture is not redrawn.
        var other = Renderer();
        // Under an unmoved camera this many frames would let the second part join, so its absence
        // comes from the view being away from the picture's.
        for (var frame = 0; frame <= StillParts.FramesToKeep; frame++)
        {
            Frame(() => { Note(block, 0f, Box(0)); Note(other, 1f, Box(40)); }, moved, pictureStands: true);
        }
        Assert.False(parts.AtLayerView);
        Assert.Equal([block], parts.Layer.Select(part => part.Renderer));
        Assert.False(parts.NeedsFullRedraw);

        // A single frame is enough here, with no waiting. The depth range is the nearest and
        // farthest depth widened by the 0.5 given to Note: 10 - 0.5 = 9.5 and 10.25 + 0.5 = 10.75.
        Frame(() => { Note(block, 0f, Box(0)); Note(other, 1f, Box(40)); }, moved, pictureStands: false);

        Assert.Equal(moved, parts.LayerView);
        Assert.True(parts.NeedsFullRedraw);
        Assert.Equal(2, parts.Layer.Count);
        Assert.Equal((9.5f, 10.75f), parts.DepthRange);
    }

    [Fact]
    public void A_staged_picture_is_drawn_nearest_first_over_its_steps_while_nothing_joins_and_then_takes_over()
    {
        var near = Renderer();
        var far = Renderer();
        KeepAll(() => { Note(near, 0f, Box(0)); Note(far, 8f, Box(100)); });
        parts.LayerDrawn();
        var moved = View with { Position = new Vector3(0f, 0f, 0.5f) };
        var late = Renderer();

        var drawn = new List<MeshRenderer>();
        for (var step = 0; step < StillParts.StageSteps; step++)
        {
            Frame(() => { Note(near, 0f, Box(10)); Note(far, 8f, Box(110)); Note(late, 4f, Box(60)); }, moved, pictureStands: true);
            // Staging follows the End of the first moved frame, so the parts have already been
            // noted with their boxes in the new view, 10 and 110, which the finished layer must
            // hold.
            if (step == 0)
            {
                parts.Stage(moved);
            }
            Assert.True(parts.Changed);
            Assert.False(parts.StageComplete);
            // Completion is checked before each portion is taken, so only the last of the
            // StageSteps portions may complete the stage.
            drawn.AddRange(parts.NextStagePortion().Select(part => part.Renderer));
        }

        Assert.Equal([near, far], drawn);
        Assert.True(parts.StageComplete);
        // Completing the stage swaps nothing by itself: the old view stays in force until
        // FinishStage.
        Assert.Equal(View, parts.LayerView);
        parts.FinishStage();
        Assert.Equal(moved, parts.LayerView);
        Assert.Null(parts.StagedView);
        Assert.Equal([Box(10), Box(110)], parts.Layer.Select(part => part.LayerBox));
        Assert.Equal((9.5f, 12.5f), parts.DepthRange);
        Assert.True(parts.Dirty.IsEmpty);
        Assert.DoesNotContain(parts.Layer, part => part.Renderer == late);
    }

    [Fact]
    public void A_part_that_leaves_once_staged_marks_the_new_picture_and_one_that_leaves_before_is_not_drawn()
    {
        var first = Renderer();
        var second = Renderer();
        KeepAll(() => { Note(first, 0f, Box(0)); Note(second, 8f, Box(100)); });
        parts.LayerDrawn();
        var moved = View with { Position = new Vector3(0f, 0f, 0.5f) };

        Frame(() => { Note(first, 0f, Box(10)); Note(second, 8f, Box(110)); }, moved, pictureStands: true);
        parts.Stage(moved);
        Assert.Equal([first], parts.NextStagePortion().Select(part => part.Renderer));
        // Both move: the first is in the new picture already, the second not yet.
        Frame(() => { Note(first, 1f, Box(30)); Note(second, 9f, Box(130)); }, moved, pictureStands: true);
        // The second part was still waiting to be drawn, but its move took it out, so the portion
        // is empty.
        Assert.Empty(parts.NextStagePortion());

        parts.FinishStage();
        Assert.Empty(parts.Layer);
        // Only the first part's place in the new picture is stale. Its box in the old picture, 0,
        // and its present one, 30, do not count, and the second part was never drawn there.
        Assert.Equal(Box(10), parts.Dirty);
    }

    [Fact]
    public void A_picture_taken_afresh_drops_the_one_being_staged()
    {
        var block = Renderer();
        KeepAll(() => Note(block, 0f, Box(0)));
        parts.LayerDrawn();
        var moved = View with { Position = new Vector3(0.1f, 0f, 0f) };
        Frame(() => Note(block, 0f, Box(5)), moved, pictureStands: true);
        parts.Stage(moved);

        // The view equals the staged one, yet a picture that no longer stands still forces a full
        // redraw instead of finishing the stage.
        Frame(() => Note(block, 0f, Box(5)), moved, pictureStands: false);

        Assert.Null(parts.StagedView);
        Assert.False(parts.StageComplete);
        Assert.True(parts.NeedsFullRedraw);
        Assert.True(parts.AtLayerView);
    }

    [Fact]
    public void A_kept_part_growing_past_the_coarse_size_stays_while_the_camera_moves_and_a_box_stays_anywhere()
    {
        var stud = Renderer();
        var block = Renderer();
        var (fine, coarse) = (ShapeMeshLibrary.Slot(Shape.Sphere, coarse: false), ShapeMeshLibrary.Slot(Shape.Sphere, coarse: true));
        var (box, coarseBox) = (ShapeMeshLibrary.Slot(Shape.Cube, coarse: false), ShapeMeshLibrary.Slot(Shape.Cube, coarse: true));
        // Each part joins with one slot and is later noted with the other of its pair, so the
        // slots read back show which mesh the layer held on to.
        KeepAll(() => { Note(stud, 0f, Box(0), coarse); Note(block, 4f, Box(100), box); });
        parts.LayerDrawn();
        var nearer = View with { Position = new Vector3(0f, 0f, 0.5f) };

        // Away from where the picture was taken the stud keeps the coarse mesh it was drawn with.
        Frame(() => { Note(stud, 0f, Box(0), fine); Note(block, 4f, Box(100), coarseBox); }, nearer, pictureStands: true);
        Assert.Equal(2, parts.Layer.Count);
        Assert.Equal([coarse, box], parts.Layer.Select(part => part.Slot));

        // Where it was taken the stud takes the fine mesh, leaving the picture; a box has one mesh at every size.
        Frame(() => { Note(stud, 0f, Box(0), fine); Note(block, 4f, Box(100), coarseBox); });
        Assert.Equal([block], parts.Layer.Select(part => part.Renderer));
        Assert.Equal(Box(0), parts.Dirty);
    }

    private MeshRenderer Renderer() => host.CreateObject("Part").AddComponent<MeshRenderer>();

    /// <summary>
    /// Boxes are 20 wide, so those whose lefts differ by 20 or more do not overlap and a stale area
    /// can be traced to its part.
    /// </summary>
    private static PixelBox Box(int left) => new(left, 0, left + 20, 20);

    /// <summary>
    /// The depth follows from x, so one number sets both place and distance: x = 8 gives 10 + 8 / 4
    /// = 12, behind a part at x = 0.
    /// </summary>
    private void Note(MeshRenderer renderer, float x, PixelBox box, int slot = 0) =>
        parts.Note(parts.Part(renderer), Matrix4x4.CreateTranslation(x, 0f, 10f), slot, Brown, box, 10f + x / 4f, 0.5f, PixelsPerUnit);

    private void Frame(Action draw) => Frame(draw, View, pictureStands: true);

    /// <summary>
    /// A part that the callback does not note between Begin and End counts as gone in that frame.
    /// </summary>
    private void Frame(Action draw, ViewKey view, bool pictureStands)
    {
        parts.Begin(view, pictureStands);
        draw();
        parts.End();
    }

    /// <summary>
    /// Runs the fewest frames after which still parts are in the layer. It does not call
    /// LayerDrawn, so a full redraw is still due afterwards.
    /// </summary>
    private void KeepAll(Action draw)
    {
        for (var frame = 0; frame <= StillParts.FramesToKeep; frame++)
        {
            Frame(draw);
        }
    }
}
