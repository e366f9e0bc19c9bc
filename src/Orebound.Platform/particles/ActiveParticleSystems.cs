using Orebound.Platform.Host;

namespace Orebound.Platform.Particles;

/// <summary>The enabled particle effects of one host, for the backend to draw each frame.</summary>
public sealed class ActiveParticleSystems
{
    private MotionPreference? motion;

    private readonly List<ParticleSystem> systems = [];

    /// <summary>Share of each burst's particles while the player asks for reduced motion.</summary>
    public const float ReducedCountShare = 0.4f;

    /// <summary>Share of each particle's lifetime while the player asks for reduced motion.</summary>
    public const float ReducedLifetimeShare = 0.7f;

    public IReadOnlyList<ParticleSystem> Systems => systems;

    /// <summary>Reduced motion: every effect emits fewer particles that live shorter.</summary>
    private bool Reduced => motion?.Reduced == true;

    /// <summary>How many of its particles an effect emits: all of them, or fewer (at least one) while reduced.</summary>
    public int Count(int particles) => Reduced && particles > 0 ? Math.Max(1, (int)MathF.Round(particles * ReducedCountShare)) : particles;

    public float CountShare => Reduced ? ReducedCountShare : 1f;

    public float LifetimeShare => Reduced ? ReducedLifetimeShare : 1f;

    internal void Add(ParticleSystem system)
    {
        motion ??= MotionPreference.Of(system.Host);
        systems.Add(system);
    }

    internal void Remove(ParticleSystem system) => systems.Remove(system);
}
