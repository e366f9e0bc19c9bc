using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// Keeps a column that grows with its words inside the room its element is given: where the column stands
/// taller than the room, the element is drawn smaller, all of it alike, so that no line leaves the screen.
/// It is never drawn larger than it was made. The fits in it are set for their width before it is measured.
/// </summary>
public sealed class ShrinksToRoom : Component
{
    private const int MostPasses = 3;

    private readonly List<LineFit> fits = [];
    private float measured = float.NaN;

    /// <summary>The column, a child of the element, whose height is measured against the element's.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The scale the element is drawn at now.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The scale that fits a column of the height into a room of the other.</summary>
    public static float Fitting(float contentHeight, float roomHeight) =>
        contentHeight > roomHeight && contentHeight > 0f && roomHeight > 0f ? roomHeight / contentHeight : 1f;

    /// <summary>
    /// A column's nested rows are measured a layout after the column, so a change is laid out again here,
    /// a few times at most, until the scale holds: the frame never shows a banner still too tall for its room.
    /// </summary>
    protected internal override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }
        fits.Clear();
        Content.SceneObject.GetComponentsInChildren(fits);
        for (var pass = 0; pass < MostPasses; pass++)
        {
            // A line set smaller for its width first, as it changes the column's height.
            var refitted = false;
            foreach (var fit in fits)
            {
                refitted |= fit.Refit();
            }
            var scale = Fitting(Content.SizeDelta.Y, RectTransform.Of(SceneObject).SizeDelta.Y);
            if (!refitted && MathF.Abs(scale - Scale) < 0.001f && Content.SizeDelta.Y.Equals(measured))
            {
                return;
            }
            (Scale, measured) = (scale, Content.SizeDelta.Y);
            Transform.LocalScale = new Vector3(Scale, Scale, 1f);
            UiSystem.For(Host).Layout();
        }
    }
}
