using Orebound.Platform.Host;

namespace Orebound.Platform.Particles;

/// <summary>The enabled particle effects of one host, for the backend to draw each frame.</summary>
public sealed class ActiveParticleSystems
{
    private readonly List<ParticleSystem> systems = [];

    public IReadOnlyList<ParticleSystem> Systems => systems;

    internal void Add(ParticleSystem system) => systems.Add(system);

    internal void Remove(ParticleSystem system) => systems.Remove(system);
}
