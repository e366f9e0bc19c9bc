using System.Numerics;
using Orebound.Platform.Objects;

namespace Orebound.Platform.Ui;

/// <summary>Arranges the active children of its object in a row or a column, each at its own size.</summary>
public sealed class LayoutGroup : Component
{
    private readonly List<RectTransform> arranged = [];

    public LayoutAxis Axis { get; set; } = LayoutAxis.Horizontal;

    /// <summary>Gap between neighbours, in reference units.</summary>
    public float Spacing { get; set; }

    public UiPadding Padding { get; set; }

    /// <summary>Where the whole row or column sits inside the padded rectangle.</summary>
    public UiAlignment ChildAlignment { get; set; } = UiAlignment.Center;

    /// <summary>The group grows or shrinks along its axis to hold its children, its spacing and its padding.</summary>
    public bool FitsContent { get; set; }

    internal void Arrange()
    {
        arranged.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyPending && child.SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                rect.Sync();
                child.SceneObject.GetComponent<TextLabel>()?.FitHeight();
                arranged.Add(rect);
            }
        }
        if (arranged.Count == 0)
        {
            return;
        }
        if (FitsContent)
        {
            Fit();
        }
        var own = RectTransform.Of(SceneObject).LocalRect;
        var innerMin = new Vector2(own.X + Padding.Left, own.Y + Padding.Bottom);
        var inner = new Vector2(own.Width - Padding.Left - Padding.Right, own.Height - Padding.Top - Padding.Bottom);
        var horizontal = Axis == LayoutAxis.Horizontal;
        var total = Spacing * (arranged.Count - 1);
        foreach (var rect in arranged)
        {
            total += horizontal ? rect.Size.X : rect.Size.Y;
        }
        var alongX = ChildAlignment.Horizontal();
        var alongY = ChildAlignment.Vertical();
        // A row runs left to right from its aligned start; a column runs top to bottom.
        var cursor = horizontal ? innerMin.X + (inner.X - total) * alongX : innerMin.Y + inner.Y - (inner.Y - total) * (1 - alongY);
        foreach (var rect in arranged)
        {
            var size = rect.Size;
            Vector2 min;
            if (horizontal)
            {
                min = new Vector2(cursor, innerMin.Y + (inner.Y - size.Y) * alongY);
                cursor += size.X + Spacing;
            }
            else
            {
                cursor -= size.Y;
                min = new Vector2(innerMin.X + (inner.X - size.X) * alongX, cursor);
                cursor -= Spacing;
            }
            rect.SetLocalPivotPosition(min + rect.Pivot * size);
        }
    }

    /// <summary>Sizes the group along its axis to its children, keeping its other side.</summary>
    private void Fit()
    {
        var horizontal = Axis == LayoutAxis.Horizontal;
        var total = Spacing * (arranged.Count - 1) + (horizontal ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom);
        foreach (var rect in arranged)
        {
            total += horizontal ? rect.Size.X : rect.Size.Y;
        }
        var own = RectTransform.Of(SceneObject);
        var grow = total - (horizontal ? own.Size.X : own.Size.Y);
        if (MathF.Abs(grow) > 0.01f)
        {
            own.SizeDelta += horizontal ? new Vector2(grow, 0f) : new Vector2(0f, grow);
        }
    }
}
