using Orebound.Platform.Rendering;

namespace Orebound.Platform.Ui;

/// <summary>A piece of a laid-out line: text in one colour (none: the label's own), or an inline icon, and its width.</summary>
public readonly record struct TextPiece(string Text, Color? Colour, string? Sprite, float Width);
