using System.Globalization;
using Orebound.Flow.Economy;
using Orebound.Mechanics;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Rules;

namespace Orebound.Board;

/// <summary>
/// Whether the scene at rest stands where the rules say: every cell, the used power-ups, the hammer's cell, health
/// and level, the stored keys, the pile and the coins held, and the wallet with the upgrade levels. Read from the
/// scene's own objects and the store, never from the rules' state, so a fault in playing a step shows.
/// </summary>
public static class RulesAgreement
{
    /// <summary>What differs from the board's own rules, one line each; none when the scene and the rules agree.</summary>
    public static List<string> Differences(GameHost host, GameBoardManager board) => board.Rules is { } rules
        ? Differences(host, board, rules)
        : [$"the board left the rules: {board.RulesLeft ?? "they were never set"}"];

    /// <summary>What differs from a state of the rules played beside the game, one line each.</summary>
    public static List<string> Differences(GameHost host, GameBoardManager board, RulesState rules)
    {
        var found = new List<string>();
        CompareCells(board, rules, found);
        CompareHammer(board, rules, found);
        var keys = CollectableKey.ReadKeys(host.Preferences.GetString(CollectableKey.KeysKey, "")).Length;
        Compare(found, "keys stored", keys, rules.KeysFound);
        Compare(found, "door open", board.ExitDoor?.IsOpen ?? false, rules.Phase == AttemptPhase.DoorOpen);
        // A door that opened paid the pile without a sale: its items stay where they stood.
        if (rules.Phase != AttemptPhase.DoorOpen && ResourcePileController.Instance is { } pile)
        {
            Compare(found, "pile items", pile.AllTiles.Count, rules.PileItems);
            Compare(found, "pile value", pile.CurrentValue, rules.PileValue);
            Compare(found, "coins held", pile.HeldCoinCash, rules.CoinsHeld);
        }
        if (CurrencyManager.Instance is { } wallet)
        {
            Compare(found, "cash", wallet.Cash, rules.Wallet.Cash);
            Compare(found, "total earned", wallet.TotalEarnedCash, rules.Wallet.TotalEarned);
        }
        return found;
    }

    private static void CompareCells(GameBoardManager board, RulesState rules, List<string> found)
    {
        for (var cell = 0; cell < rules.Level.CellCount; cell++)
        {
            var tile = board.GetTileAtIndex(cell);
            if (!tile.IsPresent() || tile!.SceneObject.IsDestroyPending)
            {
                tile = null;
            }
            // The hammer covers its cell; the rules see that cell empty, or holding what the drop only covered.
            if (tile is HammerTile)
            {
                continue;
            }
            var kind = KindOf(tile);
            var expected = rules.KindAt(cell);
            if (kind != expected)
            {
                found.Add(Text($"cell {cell} holds {kind}; the rules have {expected}"));
            }
            else if (tile is PowerupTile powerup && powerup.HasTriggered != rules.IsUsedPowerup(cell))
            {
                found.Add(Text($"the power-up in cell {cell} is {(powerup.HasTriggered ? "used" : "unused")}; the rules differ"));
            }
        }
    }

    private static void CompareHammer(GameBoardManager board, RulesState rules, List<string> found)
    {
        var hammer = board.NewestLiveHammer();
        var inPlay = rules.Phase == AttemptPhase.InPlay;
        var waiting = rules.Phase == AttemptPhase.Waiting;
        Compare(found, "hammer alive", hammer is { Alive: true }, inPlay || waiting || rules.Phase == AttemptPhase.DoorOpen);
        if (hammer is not { Alive: true } || !(inPlay || waiting))
        {
            return;
        }
        Compare(found, "hammer cell", CellOf(board, hammer), inPlay ? rules.HammerCell : -1);
        Compare(found, "hammer health", hammer.CurrentHealth, rules.Health);
        Compare(found, "hammer maximum health", hammer.MaxHealth, rules.MaxHealth);
        Compare(found, "hammer level", hammer.MineIndex, rules.HammerLevel);
    }

    /// <summary>The hammer's cell: where the board wrote it, or, before its drop and on lava, none.</summary>
    private static int CellOf(GameBoardManager board, HammerTile hammer)
    {
        var cells = board.FullGridLayout;
        for (var cell = 0; cell < cells.Count; cell++)
        {
            if (ReferenceEquals(cells[cell], hammer))
            {
                return cell;
            }
        }
        return -1;
    }

    private static CellKind KindOf(GameBoardTile? tile) => tile switch
    {
        null => CellKind.Empty,
        CollectableKey => CellKind.Key,
        LavaTile => CellKind.Lava,
        HealthPowerup => CellKind.HealthPowerup,
        ExplodePowerup => CellKind.ExplodePowerup,
        MineableTile when tile.GetType() == typeof(MineableTile) => CellKind.Block,
        _ => CellKind.Wall,
    };

    private static void Compare<T>(List<string> found, string what, T scene, T rules)
    {
        if (!EqualityComparer<T>.Default.Equals(scene, rules))
        {
            found.Add(Text($"{what}: the scene has {scene}, the rules {rules}"));
        }
    }

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
