using Orebound.Platform.Host;

namespace Orebound.Desktop.Rendering;

/// <summary>Something drawn over the 3D world each frame, such as the user interface, inside the game's view.</summary>
public interface IScreenPass
{
    /// <summary>Works out this frame's drawing; true when it would look different from the last frame.</summary>
    bool Prepare(GameHost host, Viewport viewport);

    void Draw(GameHost host, Viewport viewport);
}
