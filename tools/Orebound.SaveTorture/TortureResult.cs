namespace Orebound.SaveTorture;

/// <summary>
/// The outcome of a torture run: how many kills, how often the counter moved on, how often levels were bought
/// between two kills and how many in all, and every failure seen.
/// </summary>
public sealed record TortureResult(int Kills, int KillsAfterProgress, int FinalCounter, int KillsAfterPurchase, int LevelsBought, IReadOnlyList<string> Failures)
{
    public bool Passed => Failures.Count == 0;
}
