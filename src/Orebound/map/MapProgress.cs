using Orebound.Flow.State;
using Orebound.Platform.Preferences;
using Orebound.Stars;

namespace Orebound.Map;

/// <summary>
/// The mine as the map shows one round of it, read from the main game's save: every board with its stars and
/// where it stands, and the stars summed. The first round runs up to the board being played, the boards past
/// it locked; round two begins once the last board has been cleared, and then every board is reached.
/// </summary>
public sealed record MapProgress(int Round, int CurrentRound, IReadOnlyList<MapBoard> Boards)
{
    public int StarsEarned => Boards.Sum(b => b.Stars.Count);

    public int StarsInAll => Boards.Count * 3;

    public int StarsToEarn => StarsInAll - StarsEarned;

    /// <summary>The map of a round (1, or 2 for every round after the last board) as the save stands.</summary>
    public static MapProgress Read(IPreferenceStore save, IReadOnlyList<string> names, int round)
    {
        var count = names.Count;
        var level = Math.Max(0, save.GetInt(GameManager.LevelOnCurrentKey, 0));
        var currentRound = StarLedger.RoundOf(level, count);
        var current = StarLedger.BoardOf(level, count);
        var stars = StarLedger.All(save, round);
        var boards = new MapBoard[count];
        for (var i = 0; i < count; i++)
        {
            var stop = (round == currentRound, i.CompareTo(current)) switch
            {
                (true, 0) => MapStop.Current,
                (true, < 0) => MapStop.Cleared,
                (true, > 0) => round == 1 ? MapStop.Locked : MapStop.Ahead,
                // A round already behind the player is cleared throughout; one still ahead is not begun.
                (false, _) => round < currentRound ? MapStop.Cleared : MapStop.Ahead,
            };
            boards[i] = new MapBoard(i + 1, names[i], stop, stars.GetValueOrDefault(i));
        }
        return new MapProgress(round, currentRound, boards);
    }
}
