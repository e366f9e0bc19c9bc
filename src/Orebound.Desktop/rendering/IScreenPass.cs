using Orebound.Platform.Host;

namespace Orebound.Desktop.Rendering;

/// <summary>Something drawn over the 3D world each frame, such as the user interface, inside the game's view.</summary>
public interface IScreenPass
{
    void Draw(GameHost host, Viewport viewport);
}
