namespace Orebound.Platform.Ui;

/// <summary>The side a filled image grows from as its fill amount rises.</summary>
public enum FillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
