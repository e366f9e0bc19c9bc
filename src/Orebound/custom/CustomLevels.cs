using System.Globalization;
using Orebound.Bots;
using Orebound.Content.Data;
using Orebound.Content.Sounds;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Preferences;

namespace Orebound.Custom;

/// <summary>
/// Levels apart from the main game, as one service of the main host: the player's own levels with their
/// verdicts and saves, practice of the shipped levels already reached, and the player that runs either.
/// Nothing here writes the main game's save.
/// </summary>
public sealed class CustomLevels : IDisposable
{
    // The names of the words a level played apart shows, in the strings tables.
    public const string PracticeNote = "custom.practiceNote";
    public const string OwnCaption = "custom.ownCaption";
    public const string PracticeCaption = "custom.practiceCaption";

    private readonly BackgroundVerifier verifier;

    public CustomLevels(GameHost main, GameData shipped, string dataDirectory, SoundLibrary sounds)
    {
        Main = main;
        Shipped = shipped;
        Sounds = sounds;
        verifier = new BackgroundVerifier(shipped);
        Library = new CustomLevelLibrary(new CustomLevelFolder(dataDirectory, shipped.BlockKinds, main.Log), verifier, main.Log);
        Player = new LevelPlayer(main);
    }

    public GameHost Main { get; }

    public GameData Shipped { get; }

    public SoundLibrary Sounds { get; }

    public CustomLevelLibrary Library { get; }

    public LevelPlayer Player { get; }

    /// <summary>The shipped levels the main game has reached, counted from 1; practice offers those.</summary>
    public int LevelsReached => Math.Clamp(Main.Preferences.GetInt(GameManager.LevelOnCurrentKey, 0) + 1, 1, Shipped.Levels.Count);

    /// <summary>Plays a custom level on its own save; <paramref name="back"/> runs once the main game is shown again.</summary>
    public void Play(CustomLevelEntry entry, Action? back = null)
    {
        if (entry.File.Level is not { } level)
        {
            return;
        }
        var save = Library.OpenProgress(entry, readOnly: Main.GetService<ReadOnlySave>() is not null);
        Player.Play(CustomGame.Setup(Shipped, level, Sounds), save, outcome =>
        {
            CustomProgress.Record(save, outcome);
            save.Flush();
            Library.NoteProgress(entry, save);
            back?.Invoke();
        });
    }

    /// <summary>
    /// Plays a shipped level on a save in memory that holds only the main game's upgrade levels, so the
    /// hammer is the one the player has earned; nothing earned in practice is kept.
    /// </summary>
    public void Practice(int levelIndex, Action? back = null, PlayBack? way = null)
    {
        if (levelIndex < 0 || levelIndex >= LevelsReached)
        {
            return;
        }
        Player.Play(CustomGame.Setup(Shipped, Shipped.Levels[levelIndex], Sounds), PracticeSave(), _ => back?.Invoke(), PracticeNote,
            PracticeCaption, levelIndex + 1, way);
    }

    /// <summary>A fresh save with the main game's upgrades, read and never written back.</summary>
    public MemoryPreferenceStore PracticeSave()
    {
        var save = CustomGame.FreshSave();
        foreach (var upgrade in Shipped.Upgrades.Upgrades)
        {
            if (Main.Preferences.HasKey(upgrade.UpgradeString))
            {
                save.SetInt(upgrade.UpgradeString, Main.Preferences.GetInt(upgrade.UpgradeString, 0));
            }
        }
        return save;
    }

    public void Dispose()
    {
        Library.Dispose();
        verifier.Dispose();
    }
}
