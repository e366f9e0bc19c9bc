using Orebound.Content.Data;
using Orebound.Content.Scenes;
using Orebound.Content.Sounds;
using Orebound.Flow.Scenes;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Ui;
using Orebound.Texts;

namespace Orebound.Content.Boot;

/// <summary>Starts the game on a host: the content from the data folder, every scene, then "SceneInitialization".</summary>
public static class GameBoot
{
    /// <summary>The data folder shipped beside the program.</summary>
    public static string DefaultDataFolder => Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>Builds the content and scenes and loads the first scene; the level follows a few frames later.</summary>
    public static GameContent Start(GameHost host, string? dataFolder = null, SoundLibrary? sounds = null) =>
        LoadFirstScene(Register(host, dataFolder, sounds));

    /// <summary>The same from data already read, such as the data folder read on a worker thread while the window opened.</summary>
    public static GameContent Start(GameHost host, GameData data, SoundLibrary sounds) =>
        LoadFirstScene(Register(host, data, sounds));

    /// <summary>Builds the content and registers every scene without loading one.</summary>
    public static GameContent Register(GameHost host, string? dataFolder = null, SoundLibrary? sounds = null) =>
        Register(GameContent.Load(dataFolder ?? DefaultDataFolder, host, sounds));

    /// <summary>Registers every scene of data already read, such as a data set holding one player-made level.</summary>
    public static GameContent Register(GameHost host, GameData data, SoundLibrary sounds) => Register(new GameContent(data, host, sounds));

    private static GameContent LoadFirstScene(GameContent content)
    {
        content.Host.Scenes.LoadScene(SceneLoadManager.InitializationSceneName);
        return content;
    }

    private static GameContent Register(GameContent content)
    {
        var host = content.Host;
        host.SetService(new GameOrigin(content.Data, content.Sounds));
        // The save is brought into its ranges before anything of the game reads it.
        SavedRanges.Clamp(host.Preferences, [content.HammerLevelUpgrade, content.HammerHealthUpgrade], host.Log);
        if (InterfaceFont.Metrics is { } font)
        {
            UiSystem.For(host).Font = font;
        }
        else
        {
            host.Log.Message($"Interface font {InterfaceFont.FileName} not found; labels are measured by estimate.");
        }
        foreach (var problem in ShippedStrings.Problems)
        {
            host.Log.Error(problem);
        }
        LanguageSetting.Apply(host);
        var levels = LevelScenes.Register(content);
        InitializationScene.Register(host, new InitializationSettings(
            levels,
            levels.Count > 0 ? LevelScenes.TutorialScene : null,
            RunLongObjects.Templates(content)));
        return content;
    }
}
