using Orebound.Platform.Audio;
using Orebound.Platform.Objects;

namespace Orebound.Flow.State;

/// <summary>
/// Pauses the game while its window is in the background or minimised and fades the music out, then resumes
/// and fades it back in when the window comes back.
/// </summary>
public sealed class BackgroundPause : Component
{
    /// <summary>Real seconds the music takes to fade out or in.</summary>
    public const float FadeSeconds = 0.5f;

    private bool holding;

    public bool IsHolding => holding;

    protected internal override void Start()
    {
        if (!Host.HasFocus)
        {
            OnApplicationFocus(false);
        }
    }

    protected internal override void OnApplicationFocus(bool hasFocus)
    {
        if (GameManager.Instance is not { } game || holding == !hasFocus)
        {
            return;
        }
        holding = !hasFocus;
        if (holding)
        {
            game.AddPause(this);
        }
        else
        {
            game.RemovePause(this);
        }
    }

    protected internal override void Update()
    {
        var mix = AudioMix.Of(Host);
        var target = holding ? 0f : 1f;
        if (mix.MusicFade != target)
        {
            var step = Host.Clock.UnscaledDeltaTime / FadeSeconds;
            mix.MusicFade = MathF.Abs(target - mix.MusicFade) <= step ? target : mix.MusicFade + MathF.Sign(target - mix.MusicFade) * step;
        }
    }

    protected internal override void OnDestroy()
    {
        if (holding && GameManager.HasInstance)
        {
            GameManager.Instance!.RemovePause(this);
        }
    }
}
