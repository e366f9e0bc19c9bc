namespace Orebound.SaveTorture;

/// <summary>The outcome of a torture run: how many kills, how often the counter moved on, and every failure seen.</summary>
public sealed record TortureResult(int Kills, int KillsAfterProgress, int FinalCounter, IReadOnlyList<string> Failures)
{
    public bool Passed => Failures.Count == 0;
}
