using BenchmarkDotNet.Attributes;
using Orebound.Board;
using Orebound.Content;
using Orebound.Content.Boot;
using Orebound.Content.Data;
using Orebound.Content.Scenes;
using Orebound.Content.Sounds;
using Orebound.Platform.Host;

namespace Orebound.Benchmarks;

/// <summary>
/// A 12 x 20 board of soft blocks with the hammer waiting above its middle column: the first drop crosses the
/// 19 blocks below its starting cell. Every slide mines, so the board is built afresh before each one.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class LongSlideBenchmarks
{
    private const int Columns = 12;
    private const int Rows = 20;

    private GameHost host = null!;
    private GameBoardManager board = null!;
    private string layout = "";

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        var content = GameContent.Load(GameBoot.DefaultDataFolder, host, SoundLibrary.Build());
        // Every cell a soft block but the starting cell at the top of column 5, which the hammer falls into,
        // and a key in a corner so the door stays shut (an open door takes no slides).
        var start = (Rows - 1) * Columns + 5;
        layout = string.Join('|', Enumerable.Range(0, Columns * Rows).Select(cell => cell == start ? "N" : cell == 0 ? "K" : "0"));
        var level = content.Levels[0] with
        {
            Name = "Long Drop",
            GridX = Columns,
            GridY = Rows,
            Layout = layout,
            EncrustedIndices = [],
            StartCell = start,
            KeysRequired = 1,
            Tutorial = false,
        };
        host.Scenes.Register("Long Drop", _ => LevelScene.Build(content, level, tutorial: false));
        host.Scenes.LoadScene("Long Drop");
        host.StepSeconds(1);
        board = GameBoardManager.Instance!;
        Rebuild();
        DropThroughNineteenBlocks();
        if (!board.AreAnyTilesMoving())
        {
            throw new InvalidOperationException("The board refused the drop; the benchmark would time nothing.");
        }
    }

    [IterationSetup]
    public void Rebuild()
    {
        board.ClearBoard(clearWalls: true);
        host.Step(HeadlessHost.DefaultFrameSeconds);
        board.LoadSaveString(layout, null, null);
        board.SpawnHammerBlock();
        host.StepSeconds(0.2);
    }

    /// <summary>Resolves the first drop: the hammer's walk down 19 blocks, its smash list and its move.</summary>
    [Benchmark]
    public void DropThroughNineteenBlocks() => board.TryShiftTiles(GameBoardManager.SlideDirection.Down, doPlaySound: false);
}
