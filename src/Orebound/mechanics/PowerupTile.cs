using Orebound.Platform.Objects;
using Orebound.Services.Audio;

namespace Orebound.Mechanics;

/// <summary>A one-shot power-up: the first hammer that stops in front of it triggers it; it keeps stopping hammers afterwards.</summary>
public abstract class PowerupTile : MineableTile
{
    private bool hasTriggered;

    public override bool IsBlock => false;

    public override bool IsMineable => false;

    public override bool CanSlide => false;

    /// <summary>Its own value, never set and never consulted by the slide.</summary>
    public override int MineIndex { get; set; }

    /// <summary>Set at the first trigger: a power-up works once.</summary>
    public bool HasTriggered => hasTriggered;

    /// <summary>The visible symbol, hidden once triggered.</summary>
    public SceneObject? PowerupDisplayObject { get; set; }

    public void TriggerThis(HammerTile hammer)
    {
        if (hasTriggered)
        {
            return;
        }
        hasTriggered = true;
        PowerupDisplayObject?.SetActive(false);
        anim?.SetTrigger("Activate");
        if (BreakClip is not null)
        {
            AudioManager.Instance?.PlayClip(BreakClip);
        }
        ActivateThis(hammer);
    }

    public abstract void ActivateThis(HammerTile hammer);
}
