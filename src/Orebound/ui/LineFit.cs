using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// A wrapped line of large words kept to a number of lines: where it breaks into more at the size it was
/// made, it is set smaller, step by step down to a least size, so that a narrow banner says "EVERY MINE
/// CLEARED" in two lines rather than three and the level's name in one.
/// </summary>
public sealed class LineFit : Component
{
    private const float Step = 2f;

    private readonly TextLayout measure = new();
    private (string Text, float Width, float Scale, float TextScale) fittedFor;

    /// <summary>The size the line was made at, which it keeps wherever it takes no more than its lines.</summary>
    public float Largest { get; set; }

    public float Least { get; set; }

    public int Lines { get; set; } = 2;

    protected internal override void LateUpdate() => Refit();

    /// <summary>Sets the line's size for its words and width as they stand; true when the size changed.</summary>
    public bool Refit()
    {
        if (GetComponent<TextLabel>() is not { } label)
        {
            return false;
        }
        var key = (label.Text, label.Rect.ScreenRect.Width, label.Transform.LossyScale.Y, UiSystem.For(Host).TextScale);
        if (key == fittedFor)
        {
            return false;
        }
        fittedFor = key;
        var was = label.FontSize;
        var font = UiSystem.For(Host).Font;
        var size = Largest;
        for (; size > Least; size -= Step)
        {
            label.FontSize = size;
            measure.Lay(label.Runs, label.InlineSprites, font, label.PixelSize, key.Width, 0);
            if (measure.LineCount <= Lines)
            {
                break;
            }
        }
        label.FontSize = Math.Max(size, Least);
        return !label.FontSize.Equals(was);
    }
}
