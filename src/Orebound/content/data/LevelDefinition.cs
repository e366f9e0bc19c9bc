namespace Orebound.Content.Data;

/// <summary>One level as the designer wrote it: board size, layout string, coin cells, start cell and door keys.</summary>
public sealed record LevelDefinition
{
    /// <summary>The name shown to the player.</summary>
    public required string Name { get; init; }

    /// <summary>Number of columns.</summary>
    public required int GridX { get; init; }

    /// <summary>Number of rows.</summary>
    public required int GridY { get; init; }

    /// <summary>The "|"-separated cells, row 0 (the bottom row) first.</summary>
    public required string Layout { get; init; }

    /// <summary>Cells whose block carries a set-in coin.</summary>
    public IReadOnlyList<int> EncrustedIndices { get; init => field = value ?? []; } = [];

    /// <summary>The hammer's starting cell; the hammer waits one cell above it until the first slide, which must be Down.</summary>
    public required int StartCell { get; init; }

    /// <summary>The total earnings a player is topped up to when the level starts.</summary>
    public required float BaselineEarnings { get; init; }

    /// <summary>Keys the door needs; always the number of "K" cells.</summary>
    public required int KeysRequired { get; init; }

    /// <summary>The designer's note: the one idea this level is about.</summary>
    public string? Idea { get; init; }

    /// <summary>A short hint the game may show.</summary>
    public string? Hint { get; init; }

    /// <summary>
    /// The fewest attempts the solver needs for the level, played in order from a fresh save: what a player is
    /// measured against. Written by the level tool; a level without it has no figure yet.
    /// </summary>
    public int? FewestAttempts { get; init; }

    /// <summary>Marks the first level, which the tutorial runs on.</summary>
    public bool Tutorial { get; init; }
}
