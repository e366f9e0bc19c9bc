namespace Orebound.Flow.State;

/// <summary>The level counters as first read from the store, kept for the whole run; a missing entry means not read yet.</summary>
internal sealed class GameProgressCache
{
    public Dictionary<string, int> Counters { get; } = [];

    public bool? HasDoneTutorial { get; set; }
}
