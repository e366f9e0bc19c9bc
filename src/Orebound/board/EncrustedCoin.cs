using Orebound.Platform.Objects;
using Orebound.Platform.Particles;
using Orebound.Services.Audio;

namespace Orebound.Board;

/// <summary>A coin set into a mineable block, as a child object of the block; it pays out when the block is mined.</summary>
public sealed class EncrustedCoin : Component
{
    /// <summary>The burst shown when the coin pops; it outlives the coin.</summary>
    public ParticleSystem? ExplodeSystem { get; set; }

    public AudioSourceWrapper? Wrapper { get; set; }

    /// <summary>Lets the burst go free of the coin, where it stands, and plays it with the coin's sound.</summary>
    public void ExplodeThis()
    {
        ExplodeSystem?.Transform.SetParent(null, worldPositionStays: true);
        Wrapper?.Play();
        ExplodeSystem?.Play(withChildren: true);
    }
}
