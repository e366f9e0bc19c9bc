using Orebound.Content.Data;
using Orebound.Platform.Logging;
using static Orebound.Fuzz.HostChecks;

namespace Orebound.Fuzz;

/// <summary>
/// Reads a level file against the shipped block kinds: it is offered exactly when no error is logged, every
/// error names the file, and an offered level builds its board without a single error.
/// </summary>
public static class LevelJsonTarget
{
    public const string FileName = "levels/level-01.json";

    private static readonly Lazy<IReadOnlyList<BlockKindDefinition>> ShippedKinds = new(() =>
        GameDataReader.Read(Path.Combine(AppContext.BaseDirectory, "data"), new GameLog()).BlockKinds);

    public static void Run(byte[] input) => Check(Text(input));

    public static void Check(string json)
    {
        var log = new GameLog();
        var level = GameDataReader.ReadLevel(json, FileName, ShippedKinds.Value, log);
        That(level is null == log.ErrorCount > 0, "a level is offered exactly when no error is logged");
        That(log.Entries.All(e => e.Text.StartsWith($"Level file {FileName}: ", StringComparison.Ordinal)), "every error names the file");
        if (level is null)
        {
            return;
        }
        var board = TinyBoard.Create(level.GridX, level.GridY, level.Layout, level.StartCell, level.EncrustedIndices,
            level.KeysRequired, kinds: [.. ShippedKinds.Value.Select(k => (k.Behaviour, k.MineIndex))]);
        OnlyExpectedErrors(board.Log);
        That(board.Door.IsOpen == (level.KeysRequired == 0), "a new level's door opens only when it needs no keys");
    }
}
