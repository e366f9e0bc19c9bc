using Orebound.Content.Boot;
using Orebound.Content.Data;
using Orebound.Content.Sounds;
using Orebound.Platform.Logging;

namespace Orebound.Bots;

/// <summary>The game as shipped, set up on each host the way the program boots it.</summary>
public static class ShippedGame
{
    /// <summary>
    /// Checks the data folder and makes the sounds once; every game set up from the result builds its own
    /// content, so games never share an object.
    /// </summary>
    public static GameSetup Setup(string? dataFolder = null)
    {
        var folder = dataFolder ?? GameBoot.DefaultDataFolder;
        var log = new GameLog();
        var data = GameDataReader.Read(folder, log);
        if (!data.IsPlayable)
        {
            var faults = string.Join(Environment.NewLine, log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text));
            throw new InvalidOperationException($"The data folder is not playable:{Environment.NewLine}{faults}");
        }
        var sounds = SoundLibrary.Build();
        return new GameSetup(host => GameBoot.Register(host, folder, sounds), [.. data.Levels.Select(l => l.Name)], data);
    }

    /// <summary>Games set up the way a running one was, from its data folder and with its sounds; the folder was checked when it started.</summary>
    public static GameSetup Like(GameOrigin origin) => new(host => GameBoot.Register(host, origin.Data, origin.Sounds), []);
}
