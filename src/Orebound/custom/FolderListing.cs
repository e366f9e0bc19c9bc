namespace Orebound.Custom;

/// <summary>The level folder as the reader found it: every file in it, and the last request it answers.</summary>
public sealed record FolderListing(long Answers, IReadOnlyList<FolderFile> Files);
