namespace Orebound.Replays;

/// <summary>A value the recording cannot hold, found while reading it; the reader turns it into the player's one line.</summary>
internal sealed class ReplayDamage(string message) : Exception(message);
