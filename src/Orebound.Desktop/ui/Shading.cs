using Orebound.Platform.Ui;
using Raylib_cs;
using GameColor = Orebound.Platform.Rendering.Color;

namespace Orebound.Desktop.Ui;

/// <summary>
/// The colours of the graphic being drawn, as callbacks made once and pointed at each graphic in turn, so
/// drawing the interface makes no closures every frame.
/// </summary>
internal sealed class Shading
{
    public Shading()
    {
        Plain = c => UiPass.ToRaylib(Graphic!.Shade(c));
        Tagged = c => UiPass.ToRaylib(Graphic!.Shade(c, replacesOwnColour: true));
    }

    public Graphic? Graphic { get; set; }

    /// <summary>A colour of the drawing, tinted by the graphic's own colour and fade.</summary>
    public Func<GameColor, Color> Plain { get; }

    /// <summary>A colour a text tag asks for, which takes the place of the label's own colour.</summary>
    public Func<GameColor, Color> Tagged { get; }
}
