using BenchmarkDotNet.Attributes;
using Orebound.Board;
using Orebound.Content;
using Orebound.Platform.Host;
using Orebound.Platform.Input;

namespace Orebound.Benchmarks;

/// <summary>The board of the largest level: one slide, one rebuild from its layout, and one frame of play with the hammer on the move.</summary>
[MemoryDiagnoser]
public class LevelBenchmarks
{
    private LevelWorld world = null!;
    private GameBoardManager board = null!;
    private GameBoardManager.SlideDirection nextSlide = GameBoardManager.SlideDirection.Left;
    private Key nextKey = Key.LeftArrow;

    [GlobalSetup]
    public void Setup()
    {
        world = new LevelWorld();
        board = world.Board;
        // The hammer now shuttles between two walls over cells it has emptied, which costs it no health.
        world.Slide(Key.LeftArrow);
        world.Slide(Key.RightArrow);
    }

    /// <summary>Resolves a slide of the whole board; the move it starts is cut short so the next one is accepted.</summary>
    [Benchmark]
    public void Slide()
    {
        board.TryShiftTiles(nextSlide, doPlaySound: false);
        nextSlide = nextSlide == GameBoardManager.SlideDirection.Left ? GameBoardManager.SlideDirection.Right : GameBoardManager.SlideDirection.Left;
        world.Host.Tweens.KillAll(complete: true);
    }

    /// <summary>Clears the board, lets a frame remove the old tiles, and builds every tile again from the layout.</summary>
    [Benchmark]
    public void BuildFromLayout()
    {
        board.ClearBoard(clearWalls: true);
        world.Host.Step(HeadlessHost.DefaultFrameSeconds);
        var level = world.Content.Levels[^1];
        board.LoadSaveString(level.Layout, null, [.. level.EncrustedIndices]);
    }

    /// <summary>One frame of the level; whenever the hammer comes to rest the next slide is pressed.</summary>
    [Benchmark]
    public void SteadyFrame()
    {
        if (!board.AreAnyTilesMoving())
        {
            world.Input.PressKey(nextKey);
            nextKey = nextKey == Key.LeftArrow ? Key.RightArrow : Key.LeftArrow;
        }
        world.Host.Step(HeadlessHost.DefaultFrameSeconds);
    }
}
