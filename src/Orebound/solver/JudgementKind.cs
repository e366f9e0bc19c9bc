namespace Orebound.Solver;

public enum JudgementKind
{
    /// <summary>A line of attempts that takes the door was found.</summary>
    Winnable,

    /// <summary>Proven: no line of play takes the door.</summary>
    CannotBeWon,

    /// <summary>The budget ran out first.</summary>
    NotDecided,
}
