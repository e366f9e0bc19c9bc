/*
 * Loads three catalogue files and the numbered level files of a folder into one GameData. Read
 * fetches resources and upgrades first because the block check takes both, and levels last because
 * they are checked against the block kinds. Catalogues go through ReadFile and levels through
 * ReadLevels and ReadLevel, but both paths share ReadText and Deserialize. A DataFaults object
 * travels through these steps, and a non-zero count turns the result into null.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using Orebound.Platform.Logging;
using Orebound.Texts;

namespace Orebound.Content.Data;

/// <summary>
/// Reads and checks the data folder. Every fault is one log error naming the file, the field and what is wrong;
/// a faulty level is not offered, a faulty block, resource or upgrade file leaves the data set unplayable, and
/// nothing here throws.
/// </summary>
public static partial class GameDataReader
{
    public const string LevelFolder = "levels";
    public const string BlockFile = "blocks.json";
    public const string ResourceFile = "resources.json";
    public const string UpgradeFile = "upgrades.json";

    /// <summary>
    /// Keeps GameData.Upgrades non-null when the upgrade file is rejected.
    /// </summary>
    private static readonly UpgradeCatalog NoUpgrades = new() { CostTable = [], Upgrades = [] };

    /// <summary>The file name of level number n, counted from 1.</summary>
    public static string LevelFileName(int number) => $"level-{number:00}.json";

    public static GameData Read(string dataFolder, GameLog log)
    {
        var resources = ReadFile(dataFolder, ResourceFile, "Resource", log, GameDataJsonContext.Default.ResourceCatalog, CheckResources);
        var upgrades = ReadFile(dataFolder, UpgradeFile, "Upgrade", log, GameDataJsonContext.Default.UpgradeCatalog, CheckUpgrades);
        // Either captured catalogue is null here when its own file was rejected, so CheckBlocks
        // has to accept null for both.
        var blocks = ReadFile(dataFolder, BlockFile, "Block", log, GameDataJsonContext.Default.BlockCatalog,
            (catalog, faults) => CheckBlocks(catalog, resources, upgrades, faults));
        // Without block kinds there is nothing to check a layout against, so the level files are
        // not even opened and log no faults.
        var levels = blocks is null ? [] : ReadLevels(dataFolder, blocks.Blocks, log);
        // IsPlayable tests the nullable locals, not the empty lists put in their place. One good
        // level is enough, even if others were rejected.
        return new GameData
        {
            Levels = levels,
            BlockKinds = blocks?.Blocks ?? [],
            ResourceKinds = resources?.Resources ?? [],
            Upgrades = upgrades ?? NoUpgrades,
            IsPlayable = resources is not null && upgrades is not null && blocks is not null && levels.Count > 0,
        };
    }

    /// <summary>Reads one level's text against the block kinds; null, after logging each fault, when the level cannot be offered.</summary>
    public static LevelDefinition? ReadLevel(string json, string fileName, IReadOnlyList<BlockKindDefinition> blockKinds, GameLog log) =>
        ReadLevel(json, fileName, blockKinds, log, out _);

    /// <summary>The same, handing back the faults found as phrases to be said in the player's language.</summary>
    public static LevelDefinition? ReadLevel(string json, string fileName, IReadOnlyList<BlockKindDefinition> blockKinds, GameLog log,
        out IReadOnlyList<Phrase> faults)
    {
        var found = new DataFaults(log, "Level", fileName);
        // Assigned before any check runs so that both exits hand it back; this relies on Kept
        // being the live list, not a snapshot.
        faults = found.Kept;
        var level = Deserialize(json, GameDataJsonContext.Default.LevelDefinition, found);
        if (level is null)
        {
            return null;
        }
        CheckLevel(level, blockKinds, found);
        return found.Count == 0 ? level : null;
    }

    private static List<LevelDefinition> ReadLevels(string dataFolder, IReadOnlyList<BlockKindDefinition> blockKinds, GameLog log)
    {
        var folder = Path.Combine(dataFolder, LevelFolder);
        if (!Directory.Exists(folder))
        {
            log.Error($"Level folder {LevelFolder}: the folder is missing");
            return [];
        }
        // Directory enumeration promises no order; the set sorts the numbers and gives the highest
        // one.
        var numbers = new SortedSet<int>();
        foreach (var path in Directory.EnumerateFiles(folder, "*.json"))
        {
            var name = Path.GetFileName(path);
            var match = LevelFilePattern().Match(name);
            // Formatting the number again must give the same name, so each number has one
            // spelling: level-1.json and level-001.json both parse to 1 but are refused, while
            // level-100.json passes. TryParse turns away numbers too large for an int.
            if (match.Success && int.TryParse(match.Groups[1].Value, out var number) && number >= 1 && LevelFileName(number) == name)
            {
                numbers.Add(number);
            }
            else
            {
                log.Error($"Level file {LevelFolder}/{name}: not a level file name (level-01.json, level-02.json, ...)");
            }
        }
        var levels = new List<LevelDefinition>();
        var last = numbers.Count == 0 ? 0 : numbers.Max;
        // Counts through gaps instead of walking the set, so a missing number is logged. With
        // files 1 and 3, level 2 is reported missing and the list holds two levels, level 3 at
        // index 1.
        for (var number = 1; number <= last; number++)
        {
            var fileName = $"{LevelFolder}/{LevelFileName(number)}";
            var json = ReadText(dataFolder, fileName, new DataFaults(log, "Level", fileName));
            if (json is not null && ReadLevel(json, fileName, blockKinds, log) is { } level)
            {
                levels.Add(level);
            }
        }
        if (last == 0)
        {
            log.Error($"Level folder {LevelFolder}: no level files");
        }
        return levels;
    }

    private static T? ReadFile<T>(string dataFolder, string fileName, string kind, GameLog log, JsonTypeInfo<T> type,
        Action<T, DataFaults> check)
        where T : class
    {
        var faults = new DataFaults(log, kind, fileName);
        var json = ReadText(dataFolder, fileName, faults);
        var value = json is null ? null : Deserialize(json, type, faults);
        if (value is not null)
        {
            check(value, faults);
        }
        // A value that was read but failed its content check is dropped here as well.
        return faults.Count == 0 ? value : null;
    }

    private static string? ReadText(string dataFolder, string fileName, DataFaults faults)
    {
        var path = Path.Combine(dataFolder, fileName);
        if (!File.Exists(path))
        {
            faults.File(new Phrase("fault.missing"));
            return null;
        }
        try
        {
            // A file deleted after the Exists test throws an IOException and is reported as
            // unreadable, not missing.
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            faults.File(new Phrase("fault.unreadable", ("reason", e.Message)));
            return null;
        }
    }

    private static T? Deserialize<T>(string json, JsonTypeInfo<T> type, DataFaults faults)
        where T : class
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            faults.File(new Phrase("fault.badJson", ("line", DataFaults.Figure((e.LineNumber ?? 0) + 1))));
            return null;
        }
        catch (ArgumentException)
        {
            // Parse encodes the string as UTF-8 first, which fails on an unpaired surrogate in the
            // text itself.
            faults.File(new Phrase("fault.notUnicode"));
            return null;
        }
        using (document)
        {
            try
            {
                // Runs before deserialising because the serializer stops at its first error,
                // whereas this walk reports every misfit by its path.
                if (!new JsonShapeCheck(GameDataJsonContext.Default, faults).Check(document.RootElement, type))
                {
                    return null;
                }
                return document.RootElement.Deserialize(type);
            }
            catch (JsonException e)
            {
                faults.File(new Phrase("fault.notRead", ("reason", e.Message)));
                return null;
            }
            catch (InvalidOperationException)
            {
                // The parser lets a \u escape of half a surrogate pair through; reading that text throws.
                faults.File(new Phrase("fault.halfEscape"));
                return null;
            }
        }
    }

    /// <summary>
    /// Deliberately loose: \d+ takes any number of digits, and ReadLevels applies the stricter
    /// naming rule.
    /// </summary>
    [GeneratedRegex(@"^level-(\d+)\.json$")]
    private static partial Regex LevelFilePattern();
}
