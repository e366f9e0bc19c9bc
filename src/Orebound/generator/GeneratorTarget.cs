using Orebound.Rules;
using Orebound.Solver;

namespace Orebound.Generator;

/// <summary>
/// What a generated level must be: its size and shape, the block kinds drawn into it (numbers of the block
/// list, a kind given twice drawn twice as often), the keys, lava, hearts, blasts and coins set in, and what the
/// solver must find: exactly <see cref="Attempts"/> fewest attempts and a difficulty from
/// <see cref="MinDifficulty"/> to <see cref="MaxDifficulty"/>, for a player who brings <see cref="Wallet"/>
/// (topped up to <see cref="Baseline"/> as the level starts).
/// </summary>
public sealed record GeneratorTarget
{
    public const int MinSide = 3;

    public string Name { get; init; } = "Generated";

    /// <summary>At least <see cref="MinSide"/>, as <see cref="Rows"/>: the hammer drops from the top row into the one below.</summary>
    public int Columns { get; init; } = 9;

    public int Rows { get; init; } = 13;

    public BoardShape Shape { get; init; } = BoardShape.Lanes;

    public required IReadOnlyList<int> Kinds { get; init; }

    public int Keys { get; init; } = 1;

    public int Lava { get; init; }

    public int Hearts { get; init; }

    public int Blasts { get; init; }

    public int Coins { get; init; }

    /// <summary>For lanes: the rows of each lane, 1 or 2; 0 mixes both.</summary>
    public int LaneRows { get; init; }

    /// <summary>For open boards: the share of cells that are wall.</summary>
    public double WallShare { get; init; } = 0.12;

    public int Attempts { get; init; } = 1;

    public double MinDifficulty { get; init; }

    public double MaxDifficulty { get; init; } = double.MaxValue;

    public Wallet Wallet { get; init; }

    public float Baseline { get; init; }

    /// <summary>What one board's judging may search; larger boards and stronger hammers need more.</summary>
    public SolverBudget Budget { get; init; } = LevelGenerator.Budget;
}
