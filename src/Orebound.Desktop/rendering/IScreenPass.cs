using Orebound.Platform.Host;

namespace Orebound.Desktop.Rendering;

/// <summary>Something drawn over the 3D world each frame, such as the user interface, inside the game's view.</summary>
public interface IScreenPass
{
    /// <summary>
    /// Works out this frame's drawing; true when it would look different from the last frame. What looks
    /// different is added to the damage: where exactly, or the whole window when the pass cannot tell.
    /// </summary>
    bool Prepare(GameHost host, Viewport viewport, FrameDamage damage);

    /// <summary>
    /// Draws the pass; with a clip (window pixels, the scissor already set to it), only the pixels inside it
    /// need be drawn, and the scissor must be left as it is.
    /// </summary>
    void Draw(GameHost host, Viewport viewport, PixelBox? clip);
}
