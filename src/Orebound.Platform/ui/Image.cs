namespace Orebound.Platform.Ui;

/// <summary>
/// A sprite (an icon the game's drawing knows by name) or, with none, a plain panel of its colour; it can be
/// partly filled from one side.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The icon's name; none draws a plain (optionally rounded) panel.</summary>
    public string? Sprite { get; set; }

    /// <summary>The shown share of the image from its fill side, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillDirection FillDirection { get; set; } = FillDirection.LeftToRight;

    /// <summary>Corner radius of a plain panel, in reference units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keeps a sprite square inside a rectangle of another shape.</summary>
    public bool PreserveAspect { get; set; } = true;

    /// <summary>The part of the screen rectangle the fill amount shows.</summary>
    public UiRect FilledRect
    {
        get
        {
            var r = Rect.ScreenRect;
            return FillDirection switch
            {
                FillDirection.LeftToRight => r with { Width = r.Width * fillAmount },
                FillDirection.RightToLeft => r with { X = r.X + r.Width * (1 - fillAmount), Width = r.Width * fillAmount },
                FillDirection.BottomToTop => r with { Height = r.Height * fillAmount },
                _ => r with { Y = r.Y + r.Height * (1 - fillAmount), Height = r.Height * fillAmount },
            };
        }
    }
}
