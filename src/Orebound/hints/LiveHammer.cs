using Orebound.Mechanics;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;

namespace Orebound.Hints;

/// <summary>The hammer of the attempt under way, whether it waits over the board or stands in it.</summary>
internal static class LiveHammer
{
    /// <summary>The newest hammer not on its way out; a new one is only made once the last has gone.</summary>
    public static HammerTile? Find(GameHost host)
    {
        HammerTile? found = null;
        foreach (var hammer in host.Scenes.FindObjectsOfType<HammerTile>())
        {
            if (!hammer.SceneObject.IsDestroyPending)
            {
                found = hammer;
            }
        }
        return found;
    }
}
