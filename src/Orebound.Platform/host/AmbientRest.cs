using Orebound.Platform.Input;
using Orebound.Platform.Particles;

namespace Orebound.Platform.Host;

/// <summary>
/// The one switch for the looping motions that only make the scene feel alive (the hammer breathing, pick-ups
/// hovering, coins turning, lava simmering): once the player has done nothing for <see cref="IdleSeconds"/> and
/// nothing in play has moved meanwhile, they ease to rest, the screen stands still and the desktop stops
/// drawing it. Any input wakes them in the frame it is read, before anything is updated; whatever moves in play
/// (a slide, a tween, a particle, a camera blend, an animation that is no ambient loop) reports itself with
/// <see cref="Stir"/> and keeps them awake.
/// </summary>
public sealed class AmbientRest
{
    /// <summary>Real seconds without input or motion in play before the ambient loops ease to rest.</summary>
    public const float IdleSeconds = 8f;

    /// <summary>A pad's stick within this (squared) of its centre is let go: a worn stick never quite rests at zero.</summary>
    public const float StickRestSquared = 0.01f;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly PadButton[] AllPadButtons = Enum.GetValues<PadButton>();

    private readonly GameHost host;
    private System.Numerics.Vector2 mouseBefore;
    private bool stirred;

    internal AmbientRest(GameHost host)
    {
        this.host = host;
    }

    /// <summary>True while the ambient loops rest (or ease to rest).</summary>
    public bool IsResting { get; private set; }

    /// <summary>Real seconds since the last input or motion in play.</summary>
    public float QuietSeconds { get; private set; }

    /// <summary>Frames in which the player did anything, since the start: a change tells that the player has been there.</summary>
    public long InputFrames { get; private set; }

    /// <summary>Something in play moves this frame: the ambient loops stay awake, or wake from the next frame.</summary>
    public void Stir() => stirred = true;

    /// <summary>Decides the frame's rest right after the input is read, from the input and what moved since the last frame.</summary>
    internal void BeginFrame(float realSeconds)
    {
        var input = host.Input;
        var sawInput = SawInput(input);
        mouseBefore = input.MousePosition;
        InputFrames += sawInput ? 1 : 0;
        if (sawInput || stirred || host.Tweens.RunningCount > 0 || AnyParticles())
        {
            QuietSeconds = 0f;
        }
        else
        {
            QuietSeconds += realSeconds;
        }
        stirred = false;
        IsResting = QuietSeconds >= IdleSeconds;
    }

    /// <summary>Anything at all from the player: a key, the mouse moved, pressed or wheeled, a finger, the pad or its stick.</summary>
    private bool SawInput(IInput input)
    {
        if (input.TouchCount > 0 || input.MouseWheel != 0f || input.MousePosition != mouseBefore || input.TypedText.Length > 0
            || input.GetMouseButton(0) || input.GetMouseButtonDown(0) || input.GetMouseButtonUp(0)
            || input.LeftStick.LengthSquared() > StickRestSquared)
        {
            return true;
        }
        foreach (var key in AllKeys)
        {
            if (input.GetKey(key) || input.GetKeyDown(key))
            {
                return true;
            }
        }
        foreach (var button in AllPadButtons)
        {
            if (input.GetPadButton(button) || input.GetPadButtonDown(button))
            {
                return true;
            }
        }
        return false;
    }

    private bool AnyParticles()
    {
        var systems = host.ParticleSystems().Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i].IsPlaying)
            {
                return true;
            }
        }
        return false;
    }
}
