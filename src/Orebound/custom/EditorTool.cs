namespace Orebound.Custom;

/// <summary>One swatch of the editor's palette; a block tool names its block kind.</summary>
public readonly record struct EditorTool(EditorToolKind Kind, int BlockKind = -1)
{
    public static readonly EditorTool Empty = new(EditorToolKind.Empty);
    public static readonly EditorTool Wall = new(EditorToolKind.Wall);
    public static readonly EditorTool Key = new(EditorToolKind.Key);
    public static readonly EditorTool Coin = new(EditorToolKind.Coin);
    public static readonly EditorTool Start = new(EditorToolKind.Start);

    public static EditorTool Block(int kind) => new(EditorToolKind.Block, kind);
}
