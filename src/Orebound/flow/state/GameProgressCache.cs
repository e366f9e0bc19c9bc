namespace Orebound.Flow.State;

/// <summary>The level counters as first read from the store, kept for the whole run; -1 or empty means not read yet.</summary>
internal sealed class GameProgressCache
{
    public int LevelOnCurrent { get; set; } = -1;

    public int TotalLevelsPlayed { get; set; } = -1;

    public bool? HasDoneTutorial { get; set; }
}
