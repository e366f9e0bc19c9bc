namespace Orebound.Platform.Ui;

/// <summary>Which way the screen stands: taller than wide, or at least as wide as tall.</summary>
public enum ScreenShape
{
    Portrait,
    Landscape,
}
