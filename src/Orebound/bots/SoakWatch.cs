using System.Globalization;
using Orebound.Flow.Economy;
using Orebound.Mechanics;
using Orebound.Mechanics.Pile;

namespace Orebound.Bots;

/// <summary>
/// Watches one game frame by frame for what every attempt must keep: the game agrees with its rules at every
/// rest, the cash stays a number, the sale
/// credits exactly what the pile held, the cells recorded as mined are exactly the ones sold, keys taken
/// never return, and nothing is logged as an error.
/// </summary>
internal sealed class SoakWatch
{
    private readonly HeadlessGame game;
    private readonly Action<string> report;
    private readonly List<MineableTile> pileBefore = [];
    private readonly HashSet<int> minedBefore = [];
    private float cashBefore;
    private float coinsBefore;
    private int attemptsBefore;
    private int errorsSeen;
    private Sale? pendingSale;
    private int keysLevel = -1;
    private int keysSeen;
    private Board.GameBoardManager? leftTheRules;

    public SoakWatch(HeadlessGame game, Action<string> report)
    {
        this.game = game;
        this.report = report;
        game.FrameStarting += BeforeFrame;
        game.FrameEnded += AfterFrame;
    }

    /// <summary>Attempts that ended while watched.</summary>
    public int AttemptsEnded { get; private set; }

    public void Detach()
    {
        game.FrameStarting -= BeforeFrame;
        game.FrameEnded -= AfterFrame;
    }

    /// <summary>
    /// The checks that need a board at rest: the scene stands where its rules say (told once for a board, whose
    /// rules then stay behind), the last sale's cells recorded, and no key back on the board.
    /// </summary>
    public void CheckAtRest()
    {
        game.Host.MakeCurrent();
        if (Board.GameBoardManager.Instance is { } board && !ReferenceEquals(board, leftTheRules) && game.RulesDifferences() is [_, ..] differences)
        {
            leftTheRules = board;
            Report($"the game left its rules: {string.Join("; ", differences)}");
        }
        var level = game.Level;
        if (pendingSale is { } sale && sale.Level == level && game.Read().State == Flow.State.GameManager.GameState.PreGame)
        {
            var recorded = game.MinedCells.ToHashSet();
            var expected = sale.MinedBefore.Union(sale.Sold).ToHashSet();
            if (!recorded.SetEquals(expected))
            {
                Report($"the cells recorded as mined ({Cells(recorded)}) are not those mined before and sold ({Cells(expected)})");
            }
            pendingSale = null;
        }
        else if (pendingSale is { } stale && stale.Level != level)
        {
            pendingSale = null;
        }
        var stored = game.StoredKeys;
        if (level == keysLevel && stored.Length < keysSeen)
        {
            Report($"stored keys fell from {keysSeen} to {stored.Length}");
        }
        keysLevel = level;
        keysSeen = stored.Length;
        foreach (var key in game.Host.Scenes.FindObjectsOfType<CollectableKey>())
        {
            if (!key.SceneObject.IsDestroyPending && stored.Contains(key.KeyString) && game.CellOf(key) >= 0)
            {
                Report($"key {key.KeyString} is back on the board after it was stored");
            }
        }
        foreach (var cell in game.MinedCells)
        {
            if (game.TileAt(cell) is { } tile && tile is not HammerTile)
            {
                Report($"mined cell {cell} holds {tile.SceneObject.Name} again");
            }
        }
    }

    private void BeforeFrame()
    {
        game.Host.MakeCurrent();
        cashBefore = CurrencyManager.Instance?.Cash ?? 0f;
        attemptsBefore = game.Read().AttemptsEnded;
        minedBefore.Clear();
        minedBefore.UnionWith(game.MinedCells);
        pileBefore.Clear();
        coinsBefore = 0f;
        if (ResourcePileController.Instance is { } pile)
        {
            pileBefore.AddRange(pile.AllTiles);
            coinsBefore = pile.HeldCoinCash;
        }
    }

    private void AfterFrame()
    {
        var reading = game.Read();
        if (!float.IsFinite(reading.Cash))
        {
            Report($"cash is {reading.Cash}");
        }
        if (game.Host.Log.ErrorCount > errorsSeen)
        {
            // Takes only the errors added since the last look: with 3 seen and 5 counted, the last
            // 2 entries of error level.
            var errors = game.Host.Log.Entries.Where(e => e.Level == Platform.Logging.LogLevel.Error).TakeLast(game.Host.Log.ErrorCount - errorsSeen);
            foreach (var error in errors)
            {
                Report($"error logged: {error.Text}");
            }
            errorsSeen = game.Host.Log.ErrorCount;
        }
        // A rise in the attempt count is the sign that the attempt ended in this frame, so the
        // values noted by BeforeFrame are the ones from just before the sale.
        if (reading.AttemptsEnded > attemptsBefore)
        {
            AttemptsEnded++;
            CheckSale(reading);
        }
    }

    /// <summary>The attempt ended in this frame: the coins it mined and the pile it left were paid in at once.</summary>
    private void CheckSale(GameReading after)
    {
        var worth = 0f;
        foreach (var item in pileBefore)
        {
            worth += item.GetValue();
        }
        // The coins are paid first, then the pile, each a single increment, as the game adds them.
        var expected = cashBefore + coinsBefore + worth;
        if (!after.Cash.Equals(expected))
        {
            Report($"the sale took the cash from {cashBefore} to {after.Cash}; the coins held were worth {coinsBefore}, the pile {worth}");
        }
        var sold = pileBefore.Select(item => item.WorldIndex).ToList();
        if (sold.Distinct().Count() != sold.Count || sold.Any(minedBefore.Contains))
        {
            Report($"cells sold twice: {Cells(sold)} with {Cells(minedBefore)} already mined");
        }
        pendingSale = new Sale(after.Level, minedBefore, [.. sold]);
    }

    private void Report(string problem) =>
        report(string.Create(CultureInfo.InvariantCulture, $"frame {game.Frames}, level {game.Level + 1}: {problem}"));

    private static string Cells(IEnumerable<int> cells) => string.Join(",", cells.Order());

    private sealed record Sale(int Level, HashSet<int> MinedBefore, HashSet<int> Sold);
}
