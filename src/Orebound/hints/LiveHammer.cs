using Orebound.Board;
using Orebound.Mechanics;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;

namespace Orebound.Hints;

/// <summary>The hammer of the attempt under way, whether it waits over the board or stands in it.</summary>
internal static class LiveHammer
{
    /// <summary>
    /// The newest hammer not on its way out; a new one is only made once the last has gone. Asked every frame
    /// by the hint and the replay recorder, so it reads the board's own list rather than walking the scene.
    /// </summary>
    public static HammerTile? Find(GameHost host)
    {
        return host.StoredSingleton(typeof(GameBoardManager)) is GameBoardManager board && board.IsPresent() ? board.NewestLiveHammer() : null;
    }
}
