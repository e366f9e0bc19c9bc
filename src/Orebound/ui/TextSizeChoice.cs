using Orebound.Flow.Settings;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// The settings' row of text sizes: one button for each size on offer, the chosen one lit; choosing one stores
/// it and lays every screen out again at once.
/// </summary>
public sealed class TextSizeChoice : Component
{
    private int shown = -1;

    /// <summary>The buttons, one for each of <see cref="WorldGameSettingsHandler.TextSizes"/>, in that order.</summary>
    public IReadOnlyList<Button> Buttons { get; set; } = [];

    public Color ChosenColour { get; set; } = Color.White;

    public Color OtherColour { get; set; } = Color.White;

    /// <summary>Makes the buttons choose their sizes; call once they are all made.</summary>
    public void Hook()
    {
        for (var i = 0; i < Buttons.Count; i++)
        {
            var size = WorldGameSettingsHandler.TextSizes[i];
            Buttons[i].Clicked += () => WorldGameSettingsHandler.SetTextSize(size);
        }
    }

    protected internal override void Update()
    {
        var size = WorldGameSettingsHandler.TextSize;
        if (size == shown)
        {
            return;
        }
        shown = size;
        for (var i = 0; i < Buttons.Count; i++)
        {
            if (Buttons[i].TargetGraphic is { } look)
            {
                look.Color = WorldGameSettingsHandler.TextSizes[i] == size ? ChosenColour : OtherColour;
            }
        }
    }
}
