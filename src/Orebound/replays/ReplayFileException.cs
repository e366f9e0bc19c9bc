namespace Orebound.Replays;

/// <summary>A replay file that cannot be played: not a replay, damaged, or of another version. The message says which, for the player.</summary>
public sealed class ReplayFileException(string message, Exception? inner = null) : Exception(message, inner);
