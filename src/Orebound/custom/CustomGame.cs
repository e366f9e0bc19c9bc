using Orebound.Bots;
using Orebound.Content.Boot;
using Orebound.Content.Data;
using Orebound.Content.Sounds;
using Orebound.Flow.State;
using Orebound.Platform.Preferences;

namespace Orebound.Custom;

/// <summary>
/// A game of one level apart from the main game: the shipped block kinds, resources and upgrades with a
/// single level, played on a save of its own. Taking the door moves that save past its only level.
/// </summary>
public static class CustomGame
{
    /// <summary>The shipped data with one level in place of the shipped ones.</summary>
    public static GameData WithLevel(GameData shipped, LevelDefinition level) =>
        shipped with { Levels = [level with { Tutorial = false }] };

    public static GameSetup Setup(GameData shipped, LevelDefinition level, SoundLibrary sounds)
    {
        var data = WithLevel(shipped, level);
        return new GameSetup(host => GameBoot.Register(host, data, sounds), [level.Name], data);
    }

    /// <summary>Starts a save on the level with the first drop's guide already seen.</summary>
    public static void Begin(IPreferenceStore save)
    {
        if (!save.HasKey(GameManager.DoneTutorialKey))
        {
            save.SetInt(GameManager.DoneTutorialKey, 1);
        }
    }

    public static MemoryPreferenceStore FreshSave()
    {
        var save = new MemoryPreferenceStore();
        Begin(save);
        return save;
    }

    /// <summary>Whether the door has been taken on a save of a one-level game.</summary>
    public static bool IsCleared(IPreferenceStore save) => save.GetInt(GameManager.LevelOnCurrentKey, 0) > 0;
}
