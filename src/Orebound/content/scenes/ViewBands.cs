namespace Orebound.Content.Scenes;

/// <summary>Shares of the screen a view keeps free for the interface: its height at the top and the foot, its width at each side.</summary>
public readonly record struct ViewBands(float Top, float Bottom, float Side);
