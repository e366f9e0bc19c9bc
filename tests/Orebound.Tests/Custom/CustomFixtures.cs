using System.Diagnostics;
using System.Globalization;
using Orebound.Content.Boot;
using Orebound.Content.Data;
using Orebound.Content.Sounds;
using Orebound.Custom;
using Orebound.Platform.Logging;

namespace Orebound.Tests.Custom;

/// <summary>The shipped data and sounds, read once, and small level files to put in a custom folder.</summary>
internal static class CustomFixtures
{
    private static readonly Lazy<GameData> SharedData = new(() => GameDataReader.Read(GameBoot.DefaultDataFolder, new GameLog()));
    private static readonly Lazy<SoundLibrary> SharedSounds = new(SoundLibrary.Build);

    public static GameData Shipped => SharedData.Value;

    public static SoundLibrary Sounds => SharedSounds.Value;

    /// <summary>A drop straight down onto the key: the door opens on the next attempt.</summary>
    public const string KeyBelowStart = "0|K|0|0|0|0|0|0|0";

    /// <summary>The key sealed in by walls under two rows of dirt: no slide ever reaches it.</summary>
    public const string SealedKey = "X|K|X|X|X|X|0|0|0|0|0|0";

    public static string Level(string name, int width, int height, string layout, int start, int keys = 1, float cash = 0) =>
        string.Create(CultureInfo.InvariantCulture,
            $$"""{ "name": "{{name}}", "gridX": {{width}}, "gridY": {{height}}, "layout": "{{layout}}", "startCell": {{start}}, "baselineEarnings": {{cash}}, "keysRequired": {{keys}} }""");

    /// <summary>
    /// Waits for the library's reading of its folder, taking what comes in with <paramref name="step"/> (a frame of
    /// the game that shows it), or the library's own update where no game runs.
    /// </summary>
    public static void AwaitReading(CustomLevelLibrary library, Action? step = null)
    {
        var giveUp = Stopwatch.StartNew();
        while (library.IsReading && giveUp.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(1);
            (step ?? library.Update)();
        }
        Assert.False(library.IsReading, "the level folder was not read within 30 s");
    }

    /// <summary>Reads the library's folder again and waits for what the reader finds.</summary>
    public static void Read(CustomLevelLibrary library)
    {
        library.Refresh();
        AwaitReading(library);
    }

    public static LevelDefinition Definition(string layout, int width, int height, int start) => new()
    {
        Name = "Fixture",
        GridX = width,
        GridY = height,
        Layout = layout,
        StartCell = start,
        BaselineEarnings = 0,
        KeysRequired = layout.Split('|').Count(c => c == "K"),
    };
}
