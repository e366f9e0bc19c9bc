using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Benchmarks;

/// <summary>The interface of a level under way: its layout and draw list, and the flight of a whole payout's coins.</summary>
[MemoryDiagnoser]
public class InterfaceBenchmarks
{
    private readonly List<Graphic> graphics = [];
    private LevelWorld world = null!;
    private UiSystem ui = null!;
    private CurrencyCanvas currency = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new LevelWorld();
        // Three stops: the in-game screen shows its counters, the health bar, the key slots and the reload button.
        world.Slide(Key.LeftArrow);
        world.Slide(Key.RightArrow);
        ui = UiSystem.For(world.Host);
        currency = UICanvasManager.Instance!.CurrencyCanvas!;
    }

    /// <summary>What the interface pass does before it draws: lay every canvas out and list its graphics back to front.</summary>
    [Benchmark]
    public int LayoutAndDrawList()
    {
        ui.Layout();
        graphics.Clear();
        ui.CollectGraphics(graphics);
        return graphics.Count;
    }

    /// <summary>A payout large enough for the most coins, from its spawn until the last coin has reached the counter.</summary>
    [Benchmark]
    public int CoinFlightOfFullPayout()
    {
        var coins = currency.SpawnCurrency(500f, new Vector3(270, 480, 0), SuccessGameCanvas.PayoutItemId, -1, true,
            CurrencyCanvas.CurrencyType.Coin);
        var frames = 0;
        while (coins.Exists(static c => c.SceneObject.ActiveSelf))
        {
            world.Host.Step(HeadlessHost.DefaultFrameSeconds);
            frames++;
        }
        return frames;
    }
}
