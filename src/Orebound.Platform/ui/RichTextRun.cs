using Orebound.Platform.Rendering;

namespace Orebound.Platform.Ui;

/// <summary>A piece of a label: text in one colour (none: the label's own), or an inline icon.</summary>
public readonly record struct RichTextRun(string Text, Color? Color, int SpriteIndex = -1)
{
    public bool IsSprite => SpriteIndex >= 0;
}
