using System.Numerics;
using Orebound.Platform.Objects;

namespace Orebound.Platform.Ui;

/// <summary>
/// The rectangle of an interface element inside its parent's rectangle: anchors (fractions of the parent),
/// a pivot (fraction of its own rectangle), the pivot's offset from the anchors and the size beyond the
/// anchors' span. The object's transform holds the pivot; under a canvas its world position is in screen
/// pixels, so moving the transform (a tween, a coin flying) moves the rectangle.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private Vector2 anchoredPosition;
    private Vector2 writtenLocal;
    private Vector2 writtenReference;

    public Vector2 AnchorMin { get; set; } = Middle;

    public Vector2 AnchorMax { get; set; } = Middle;

    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>Size beyond the span of the anchors; the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The pivot's offset from the point the anchors give inside the parent.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }
        set
        {
            Sync();
            anchoredPosition = value;
            Write(writtenReference);
        }
    }

    /// <summary>The rectangle of the parent element; none at a canvas, which is the root of its tree.</summary>
    public RectTransform? ParentRect =>
        SceneObject.GetComponent<Canvas>() is null ? Transform.Parent?.SceneObject.GetComponent<RectTransform>() : null;

    public Vector2 Size
    {
        get
        {
            var parentSize = ParentRect?.Size ?? Vector2.Zero;
            return parentSize * (AnchorMax - AnchorMin) + SizeDelta;
        }
    }

    /// <summary>The rectangle in the element's own units, relative to its pivot.</summary>
    public UiRect LocalRect
    {
        get
        {
            var size = Size;
            var min = -Pivot * size;
            return new UiRect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle on the screen, in pixels.</summary>
    public UiRect ScreenRect
    {
        get
        {
            Sync();
            var local = LocalRect;
            var matrix = Transform.LocalToWorld;
            var a = Vector3.Transform(new Vector3(local.Min, 0), matrix);
            var b = Vector3.Transform(new Vector3(local.Max, 0), matrix);
            return UiRect.FromCorners(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        }
    }

    /// <summary>The element's rectangle component, added when the object has none yet.</summary>
    public static RectTransform Of(SceneObject sceneObject) =>
        sceneObject.GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>Makes the rectangle fill its parent exactly.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Places the pivot at a point of the parent's own space (relative to the parent's pivot).</summary>
    public void SetLocalPivotPosition(Vector2 local)
    {
        Sync();
        anchoredPosition = local - writtenReference;
        Write(writtenReference);
    }

    /// <summary>
    /// Brings the transform and the anchored position into agreement: a move of the transform from outside
    /// becomes the new anchored position, and a change of the parent's rectangle moves the transform so the
    /// anchored position is kept.
    /// </summary>
    internal void Sync()
    {
        var reference = ReferencePoint();
        var local = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        if (local != writtenLocal)
        {
            anchoredPosition = local - writtenReference;
        }
        if (local != writtenLocal || reference != writtenReference)
        {
            Write(reference);
        }
    }

    private void Write(Vector2 reference)
    {
        var local = reference + anchoredPosition;
        Transform.LocalPosition = new Vector3(local, Transform.LocalPosition.Z);
        writtenLocal = local;
        writtenReference = reference;
    }

    /// <summary>The point of the parent (relative to its pivot) from which the anchored position counts.</summary>
    private Vector2 ReferencePoint()
    {
        if (ParentRect is not { } parent)
        {
            return Vector2.Zero;
        }
        var parentSize = parent.Size;
        var parentMin = -parent.Pivot * parentSize;
        return parentMin + parentSize * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
    }
}
