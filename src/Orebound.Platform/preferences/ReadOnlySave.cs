namespace Orebound.Platform.Preferences;

/// <summary>
/// Set as a host service when another running copy of the game owns the save: this copy shows that save's
/// progress and plays on it in memory, and writes nothing.
/// </summary>
public sealed record ReadOnlySave(string FilePath);
