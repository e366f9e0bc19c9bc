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
        var levels = data.Levels.Select(d => RulesLevel.From(d, data)).ToArray();
        // A hammer with every upgrade at its highest has nothing left to buy, so the cash it brings cannot change
        // what the solver finds: every level is judged so, ahead and beside the chain, for the chain to take up
        // if it arrives there with nothing to buy. Each is called off once the chain has judged that level itself.
        var cancels = levels.Select(_ => CancellationTokenSource.CreateLinkedTokenSource(budget.Cancel)).ToArray();
        var ahead = levels.Select((level, i) => Task.Run(() => Timed(() =>
            new LevelSolver(level).Judge(Complete(level.Prices), budget with { Cancel = cancels[i].Token })))).ToArray();
        var chain = new List<ChainedJudgement>();
        var wallet = new Wallet(0f);
        for (var i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            var start = wallet.TopUp(level.Baseline);
            var (judgement, took) = start with { Cash = 0f, TotalEarned = 0f } == Complete(level.Prices)
                ? WithCash(ahead[i].Result, start.Cash)
                : Timed(() =>
                {
                    cancels[i].Cancel();
                    return new LevelSolver(level).Judge(start, budget);
                });
            var state = RulesState.Start(level, start);
            var end = judgement.Kind == JudgementKind.Winnable && SolverLine.Play(state, judgement.Line) ? state.Wallet : start;
            chain.Add(new ChainedJudgement(data.Levels[i], level, start, judgement, end, took));
            wallet = end;
        }
        foreach (var cancel in cancels)
        {
            cancel.Cancel();
            cancel.Dispose();
        }
        return chain;
    }

    /// <summary>An empty wallet whose upgrades are all at their highest.</summary>
    private static Wallet Complete(Prices prices) => new(0f, 0f, prices.HammerMaxLevel, prices.HealthMaxLevel);

    /// <summary>A line found on an empty wallet as it reads for one that brings this much cash.</summary>
    private static (LevelJudgement, TimeSpan) WithCash((LevelJudgement Judgement, TimeSpan Took) ahead, float cash) =>
        (ahead.Judgement with { Line = [.. ahead.Judgement.Line.Select(plan => plan with { CashAfter = plan.CashAfter + cash })] }, ahead.Took);

    private static (LevelJudgement Judgement, TimeSpan Took) Timed(Func<LevelJudgement> judge)
    {
        var clock = Stopwatch.StartNew();
        return (judge(), clock.Elapsed);
    }
}
