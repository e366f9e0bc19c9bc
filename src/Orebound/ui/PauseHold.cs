using Orebound.Flow.State;

namespace Orebound.Ui;

/// <summary>
/// Holds the main game still for a screen that lies over it for a while: a level loaded meanwhile brings a new
/// manager, which is held in its turn, and the old hold goes with it.
/// </summary>
public sealed class PauseHold(object holder)
{
    private GameManager? paused;

    /// <summary>Holds the manager of the level now loaded, once a frame while the screen shows.</summary>
    public void Hold()
    {
        if (GameManager.Instance is { } manager && manager != paused)
        {
            Release();
            manager.AddPause(holder);
            paused = manager;
        }
    }

    public void Release()
    {
        paused?.RemovePause(holder);
        paused = null;
    }
}
