namespace Orebound.Desktop.Input;

/// <summary>How often the left mouse button went down and came up since the last look.</summary>
public readonly record struct ButtonEdges(int Presses, int Releases);
