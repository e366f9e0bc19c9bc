using BenchmarkDotNet.Attributes;
using Orebound.Rules;

namespace Orebound.Benchmarks;

/// <summary>
/// One slide on the rules alone, on a 12 x 20 board of soft blocks with a key in a corner: the drop from the top
/// of column 5 through the 19 blocks below it, and a slide along a row of 11 blocks in play. Each slide mines, so
/// the state is put back before each one; the copy of its cell words is part of the figure.
/// </summary>
[MemoryDiagnoser]
public class RulesBenchmarks
{
    private const int Columns = 12;
    private const int Rows = 20;

    private RulesState waiting = null!;
    private RulesState inPlay = null!;
    private RulesState state = null!;

    [GlobalSetup]
    public void Setup()
    {
        var start = (Rows - 1) * Columns + 5;
        var cells = Enumerable.Range(0, Columns * Rows).Select(cell => cell switch
        {
            _ when cell == start => new LevelCell(CellKind.Empty),
            0 => new LevelCell(CellKind.Key, KeyNumber: 0),
            _ => new LevelCell(CellKind.Block, 0, 1f, BlockKind: 0),
        }).ToList();
        var level = new RulesLevel("Long Drop", Columns, Rows, cells, start, 1, new Prices([60f], 5, 2));
        waiting = RulesState.Start(level, new Wallet(0f));
        inPlay = waiting.Copy();
        GameRules.Play(inPlay, Slide.Down);
        state = waiting.Copy();
    }

    [Benchmark]
    public SlideResult DropThroughNineteenBlocks()
    {
        state.CopyFrom(waiting);
        return GameRules.Play(state, Slide.Down);
    }

    [Benchmark]
    public SlideResult SlideAlongARowOfElevenBlocks()
    {
        state.CopyFrom(inPlay);
        return GameRules.Play(state, Slide.Right);
    }
}
