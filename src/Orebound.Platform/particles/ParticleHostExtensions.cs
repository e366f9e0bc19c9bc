/*
 * Gives particle code one short way to the ActiveParticleSystems that a host's RunState returns.
 */
using Orebound.Platform.Host;

namespace Orebound.Platform.Particles;

public static class ParticleHostExtensions
{
    /// <summary>The host's enabled particle effects.</summary>
    public static ActiveParticleSystems ParticleSystems(this GameHost host) => host.RunState<ActiveParticleSystems>();
}
