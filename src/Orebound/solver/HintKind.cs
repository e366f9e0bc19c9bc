namespace Orebound.Solver;

/// <summary>What the hint advises.</summary>
public enum HintKind
{
    /// <summary>Slide: the first slide of the line to the best gain this attempt can still make.</summary>
    Slide,

    /// <summary>Buy the upgrade named before the drop: with it this attempt gains more.</summary>
    BuyFirst,

    /// <summary>Nothing is left to gain in this attempt, and the upgrade named, bought once it is given up, lets the next one gain more.</summary>
    GiveUpAndBuy,

    /// <summary>Proven: nothing is left to gain in this attempt; giving up is the way on.</summary>
    NothingToGain,

    /// <summary>The search ran out of budget before it found a gain.</summary>
    NoneFound,
}
