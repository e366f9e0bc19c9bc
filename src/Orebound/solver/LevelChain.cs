using System.Diagnostics;
using Orebound.Content.Data;
using Orebound.Rules;

namespace Orebound.Solver;

/// <summary>
/// The levels of a data set judged in order as one player meets them: from an empty wallet, each level starts with
/// the wallet the line of the one before leaves, topped up to its baseline. A level the solver cannot win leaves
/// the wallet as it came, as the level check moves on past it.
/// </summary>
public static class LevelChain
{
    public static List<ChainedJudgement> Judge(GameData data, SolverBudget budget)
    {
        var chain = new List<ChainedJudgement>();
        var wallet = new Wallet(0f);
        foreach (var definition in data.Levels)
        {
            var clock = Stopwatch.StartNew();
            var level = RulesLevel.From(definition, data);
            var start = wallet.TopUp(level.Baseline);
            var judgement = new LevelSolver(level).Judge(start, budget);
            var state = RulesState.Start(level, start);
            var end = judgement.Kind == JudgementKind.Winnable && SolverLine.Play(state, judgement.Line) ? state.Wallet : start;
            chain.Add(new ChainedJudgement(definition, level, start, judgement, end, clock.Elapsed));
            wallet = end;
        }
        return chain;
    }
}
