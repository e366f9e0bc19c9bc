/*
 * Passes a fill value and a colour on to the slider and image assigned to it; while either is
 * unassigned its setter does nothing, and the value is not kept for later.
 */
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>A plain bar: a slider and the image that colours it.</summary>
public sealed class UIProgressBar : Component
{
    public Slider? SliderBar { get; set; }

    public Image? ForegroundImage { get; set; }

    public void SetColor(Color color)
    {
        if (ForegroundImage is not null)
        {
            ForegroundImage.Color = color;
        }
    }

    public void SetValue(float value)
    {
        if (SliderBar is not null)
        {
            SliderBar.Value = value;
        }
    }
}
