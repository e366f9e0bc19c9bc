namespace Orebound.Mechanics;

/// <summary>Heals the hammer by a share of its maximum health.</summary>
public sealed class HealthPowerup : PowerupTile
{
    /// <summary>The share of the maximum health restored; 1 restores all of it.</summary>
    public float HealthPercentIncrement01 { get; set; }

    public override void ActivateThis(HammerTile hammer) => hammer.IncrementHealth(hammer.MaxHealth * HealthPercentIncrement01, false);
}
