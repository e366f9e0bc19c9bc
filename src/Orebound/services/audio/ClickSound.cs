using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Services.Audio;

/// <summary>
/// The soft click of a button or a switch chosen, by the pointer, a key or the pad, on every screen; a
/// slider is heard only through what it changes.
/// </summary>
public sealed class ClickSound : Component
{
    /// <summary>The tag of the click in the audio manager's table.</summary>
    public string Tag { get; set; } = "";

    private UiSystem? listened;

    protected internal override void Start()
    {
        listened = UiSystem.For(Host);
        listened.Chosen += Chosen;
    }

    protected internal override void OnDestroy()
    {
        if (listened is not null)
        {
            listened.Chosen -= Chosen;
        }
    }

    private void Chosen(Selectable chosen)
    {
        if (chosen is Button or Toggle)
        {
            AudioManager.Instance?.PlaySoundNow(Tag, 1f);
        }
    }
}
