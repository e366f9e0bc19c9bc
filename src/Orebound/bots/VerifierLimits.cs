using Orebound.Solver;

namespace Orebound.Bots;

/// <summary>How hard the level check's solver may look, and how patient its played game is.</summary>
public sealed record VerifierLimits
{
    /// <summary>The solver's budget for each level.</summary>
    public SolverBudget Budget { get; init; } = SolverBudget.Standard;

    /// <summary>Frames one wait for the board to be ready may take: a slide, a death, a sale or a level change.</summary>
    public int MaxFramesPerWait { get; init; } = 3_000;

    /// <summary>How the played game asks for its slides.</summary>
    public SlideInput SlideInput { get; init; } = SlideInput.ArrowKeys;

    /// <summary>Whether the real game plays the solver's lines beside it; without, only the solver's column is filled.</summary>
    public bool PlayTheGame { get; init; } = true;

    /// <summary>The daily mines made and judged beside the levels, one a day from <see cref="DailyFrom"/> on.</summary>
    public int DailyMines { get; init; } = 7;

    /// <summary>The first daily mine's date; today's (in UTC) when not given.</summary>
    public DateOnly? DailyFrom { get; init; }
}
