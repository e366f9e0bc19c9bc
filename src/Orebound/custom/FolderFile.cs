using Orebound.Texts;

namespace Orebound.Custom;

/// <summary>One file of a folder listing as it was read, and what its own save said then (none without one).</summary>
public sealed record FolderFile(CustomLevelFile File, Phrase? Progress);
