using Orebound.Board;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Objects;
using Orebound.Rules;

namespace Orebound.Bots;

public sealed partial class HeadlessGame
{
    private HammerTile? lastHammer;

    /// <summary>The hammer of the attempt under way: the newest one that is not on its way out.</summary>
    public HammerTile? Hammer
    {
        get
        {
            Host.MakeCurrent();
            // A new hammer is only made once the last one has gone, so a live one found before is still the one.
            if (lastHammer.IsPresent() && !lastHammer!.SceneObject.IsDestroyPending)
            {
                return lastHammer;
            }
            lastHammer = Hints.LiveHammer.Find(Host);
            return lastHammer;
        }
    }

    /// <summary>Where the game at rest differs from what its rules predicted, one line each; none when they agree.</summary>
    public List<string> RulesDifferences()
    {
        Host.MakeCurrent();
        return Board is { } board ? RulesAgreement.Differences(Host, board) : [];
    }

    /// <summary>Where the game at rest differs from a state of the rules played beside it, one line each.</summary>
    public List<string> RulesDifferences(RulesState beside)
    {
        Host.MakeCurrent();
        return Board is { } board ? RulesAgreement.Differences(Host, board, beside) : ["there is no board"];
    }

    /// <summary>The wallet as the rules see it, the two upgrades' levels with it; none while no level is loaded.</summary>
    public Wallet? WalletNow()
    {
        Host.MakeCurrent();
        if (CurrencyManager.Instance is not { } wallet || Hammer is not { } hammer)
        {
            return null;
        }
        return new Wallet(wallet.Cash, wallet.TotalEarnedCash, hammer.HammerLevelUpgrade?.GetUpgradeLevel() ?? 0,
            hammer.HammerHealthUpgrade?.GetUpgradeLevel() ?? 0);
    }

    /// <summary>The game's upgrade that the rules call by this name.</summary>
    public ScriptableUpgrade? UpgradeFor(Upgrade upgrade) =>
        upgrade == Upgrade.HammerLevel ? Hammer?.HammerLevelUpgrade : Hammer?.HammerHealthUpgrade;

    /// <summary>The upgrades the game offers: the hammer's two and any sold by a button.</summary>
    public IReadOnlyList<ScriptableUpgrade> Upgrades
    {
        get
        {
            var found = new List<ScriptableUpgrade>();
            if (Hammer is { } hammer)
            {
                AddOnce(found, hammer.HammerLevelUpgrade);
                AddOnce(found, hammer.HammerHealthUpgrade);
            }
            foreach (var button in UpgradeButtons)
            {
                AddOnce(found, button.AssociatedUpgrade);
            }
            return found;
        }
    }

    /// <summary>The level being played, from 0, as stored.</summary>
    public int Level => Preferences.GetInt(GameManager.LevelOnCurrentKey, 0);

    /// <summary>The wallet's cash, or the stored cash while no level is loaded.</summary>
    public float Cash
    {
        get
        {
            Host.MakeCurrent();
            return CurrencyManager.Instance?.Cash ?? Preferences.GetFloat(CurrencyManager.CashKey, 0f);
        }
    }

    /// <summary>The keys of the level stored so far.</summary>
    public string[] StoredKeys => CollectableKey.ReadKeys(Preferences.GetString(CollectableKey.KeysKey, ""));

    /// <summary>The cells of the level recorded as mined and sold.</summary>
    public int[] MinedCells =>
        [.. Preferences.GetString(GameBoardManager.MinedIndicesKey, "")
            .Split('|', StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => int.TryParse(entry, out var cell) ? cell : -1)];

    public GameReading Read()
    {
        Host.MakeCurrent();
        var hammer = Hammer;
        return new GameReading(
            Level,
            Cash,
            StoredKeys.Length,
            MinedCells.Length,
            Preferences.GetInt(GameManager.TotalLevelsPlayedKey, 0),
            GameManager.Instance?.CurrentGameState,
            hammer is not null,
            hammer?.Alive ?? false,
            hammer?.CurrentHealth ?? 0f,
            hammer is null ? -1 : CellOf(hammer),
            ResourcePileController.Instance?.CurrentValue ?? 0f);
    }

    /// <summary>The cell a tile stands in, or -1 when it is in none (moving onto lava, or off the board).</summary>
    public int CellOf(GameBoardTile tile)
    {
        var cells = Board?.FullGridLayout ?? [];
        for (var i = 0; i < cells.Count; i++)
        {
            if (ReferenceEquals(cells[i], tile))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The tile standing in a cell, if any is there and not on its way out.</summary>
    public GameBoardTile? TileAt(int cell)
    {
        Host.MakeCurrent();
        return Board?.GetTileAtIndex(cell) is { } tile && tile.IsPresent() && !tile.SceneObject.IsDestroyPending ? tile : null;
    }

    /// <summary>Whether some block or key on the board is stronger than the given level index.</summary>
    public bool HasBlockAbove(int levelIndex)
    {
        Host.MakeCurrent();
        return Board?.FullGridLayout.Any(t => t.IsPresent() && t!.IsMineable && t.MineIndex > levelIndex) ?? false;
    }

    private static void AddOnce(List<ScriptableUpgrade> found, ScriptableUpgrade? upgrade)
    {
        if (upgrade is not null && !found.Contains(upgrade))
        {
            found.Add(upgrade);
        }
    }
}
