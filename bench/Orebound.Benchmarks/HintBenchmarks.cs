using BenchmarkDotNet.Attributes;
using Orebound.Board;
using Orebound.Bots;
using Orebound.Flow.State;
using Orebound.Hints;
using Orebound.Platform.Preferences;

namespace Orebound.Benchmarks;

/// <summary>
/// The hint's look-ahead on the largest level, off the main thread as the game runs it: from the hammer's
/// drop, from two slides into the attempt, where every fork replays the attempt before its candidate, and
/// three slides in, where no next slide gains and every second slide after every first one is forecast.
/// </summary>
[MemoryDiagnoser]
public class HintBenchmarks
{
    private readonly HashSet<int> visited = [];
    private HintPlanner planner = null!;
    private MemoryPreferenceStore start = null!;

    [GlobalSetup]
    public void Setup()
    {
        var setup = ShippedGame.Setup();
        planner = new HintPlanner(setup);
        start = new MemoryPreferenceStore();
        start.SetInt(GameManager.LevelOnCurrentKey, setup.LevelNames.Count - 1);
        start.SetInt(GameManager.DoneTutorialKey, 1);
    }

    [Benchmark]
    public HintAdvice AfterTheDrop() => planner.Plan(start, [GameBoardManager.SlideDirection.Down], visited);

    [Benchmark]
    public HintAdvice TwoSlideSearch() =>
        planner.Plan(start, [GameBoardManager.SlideDirection.Down, GameBoardManager.SlideDirection.Left, GameBoardManager.SlideDirection.Right], visited);

    [Benchmark]
    public HintAdvice TwoSlidesIn() =>
        planner.Plan(start, [GameBoardManager.SlideDirection.Down, GameBoardManager.SlideDirection.Left, GameBoardManager.SlideDirection.Up], visited);
}
