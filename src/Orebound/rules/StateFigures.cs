namespace Orebound.Rules;

/// <summary>Everything of a <see cref="RulesState"/> but its cells: what a search keeps of a state beside the cell words.</summary>
public readonly record struct StateFigures(
    int HammerCell,
    float Health,
    int KeysFound,
    float PileValue,
    int PileItems,
    float CoinsHeld,
    int Stops,
    AttemptPhase Phase,
    Ending Ending,
    int Attempt,
    Wallet Wallet);
