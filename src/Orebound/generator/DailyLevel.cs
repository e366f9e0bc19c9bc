using Orebound.Content.Data;
using Orebound.Solver;

namespace Orebound.Generator;

/// <summary>The daily mine of one date: the level (played on a wallet of its own from nothing but its start cash), the solver's line and the difficulty measured.</summary>
public sealed record DailyLevel(DateOnly Date, LevelDefinition Definition, LevelJudgement Judgement, LevelDifficulty Difficulty)
{
    /// <summary>The fewest attempts the solver needs, what the day's best is measured against.</summary>
    public int FewestAttempts => Judgement.Attempts;
}
