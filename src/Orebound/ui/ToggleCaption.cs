using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>The "On" or "Off" under a settings toggle, in the language spoken,, in the bright colour while on.</summary>
public sealed class ToggleCaption : Component
{
    public Toggle? Toggle { get; set; }

    public TextLabel? Label { get; set; }

    /// <summary>For a toggle that is on when its setting is off (the motion toggle reads as Reduced motion).</summary>
    public bool Inverted { get; set; }

    public Color OnColour { get; set; } = Color.White;

    public Color OffColour { get; set; } = Color.White;

    protected internal override void LateUpdate()
    {
        if (Toggle is null || Label is null)
        {
            return;
        }
        var on = Toggle.IsOn != Inverted;
        Label.Text = Texts.Texts.Of(Host)[on ? "settings.on" : "settings.off"];
        Label.Color = on ? OnColour : OffColour;
    }
}
