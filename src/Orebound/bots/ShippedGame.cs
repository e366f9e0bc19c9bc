using Orebound.Content;
using Orebound.Content.Boot;
using Orebound.Content.Data;
using Orebound.Content.Scenes;
using Orebound.Platform.Logging;
using Orebound.Services.Audio.Synthesis;

namespace Orebound.Bots;

/// <summary>The game as shipped: its data folder, its level scenes and the initialisation scene with the run-long objects.</summary>
public static class ShippedGame
{
    /// <summary>The data folder that the build copies next to the program.</summary>
    public static string DataFolder => Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>
    /// Reads the data folder and makes the sounds once; every game booted from the result builds its own
    /// content from them, so games never share an object.
    /// </summary>
    public static GameBoot Boot(string? dataFolder = null)
    {
        var log = new GameLog();
        var data = GameDataReader.Read(dataFolder ?? DataFolder, log);
        if (!data.IsPlayable)
        {
            var faults = string.Join(Environment.NewLine, log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text));
            throw new InvalidOperationException($"The data folder is not playable:{Environment.NewLine}{faults}");
        }
        var sounds = SoundLibrary.Build();
        return new GameBoot(host =>
        {
            var content = new GameContent(data, host, sounds);
            var levelScenes = LevelScenes.Register(content);
            InitializationScene.Register(host, new InitializationSettings(levelScenes, LevelScenes.TutorialScene, RunLongObjects.Templates(content)));
        }, [.. data.Levels.Select(l => l.Name)]);
    }
}
