using System.Globalization;
using Orebound.Board;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;

namespace Orebound.Replays;

/// <summary>
/// How a recording left the game: the level, the board cell by cell ("." for an empty cell, else the name of
/// what stands there), the wallet, the stored keys and the cells recorded as mined.
/// </summary>
public sealed record ReplayEndState(int Level, string Board, float Cash, float TotalCash, string Keys, string MinedCells)
{
    public static ReplayEndState Capture(GameHost host)
    {
        host.MakeCurrent();
        var preferences = host.Preferences;
        var cells = GameBoardManager.Instance?.FullGridLayout ?? [];
        var board = string.Join("|", cells.Select(tile => tile.IsPresent() && !tile!.SceneObject.IsDestroyPending ? tile.SceneObject.Name : "."));
        var wallet = CurrencyManager.Instance;
        return new ReplayEndState(
            preferences.GetInt(GameManager.LevelOnCurrentKey, 0),
            board,
            wallet?.Cash ?? preferences.GetFloat(CurrencyManager.CashKey, 0f),
            wallet?.TotalEarnedCash ?? preferences.GetFloat(CurrencyManager.TotalCashKey, 0f),
            preferences.GetString(CollectableKey.KeysKey, ""),
            preferences.GetString(GameBoardManager.MinedIndicesKey, ""));
    }

    /// <summary>What differs from another end state, one line for each part; none when they are equal.</summary>
    public IReadOnlyList<string> Differences(ReplayEndState other)
    {
        var lines = new List<string>();
        void Compare<T>(string part, T mine, T theirs)
        {
            if (!EqualityComparer<T>.Default.Equals(mine, theirs))
            {
                lines.Add(string.Create(CultureInfo.InvariantCulture, $"{part}: recorded {mine}, replayed {theirs}"));
            }
        }
        Compare("level", Level + 1, other.Level + 1);
        Compare("board", Board, other.Board);
        Compare("cash", Cash, other.Cash);
        Compare("total cash", TotalCash, other.TotalCash);
        Compare("keys", Keys, other.Keys);
        Compare("mined cells", MinedCells, other.MinedCells);
        return lines;
    }
}
