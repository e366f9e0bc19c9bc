using Orebound.Platform.Particles;
using Orebound.Services.Audio;

namespace Orebound.Mechanics;

/// <summary>A hazard: a hammer that slides into it ends on it with no health left.</summary>
public sealed class LavaTile : MineableTile
{
    public override bool IsBlock => false;

    public override bool IsMineable => false;

    public override bool CanSlide => false;

    /// <summary>Its own value, never set and never consulted by the slide.</summary>
    public override int MineIndex { get; set; }

    public ParticleSystem? ExplodeSystem { get; set; }

    public AudioSourceWrapper? Wrapper { get; set; }

    /// <summary>Plays the lava's sound and burst; the lava stays and triggers again for every hammer that ends on it.</summary>
    public void TriggerThis()
    {
        Wrapper?.Play();
        ExplodeSystem?.Play(withChildren: true);
    }
}
