using Orebound.Flow.State;
using Orebound.Platform.Preferences;

namespace Orebound.Bots;

/// <summary>Saves in memory for measured and scripted play, which must neither read nor change the player's progress.</summary>
public static class FreshSave
{
    /// <summary>A save that has seen nothing yet, or that stands at the start of the given level with the tutorial done.</summary>
    public static MemoryPreferenceStore AtLevel(int? level)
    {
        var save = new MemoryPreferenceStore();
        if (level is { } number)
        {
            save.SetInt(GameManager.LevelOnCurrentKey, number - 1);
            save.SetInt(GameManager.DoneTutorialKey, 1);
        }
        return save;
    }

    /// <summary>Moves a save to the start of a level (from 0) as the door moves it on: the level's number stored, the last level's progress gone.</summary>
    public static void MoveTo(IPreferenceStore save, int level)
    {
        save.SetInt(GameManager.LevelOnCurrentKey, level);
        foreach (var key in GameManager.LevelProgressKeys)
        {
            save.DeleteKey(key);
        }
    }
}
