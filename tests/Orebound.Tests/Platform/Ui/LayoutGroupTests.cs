/*
 * Checks the geometry of the interface: the canvas scale for a screen, the placing of rectangles
 * by anchors and pivot, rows and columns of children, and partly filled images. Sizes and offsets
 * are set in canvas units, while ScreenRect and FilledRect are in screen pixels, so the two differ
 * by the canvas scale. Y grows upwards from the bottom edge. Scenes made without a size have a
 * canvas of 1080 x 1920 at scale 1, where units and pixels agree.
 */
using System.Numerics;
using Orebound.Platform.Ui;

namespace Orebound.Tests.Platform.Ui;

public sealed class LayoutGroupTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The rows all fit one rule: the scale is the smaller of short side / 1080 and long side /
    /// 1440, and the canvas measures the screen divided by it. For 900 x 1080 that is min(0.833,
    /// 0.75) = 0.75, which gives 1200 x 1440 units.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 1080f, 1920f)]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 2400, 1f, 1080f, 2400f)]
    [InlineData(900, 1080, 0.75f, 1200f, 1440f)]
    [InlineData(1080, 1080, 0.75f, 1440f, 1440f)]
    [InlineData(1920, 1080, 1f, 1920f, 1080f)]
    [InlineData(1280, 800, 0.7407f, 1728f, 1080f)]
    [InlineData(1024, 768, 0.7111f, 1440f, 1080f)]
    public void The_canvas_covers_the_whole_screen_at_the_scale_of_its_shape(int width, int height, float scale, float unitsWide, float unitsHigh)
    {
        var scene = new UiScene(width, height);

        Assert.Equal(scale, scene.Canvas.ScaleFactor, 4);
        var rect = scene.Canvas.Rect.ScreenRect;
        // The rectangle goes through the scale and back, so it is rounded before the exact
        // comparison.
        Assert.Equal(new UiRect(0, 0, width, height), rect with { X = MathF.Round(rect.X, 3), Y = MathF.Round(rect.Y, 3), Width = MathF.Round(rect.Width, 2), Height = MathF.Round(rect.Height, 2) });
        Assert.Equal(unitsWide, scene.Canvas.Rect.Size.X, 0);
        Assert.Equal(unitsHigh, scene.Canvas.Rect.Size.Y, 0);
        // A square screen counts as landscape.
        Assert.Equal(width >= height ? ScreenShape.Landscape : ScreenShape.Portrait, scene.Canvas.Fit.Shape);
    }

    /// <summary>
    /// Expected corners are in canvas units of 1080 x 1920 and halved below for the scale of 0.5.
    /// First row: the anchor at (1080, 1920) plus the offset of -20 puts the pivot at (1060, 1900),
    /// and since the pivot is the top right corner, the bottom left one lies 100 lower on both
    /// axes, at (960, 1800).
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, -20f, -20f, 960f, 1800f)]
    [InlineData(0f, 0f, 0.5f, 0.5f, 60f, 60f, 10f, 10f)]
    [InlineData(0.5f, 1f, 0.5f, 1f, 0f, -50f, 490f, 1770f)]
    public void Anchors_and_pivot_place_the_rectangle_in_its_parent(float anchorX, float anchorY, float pivotX, float pivotY,
        float offsetX, float offsetY, float expectedX, float expectedY)
    {
        var scene = new UiScene(540, 960);
        var rect = scene.Element("badge", new Vector2(anchorX, anchorY), Vector2.Zero, new Vector2(100, 100));
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(offsetX, offsetY);

        var screen = rect.ScreenRect;

        Assert.Equal(new UiRect(expectedX / 2, expectedY / 2, 50, 50), screen);
    }

    [Fact]
    public void Stretched_anchors_follow_the_parent_size_and_keep_their_margins()
    {
        var scene = new UiScene();
        var bar = scene.Element("bar", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        // Where the anchors are apart, SizeDelta is added to the parent's extent: 1080 - 40 = 1040
        // wide, leaving 20 on either side. On Y the anchors coincide, so 200 is the height itself.
        // The top edge is at 1920 - 10 = 1910 and the bottom at 1710.
        bar.SizeDelta = new Vector2(-40f, 200f);
        bar.AnchoredPosition = new Vector2(0f, -10f);

        Assert.Equal(new UiRect(20, 1710, 1040, 200), bar.ScreenRect);
        Assert.Equal(new Vector2(1040, 200), bar.Size);
    }

    [Fact]
    public void A_resized_screen_keeps_anchored_positions_and_a_moved_transform_becomes_the_new_one()
    {
        var scene = new UiScene();
        var corner = scene.Element("corner", Vector2.One, new Vector2(-50, -50), new Vector2(100, 100));

        scene.Input.ScreenWidth = 540;
        scene.Input.ScreenHeight = 960;
        // The new screen size is only an input value until a layout pass turns it into a new scale
        // and new rectangles.
        scene.Ui.Layout();

        Assert.Equal(new UiRect(980f / 2, 1820f / 2, 50, 50), corner.ScreenRect);
        Assert.Equal(new Vector2(-50, -50), corner.AnchoredPosition);

        // The transform is in pixels, so at scale 0.5 the point (100, 200) is (200, 400) in units.
        // The anchored position is then measured from the anchor at (1080, 1920).
        corner.Transform.Position = new Vector3(100, 200, 0);

        Assert.Equal(new Vector2(100, 200), corner.ScreenRect.Center);
        Assert.Equal(new Vector2(200 - 1080, 400 - 1920), corner.AnchoredPosition);
    }

    /// <summary>
    /// Corners are x and y pairs, child by child. The row is 100 + 120 + 60 plus two gaps of 20,
    /// 320 in all, so centred it starts at (1080 - 320) / 2 = 380, and the next child at 380 + 100
    /// + 20 = 500. The column starts below the padding at 1910 and runs down, so its first child's
    /// bottom is at 1810.
    /// </summary>
    [Theory]
    [InlineData(LayoutAxis.Horizontal, UiAlignment.Center, new[] { 380f, 910f, 500f, 920f, 640f, 890f })]
    [InlineData(LayoutAxis.Horizontal, UiAlignment.Left, new[] { 10f, 910f, 130f, 920f, 270f, 890f })]
    [InlineData(LayoutAxis.Vertical, UiAlignment.Top, new[] { 490f, 1810f, 480f, 1710f, 510f, 1550f })]
    public void A_row_or_column_lines_up_its_active_children_with_spacing(LayoutAxis axis, UiAlignment alignment, float[] corners)
    {
        var scene = new UiScene();
        var holder = scene.Element("row", Centre, Vector2.Zero, Vector2.Zero);
        holder.StretchToParent();
        var group = holder.SceneObject.AddComponent<LayoutGroup>();
        group.Axis = axis;
        group.Spacing = 20;
        group.Padding = UiPadding.All(10);
        group.ChildAlignment = alignment;
        var sizes = new[] { new Vector2(100, 100), new Vector2(120, 80), new Vector2(60, 140) };
        var children = sizes.Select((s, i) => scene.Element($"child{i}", Centre, Vector2.Zero, s, holder.Transform)).ToList();
        // If this large inactive child took up room or even a gap, the corners of the others would
        // shift.
        scene.Element("hidden", Centre, Vector2.Zero, new Vector2(500, 500), holder.Transform).SceneObject.SetActive(false);

        scene.Ui.Layout();

        Assert.Equal(corners, children.SelectMany(c => new[] { c.ScreenRect.X, c.ScreenRect.Y }));
    }

    [Fact]
    public void A_filled_image_shows_its_share_from_its_fill_side()
    {
        var scene = new UiScene();
        // Centred on (540, 960), the bar spans x 440 to 640 and y 940 to 980. A quarter is 50 wide
        // from the left or, from the right, starts at 590. From the top it is 10 high and starts
        // at 970, because Y grows upwards.
        var bar = scene.Add<Image>("health", Vector2.Zero, new Vector2(200, 40));
        bar.FillAmount = 0.25f;

        bar.FillDirection = FillDirection.LeftToRight;
        Assert.Equal(new UiRect(440, 940, 50, 40), bar.FilledRect);
        bar.FillDirection = FillDirection.RightToLeft;
        Assert.Equal(new UiRect(590, 940, 50, 40), bar.FilledRect);
        bar.FillDirection = FillDirection.TopToBottom;
        Assert.Equal(new UiRect(440, 970, 200, 10), bar.FilledRect);
        // A share above 1 is clamped when set, so reading it back gives 1.
        bar.FillAmount = 3f;
        Assert.Equal(1f, bar.FillAmount);
    }
}
