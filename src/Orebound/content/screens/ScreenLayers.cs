namespace Orebound.Content.Screens;

/// <summary>The drawing order of the canvases: higher draws over lower and takes the pointer first.</summary>
public static class ScreenLayers
{
    public const int WorldLabels = 0;
    public const int InGame = 10;
    public const int PreGame = 20;
    public const int EndScreens = 25;
    public const int Currency = 30;
    public const int Constant = 40;
    public const int Hint = 42;
    public const int Banner = 45;
    public const int Tutorial = 50;
    public const int PauseMenu = 60;
    public const int Settings = 62;
    public const int Languages = 63;
    public const int Question = 64;
}
