using BenchmarkDotNet.Attributes;
using Orebound.Content.Boot;
using Orebound.Content.Data;
using Orebound.Platform.Logging;
using Orebound.Solver;

namespace Orebound.Benchmarks;

/// <summary>The level check's solver column: every shipped level judged in order, each on the wallet the line of the one before leaves.</summary>
[MemoryDiagnoser]
public class SolverBenchmarks
{
    private GameData data = null!;

    [GlobalSetup]
    public void Setup() => data = GameDataReader.Read(GameBoot.DefaultDataFolder, new GameLog());

    [Benchmark]
    public int JudgeEveryShippedLevel() => LevelChain.Judge(data, SolverBudget.Standard).Count;
}
