using Orebound.Platform.Objects;

namespace Orebound.Board;

/// <summary>The mineable block kinds a level may use; the number in a layout cell indexes this list.</summary>
public sealed class ScriptableBlockLayout
{
    public Template[] AllBlocks { get; set; } = [];
}
