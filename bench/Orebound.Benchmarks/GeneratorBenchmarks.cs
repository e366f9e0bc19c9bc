using BenchmarkDotNet.Attributes;
using Orebound.Content.Boot;
using Orebound.Content.Data;
using Orebound.Generator;
using Orebound.Platform.Logging;
using Orebound.Rules;

namespace Orebound.Benchmarks;

/// <summary>
/// The level generator: a proven 9 x 13 level at a target difficulty, over a run of seeds so the mean covers
/// the boards passed over on the way; and a daily mine, made and judged.
/// </summary>
[MemoryDiagnoser]
public class GeneratorBenchmarks
{
    private const int Seeds = 8;

    /// <summary>Lanes of iron and gold with lava in the walls, two keys, two attempts from a wallet that affords the first levels.</summary>
    private static readonly GeneratorTarget Target = new()
    {
        Kinds = [4, 5, 5],
        Keys = 2,
        Lava = 2,
        Attempts = 2,
        MinDifficulty = 15,
        MaxDifficulty = 60,
        Wallet = new Wallet(400f, 400f, HammerLevel: 2, HealthLevel: 1),
    };

    private GameData data = null!;
    private ulong seed;

    [GlobalSetup]
    public void Setup()
    {
        data = GameDataReader.Read(GameBoot.DefaultDataFolder, new GameLog());
        // Every seed of the run keeps a level, so no call measures a generator that gave up.
        for (ulong s = 0; s < Seeds; s++)
        {
            _ = new LevelGenerator(data).Generate(s, Target) ?? throw new InvalidOperationException($"seed {s} kept no level");
        }
    }

    /// <summary>One level a call, each from the next seed of a fixed run.</summary>
    [Benchmark]
    public int ProvenLevelAtTargetDifficulty() => new LevelGenerator(data).Generate(seed++ % Seeds, Target)!.Tries;

    [Benchmark]
    public int DailyMine() => Orebound.Generator.DailyMine.For(new DateOnly(2027, 1, 4).AddDays((int)(seed++ % Seeds)), data)!.FewestAttempts;
}
