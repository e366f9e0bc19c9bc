namespace Orebound.Rules;

/// <summary>What mining a block costs a hammer.</summary>
public static class MiningCost
{
    /// <summary>
    /// The change to the hammer's health for mining a block: the block's share of the hammer's strength, squared,
    /// so blocks well below the hammer's level cost little and one of its own level costs a whole point.
    /// </summary>
    public static float HealthChange(int blockLevel, int hammerLevel)
    {
        var ratio = Math.Clamp(((float)blockLevel + 1f) / ((float)hammerLevel + 1f), 0f, 1f);
        return -(ratio * ratio);
    }
}
