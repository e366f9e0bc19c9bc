namespace Orebound.Custom;

/// <summary>What tells a changed file from the one read before: its length and last write time.</summary>
public readonly record struct FileStamp(long Length, DateTime LastWriteUtc);
