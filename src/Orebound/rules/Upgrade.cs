namespace Orebound.Rules;

/// <summary>The two things cash buys between attempts.</summary>
public enum Upgrade : byte
{
    /// <summary>The hammer's level: it mines stronger blocks, pays less for weaker ones, and has 2 more health a level.</summary>
    HammerLevel,

    /// <summary>10 more health a level.</summary>
    HammerHealth,
}
