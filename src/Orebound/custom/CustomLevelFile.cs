using Orebound.Content.Data;
using Orebound.Texts;

namespace Orebound.Custom;

/// <summary>
/// One file of the custom folder as last read: its name, a stamp that changes when the file does, and either
/// the level or the faults that keep it from being played.
/// </summary>
public sealed record CustomLevelFile(string FileName, FileStamp Stamp, LevelDefinition? Level, IReadOnlyList<Phrase> Faults)
{
    public bool IsPlayable => Level is not null;

    /// <summary>The title to list: the level's own name, or the file's name while it cannot be read.</summary>
    public string Title => Level?.Name ?? FileName;
}
