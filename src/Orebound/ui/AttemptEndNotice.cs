using Orebound.Board;
using Orebound.Mechanics;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;
using Orebound.Platform.Haptics;
using Orebound.Services.Audio;
using Orebound.Services.Haptics;
using Orebound.Texts;

namespace Orebound.Ui;

/// <summary>
/// A word over the board the moment a hammer dies, so an attempt never ends in silence: out of health,
/// burned in lava, or given up for a fresh hammer. Running out of health, the end the game is built
/// around, also lands with a heavy knock.
/// </summary>
public sealed class AttemptEndNotice : Component
{
    private HammerTile? watched;

    public HealthBarController? HealthBar { get; set; }

    public TextLabel? Word { get; set; }

    /// <summary>Animator with the trigger "Trigger": the word pops up, stays a moment and fades.</summary>
    public Animator? Anim { get; set; }

    /// <summary>The knock of a worn-out hammer.</summary>
    public AudioSourceWrapper? OutOfHealthSound { get; set; }

    public Color OutOfHealthColour { get; set; } = Color.White;

    public Color LavaColour { get; set; } = Color.White;

    public Color GaveUpColour { get; set; } = Color.White;

    /// <summary>The last end shown.</summary>
    public HammerEnd Shown { get; private set; }

    /// <summary>The name of the word in the strings tables for how the hammer ended.</summary>
    public static TextName WordFor(HammerEnd end) => new(end switch
    {
        HammerEnd.OutOfHealth => "attemptEnd.outOfHealth",
        HammerEnd.Lava => "attemptEnd.lava",
        HammerEnd.GaveUp => "attemptEnd.gaveUp",
        _ => "",
    });

    protected internal override void Update()
    {
        var hammer = HealthBar?.TrackedHammer;
        if (!ReferenceEquals(hammer, watched))
        {
            watched = hammer is { Alive: true } ? hammer : null;
            return;
        }
        if (watched is null || watched.Alive)
        {
            return;
        }
        Show(watched.EndedBy);
        watched = null;
    }

    /// <summary>With every key in, the level-complete banner follows this death and says it all.</summary>
    private bool DoorOpensNext() =>
        GameBoardManager.Instance?.ExitDoor is { KeysNeeded: > 0 } door && PlayHud.KeysFoundIn(Host.Preferences) >= door.KeysNeeded;

    private void Show(HammerEnd end)
    {
        if (end == HammerEnd.None || Word is null || DoorOpensNext())
        {
            return;
        }
        Shown = end;
        Wording.Of(Word, WordFor(end));
        Word.Color = end switch
        {
            HammerEnd.OutOfHealth => OutOfHealthColour,
            HammerEnd.Lava => LavaColour,
            _ => GaveUpColour,
        };
        Anim?.SetTrigger("Trigger");
        if (end == HammerEnd.OutOfHealth)
        {
            HapticManager.PlayHaptic(HapticPreset.HeavyImpact);
            OutOfHealthSound?.Play();
        }
    }
}
