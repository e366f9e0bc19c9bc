using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;

namespace Orebound.Platform.Particles;

/// <summary>
/// A particle effect: bursts and a steady rate of particles from a sphere or a cone, moved by their speed,
/// gravity and drag on game time, drawn by the backend. Particles live in a fixed array, so a running effect
/// allocates nothing.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    private Particle[] particles = new Particle[64];
    private ParticleRandom random = new(1);
    private int count;
    private bool playing;
    private bool emitting;
    private bool burstPending;
    private float elapsed;
    private float rateDebt;

    /// <summary>Raised once each time the effect has stopped emitting and its last particle has died.</summary>
    public event Action<ParticleSystem>? Stopped;

    /// <summary>Seconds of emission in one cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new cycle, with its burst, whenever one ends, until stopped.</summary>
    public bool Looping { get; set; }

    /// <summary>Plays whenever the object becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>How many particles may live at once; setting it clears the live ones.</summary>
    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            particles = new Particle[Math.Max(1, value)];
            count = 0;
        }
    }

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles per second while a cycle runs.</summary>
    public float RateOverTime { get; set; }

    public FloatRange StartLifetime { get; set; } = 1f;

    public FloatRange StartSpeed { get; set; } = 1f;

    /// <summary>Edge length in world units of a new particle.</summary>
    public FloatRange StartSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle takes a random mix of this and <see cref="StartColor"/>.</summary>
    public Color? AlternateColor { get; set; }

    /// <summary>Size at death as a share of the start size.</summary>
    public float EndSize { get; set; } = 1f;

    /// <summary>Fades particles to transparent over their lifetime.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Share of 9.81 units/s² pulling particles down the world's y axis.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Share of speed lost per second.</summary>
    public float Drag { get; set; }

    public EmitterShape Shape { get; set; } = EmitterShape.Sphere;

    /// <summary>Radius of the emitting ball or of the cone's base disc.</summary>
    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    public StopAction StopAction { get; set; } = StopAction.None;

    /// <summary>The mesh drawn per particle; none draws a camera-facing square.</summary>
    public Shape? MeshShape { get; set; }

    /// <summary>Glow of the particles, 0 for none.</summary>
    public float Emission { get; set; }

    /// <summary>Runs on real time, so the effect plays on while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying => playing;

    public bool IsEmitting => emitting;

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Maps particle positions to the world: the object's transform in local space, identity in world space.</summary>
    public Matrix4x4 SimulationToWorld => SimulationSpace == SimulationSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;

    /// <summary>Starts a cycle (unless one is emitting already), by default on every effect below this one too.</summary>
    public void Play(bool withChildren = true)
    {
        if (!emitting)
        {
            playing = true;
            emitting = true;
            burstPending = true;
            elapsed = 0f;
            rateDebt = 0f;
        }
        if (withChildren)
        {
            ForEachChildSystem(Transform, static system => system.Play(false));
        }
    }

    /// <summary>Stops emitting; live particles play out unless cleared.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        emitting = false;
        burstPending = false;
        if (clear)
        {
            count = 0;
        }
        if (withChildren)
        {
            ForEachChildSystem(Transform, clear ? static system => system.Stop(false, true) : static system => system.Stop(false));
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren)
        {
            ForEachChildSystem(Transform, static system => system.Clear(false));
        }
    }

    /// <summary>Emits particles at once, as far as the capacity allows.</summary>
    public void Emit(int amount)
    {
        for (var i = 0; i < amount && count < particles.Length; i++)
        {
            particles[count++] = Spawn();
        }
    }

    /// <summary>Draws particles shaped and coloured like a mesh of the scene.</summary>
    public void UseMeshOf(MeshRenderer renderer)
    {
        MeshShape = renderer.Shape;
        StartColor = renderer.Color;
        AlternateColor = null;
        Emission = renderer.Emission;
    }

    public float SizeOf(in Particle particle) => particle.StartSize * (1f + (EndSize - 1f) * particle.NormalizedAge);

    public Color ColorOf(in Particle particle) =>
        FadeOut ? particle.StartColor.WithAlpha(particle.StartColor.A * (1f - particle.NormalizedAge)) : particle.StartColor;

    protected internal override void Awake() => random = new ParticleRandom((uint)Host.Random.Range(1, int.MaxValue));

    protected internal override void OnEnable()
    {
        Host.ParticleSystems().Add(this);
        if (PlayOnAwake)
        {
            Play(false);
        }
    }

    protected internal override void OnDisable() => Host.ParticleSystems().Remove(this);

    protected internal override void Update()
    {
        if (!playing)
        {
            return;
        }
        var delta = UseUnscaledTime ? Host.Clock.UnscaledDeltaTime : Host.Clock.DeltaTime;
        if (emitting)
        {
            EmitFor(delta);
        }
        Simulate(delta);
        if (!emitting && count == 0)
        {
            Finish();
        }
    }

    private static void ForEachChildSystem(Transform parent, Action<ParticleSystem> action)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.GetComponent<ParticleSystem>() is { } system)
            {
                action(system);
            }
            ForEachChildSystem(child, action);
        }
    }

    private void Finish()
    {
        playing = false;
        Stopped?.Invoke(this);
        switch (StopAction)
        {
            case StopAction.Disable:
                SceneObject.SetActive(false);
                break;
            case StopAction.Destroy:
                SceneObject.Destroy();
                break;
        }
    }
}
