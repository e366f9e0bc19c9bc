using Orebound.Controls;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// Keeps a hint label in the words of the device the player last used ("Press ↓", "Drag down", the d-pad's
/// glyph). Whatever text is given to the label is taken as the hint to word, so the screens that set it need
/// not know about devices. The words are the language's.
/// </summary>
public sealed class DeviceHint : Component
{
    private string hint = "";
    private string written = "";
    private InputDevice? wordedFor;
    private int wordedIn;

    protected internal override void LateUpdate()
    {
        if (GetComponent<TextLabel>() is not { } label)
        {
            return;
        }
        var device = GameControls.For(Host).LastDevice;
        if (label.Text != written)
        {
            hint = label.Text;
            wordedFor = null;
        }
        var texts = Texts.Texts.Of(Host);
        if (device == wordedFor && texts.Version == wordedIn)
        {
            return;
        }
        (wordedFor, wordedIn) = (device, texts.Version);
        var worded = HintWording.For(texts, hint, device);
        label.InlineSprites = worded.Sprites;
        label.Text = written = worded.Text;
    }
}
