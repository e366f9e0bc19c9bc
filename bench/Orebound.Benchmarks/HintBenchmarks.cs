using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Orebound.Content.Boot;
using Orebound.Content.Data;
using Orebound.Platform.Logging;
using Orebound.Rules;
using Orebound.Solver;

namespace Orebound.Benchmarks;

/// <summary>
/// The hint on the largest level, on one thread, from the board at rest: every rest of the solver's line through
/// Level 20 in turn (the hammer waiting for its drop first), with the wallet a player brings there from Level 19.
/// One hint is one measurement, so the percentiles are over boards and runs; the largest (P100) bounds the 99th.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Percentiles))]
public class HintBenchmarks
{
    private readonly List<RulesState> rests = [];
    private HintSolver solver = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        var data = GameDataReader.Read(GameBoot.DefaultDataFolder, new GameLog());
        var last = LevelChain.Judge(data, SolverBudget.Standard)[^1];
        solver = new HintSolver(last.Level);
        var state = RulesState.Start(last.Level, last.Start);
        rests.Add(state.Copy());
        foreach (var slide in last.Judgement.Line[0].Slides)
        {
            if (GameRules.Play(state, slide) == SlideResult.Rested)
            {
                rests.Add(state.Copy());
            }
        }
    }

    [Benchmark]
    public Hint HintFromARestOfLevel20() => solver.Advise(rests[next++ % rests.Count]);

    private sealed class Percentiles : ManualConfig
    {
        public Percentiles()
        {
            AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithIterationCount(200).WithInvocationCount(1).WithUnrollFactor(1));
            AddColumn(StatisticColumn.P50, StatisticColumn.P95, StatisticColumn.P100);
        }
    }
}
