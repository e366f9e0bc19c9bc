using System.Numerics;
using Orebound.Platform.Ui;
using Raylib_cs;

namespace Orebound.Desktop.Ui;

/// <summary>Turns the game's screen pixels (origin bottom left, y up) into window pixels inside the viewport.</summary>
internal readonly struct ScreenMap(Rectangle viewport, int screenWidth, int screenHeight)
{
    /// <summary>Window pixels per screen pixel.</summary>
    public float Scale => screenWidth > 0 ? viewport.Width / screenWidth : 1f;

    public Vector2 ToWindow(Vector2 screen) => new(
        viewport.X + screen.X * Scale,
        viewport.Y + (screenHeight - screen.Y) * (screenHeight > 0 ? viewport.Height / screenHeight : 1f));

    public Rectangle ToWindow(UiRect rect)
    {
        var topLeft = ToWindow(new Vector2(rect.X, rect.Y + rect.Height));
        var bottomRight = ToWindow(new Vector2(rect.X + rect.Width, rect.Y));
        return new Rectangle(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }
}
