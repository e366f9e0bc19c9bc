using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;

namespace Orebound.Benchmarks;

/// <summary>One steady-state frame of the host alone: every object live, started, and moving each frame.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private GameHost host = null!;

    [Params(500)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = HeadlessHost.Create();
        for (var i = 0; i < Objects; i++)
        {
            host.CreateObject($"Mover {i}").AddComponent<Drifter>();
        }
        host.StepFrames(10);
    }

    [Benchmark]
    public void SteadyFrame() => host.Step(HeadlessHost.DefaultFrameSeconds);

    /// <summary>Moves its object a little every frame, as most of the game's components do something each frame.</summary>
    public sealed class Drifter : Component
    {
        protected override void Update() =>
            Transform.LocalPosition += new Vector3(Host.Clock.DeltaTime, 0, 0);
    }
}
