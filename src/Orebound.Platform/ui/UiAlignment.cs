namespace Orebound.Platform.Ui;

/// <summary>Where content sits in a rectangle: rows top to bottom, each left to right.</summary>
public enum UiAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
