using BenchmarkDotNet.Attributes;
using Orebound.Desktop.Rendering;

namespace Orebound.Benchmarks;

/// <summary>
/// Joining one frame's damage before it is drawn in boxes: the moving parts of a busy frame of the largest level
/// (a hammer's parts, a burst of particles, hovering keys and coins, the interface's changing labels), some
/// overlapping, some far apart, cut down to the few boxes the frame is drawn in.
/// </summary>
[MemoryDiagnoser]
public class FrameDamageBenchmarks
{
    private static readonly PixelBox Window = new(0, 0, 540, 960);

    private readonly FrameDamage damage = new();
    private PixelBox[] boxes = [];

    [Params(40)]
    public int Boxes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(1);
        boxes = new PixelBox[Boxes];
        for (var i = 0; i < Boxes; i++)
        {
            // Clusters round a few places, as parts of one thing lie near each other.
            var (x, y) = (i % 5 * 100 + random.Next(40), i % 7 * 120 + random.Next(40));
            boxes[i] = new PixelBox(x, y, x + 10 + random.Next(50), y + 10 + random.Next(50));
        }
    }

    [Benchmark]
    public int Settle()
    {
        damage.Clear();
        foreach (var box in boxes)
        {
            damage.Add(box);
        }
        damage.Settle(Window);
        return damage.Boxes.Length;
    }
}
