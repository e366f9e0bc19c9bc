using Orebound.Content.Scenes;
using Orebound.Flow.Scenes;
using Orebound.Platform.Host;
using Orebound.Services.Audio.Synthesis;

namespace Orebound.Content.Boot;

/// <summary>Starts the game on a host: the content from the data folder, every scene, then "SceneInitialization".</summary>
public static class GameBoot
{
    /// <summary>The data folder shipped beside the program.</summary>
    public static string DefaultDataFolder => Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>Builds the content and scenes and loads the first scene; the level follows a few frames later.</summary>
    public static GameContent Start(GameHost host, string? dataFolder = null, SoundLibrary? sounds = null)
    {
        var content = Register(host, dataFolder, sounds);
        host.Scenes.LoadScene(SceneLoadManager.InitializationSceneName);
        return content;
    }

    /// <summary>Builds the content and registers every scene without loading one.</summary>
    public static GameContent Register(GameHost host, string? dataFolder = null, SoundLibrary? sounds = null)
    {
        var folder = dataFolder ?? DefaultDataFolder;
        var content = GameContent.Load(folder, host, sounds);
        host.SetService(new GameOrigin(folder, content.Sounds));
        var levels = LevelScenes.Register(content);
        InitializationScene.Register(host, new InitializationSettings(
            levels,
            levels.Count > 0 ? LevelScenes.TutorialScene : null,
            RunLongObjects.Templates(content)));
        return content;
    }
}
