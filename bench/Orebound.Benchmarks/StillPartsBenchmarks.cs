using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orebound.Desktop.Rendering;
using Orebound.Platform.Host;
using Orebound.Platform.Rendering;

namespace Orebound.Benchmarks;

/// <summary>
/// The still layer's bookkeeping for one frame of as many parts as the largest level shows: every part noted,
/// compared with how it was last drawn and kept in or out of the layer. Steady: all of them stand still in the
/// layer. Breathing: one part in fifty also moves by less than a pixel, as an idle hammer's parts do, which
/// must not count as a change.
/// </summary>
[MemoryDiagnoser]
public class StillPartsBenchmarks
{
    private static readonly ViewKey View = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 0.3f, 1000f, 540, 960, Color.Black);
    private static readonly ShadedLook Look = new(new Vector3(0.3f, 0.2f, 0.1f), new Vector3(0.5f, 0.3f, 0.2f), 1f);

    private readonly StillParts parts = new();
    private MeshRenderer[] renderers = [];
    private Matrix4x4[] placements = [];
    private long frame;

    [Params(1600)]
    public int Parts { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var host = HeadlessHost.Create();
        renderers = new MeshRenderer[Parts];
        placements = new Matrix4x4[Parts];
        for (var i = 0; i < Parts; i++)
        {
            renderers[i] = host.CreateObject($"Part {i}").AddComponent<MeshRenderer>();
            placements[i] = Matrix4x4.CreateScale(0.2f) * Matrix4x4.CreateTranslation(i % 40 * 0.25f - 5f, i / 40 * 0.25f - 5f, 10f);
        }
        for (var i = 0; i <= StillParts.FramesToKeep; i++)
        {
            Frame(breathing: false);
        }
        parts.LayerDrawn();
    }

    [Benchmark(Baseline = true)]
    public bool Steady() => Frame(breathing: false);

    [Benchmark]
    public bool Breathing() => Frame(breathing: true);

    private bool Frame(bool breathing)
    {
        frame++;
        parts.Begin(View, pictureStands: true);
        // A wave of a tenth of a pixel at the parts' 83 pixels per unit.
        var sway = breathing ? 0.0012f * MathF.Sin(frame * 0.1f) : 0f;
        for (var i = 0; i < renderers.Length; i++)
        {
            var world = i % 50 == 0 ? placements[i] * Matrix4x4.CreateTranslation(sway, 0f, 0f) : placements[i];
            var left = i % 40 * 13;
            parts.Note(parts.Part(renderers[i]), world, 0, Look, new PixelBox(left, i / 40 * 24, left + 16, i / 40 * 24 + 16), 10f, 0.17f, 83f);
        }
        parts.End();
        return parts.Changed;
    }
}
