using Orebound.Services.Audio;

namespace Orebound.Mechanics;

/// <summary>Heals the hammer by a share of its maximum health, with a rising chime as the blast has its bang.</summary>
public sealed class HealthPowerup : PowerupTile
{
    /// <summary>The share of the maximum health restored; 1 restores all of it.</summary>
    public float HealthPercentIncrement01 { get; set; }

    public AudioSourceWrapper? HealSound { get; set; }

    public override void ActivateThis(HammerTile hammer)
    {
        HealSound?.Play();
        hammer.IncrementHealth(hammer.MaxHealth * HealthPercentIncrement01, false);
    }
}
