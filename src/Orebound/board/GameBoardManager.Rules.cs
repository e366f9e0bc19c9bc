using System.Globalization;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Objects;
using Orebound.Rules;

namespace Orebound.Board;

public sealed partial class GameBoardManager
{
    private readonly RulesEventLog played = new();
    private RulesState? rules;
    private bool dropPlayed;
    private HammerTile? endingHammer;
    private ScriptableUpgrade? levelUpgrade;
    private ScriptableUpgrade? healthUpgrade;

    /// <summary>
    /// The level as the rules see it: the board plays every step of the starting hammer's attempts through
    /// them and animates what they decide, so at every rest the scene stands where this state stands. None
    /// once the board has left the rules (see <see cref="RulesLeft"/>).
    /// </summary>
    public RulesState? Rules => rules;

    /// <summary>Why the board stopped following the rules, if it did: the rules follow one hammer only.</summary>
    public string? RulesLeft { get; private set; }

    /// <summary>True while a blast's rings still spread: the rules count its blocks mined, so no slide is taken until they are.</summary>
    public bool IsBlasting
    {
        get
        {
            foreach (var tile in allMineableTiles)
            {
                if (tile is ExplodePowerup { IsExploding: true } blast && blast.IsPresent())
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>The level as the rules play it, read from the board as built: what each cell holds, its strength and worth.</summary>
    private RulesLevel ReadRulesLevel()
    {
        var (columns, rows) = GameGrid.GridXY;
        var cells = new LevelCell[columns * rows];
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i] = RulesCellOf(GetTileAtIndex(i));
        }
        return new RulesLevel(Name, columns, rows, cells, StartingHammerIndex, ExitDoor?.KeysNeeded ?? int.MaxValue,
            PricesOfUpgrades(), BaselineEarningsRequired);
    }

    /// <summary>Builds the rules' state from the board as it now stands, the wallet and the stored keys.</summary>
    private void StartRules()
    {
        levelUpgrade = startingHammerTile?.HammerLevelUpgrade;
        healthUpgrade = startingHammerTile?.HammerHealthUpgrade;
        var cash = CurrencyManager.Instance;
        var wallet = new Wallet(cash?.Cash ?? 0f, cash?.TotalEarnedCash ?? 0f, levelUpgrade?.GetUpgradeLevel() ?? 0, healthUpgrade?.GetUpgradeLevel() ?? 0);
        var keys = new List<int>();
        foreach (var key in CollectableKey.ReadKeys(Host.Preferences.GetString(CollectableKey.KeysKey, "")))
        {
            if (int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            {
                keys.Add(number);
            }
        }
        rules = RulesState.Resume(ReadRulesLevel(), wallet, [], [.. keys], []);
        RulesLeft = null;
        dropPlayed = false;
    }

    /// <summary>
    /// Health can be changed outside the rules (a direct change, the kill of every hammer): a slide starts from the
    /// hammer's own. Every rest is checked before the next slide, so this hides no difference the rules made.
    /// </summary>
    private static void TakeHealthOf(HammerTile hammer, RulesState state) => state.Health = hammer.CurrentHealth;

    private void LeaveRules(string why)
    {
        rules = null;
        RulesLeft ??= why;
    }

    private void ListenToUpgrades()
    {
        if (levelUpgrade is not null)
        {
            levelUpgrade.OnLevelChanged += HammerLevelBought;
        }
        if (healthUpgrade is not null)
        {
            healthUpgrade.OnLevelChanged += HealthLevelBought;
        }
    }

    private void StopListeningToUpgrades()
    {
        if (levelUpgrade is not null)
        {
            levelUpgrade.OnLevelChanged -= HammerLevelBought;
        }
        if (healthUpgrade is not null)
        {
            healthUpgrade.OnLevelChanged -= HealthLevelBought;
        }
    }

    private void HammerLevelBought(int level) => Bought(Upgrade.HammerLevel, level);

    private void HealthLevelBought(int level) => Bought(Upgrade.HammerHealth, level);

    /// <summary>A purchase raised an upgrade by one level: the rules take it as a purchase of theirs.</summary>
    private void Bought(Upgrade upgrade, int level)
    {
        if (rules is not { } state)
        {
            return;
        }
        played.Clear();
        if (state.Wallet.LevelOf(upgrade) != level - 1 || !GameRules.Buy(state, upgrade, played))
        {
            LeaveRules($"the {upgrade} upgrade went to level {level} without a purchase the rules allow");
        }
    }

    /// <summary>The first slide: the rules drop the hammer in; its walk down is played with the hammer's line.</summary>
    private void PlayDrop()
    {
        if (rules is not { } state)
        {
            return;
        }
        TakeHealthOf(startingHammerTile!, state);
        played.Clear();
        if (GameRules.Play(state, Slide.Down, played) == SlideResult.Refused)
        {
            LeaveRules($"the rules refused the drop ({state.Phase})");
            return;
        }
        dropPlayed = true;
    }

    /// <summary>
    /// The starting hammer's slide as the rules decide it, animated: it leaves its cell for the rest cell (or the
    /// lava it ends on), strikes the tiles the rules mined on the way at their costs, and reacts at the stop to what
    /// stopped it, ending the attempt there when the rules say so. False when the rules did not take the slide.
    /// </summary>
    private bool TryPlayByRules(HammerTile hammer, int start, SlideDirection direction, GameBoardTile?[] cells)
    {
        if (rules is not { } state)
        {
            return false;
        }
        if (!dropPlayed)
        {
            TakeHealthOf(hammer, state);
            played.Clear();
            if (GameRules.Play(state, (Slide)direction, played) == SlideResult.Refused)
            {
                LeaveRules($"the rules refused a slide {direction} ({state.Phase})");
                return false;
            }
        }
        dropPlayed = false;
        var walk = ReadWalk(cells, out var stopped, out var ends);
        hammer.EndsAtNextStop = ends;
        Apply(hammer, start, stopped.Cell, stopped.Other >= 0 ? stopped.Other : null, stopped.Cause == StopCause.Lava, direction);
        hammer.PlayStrikes(walk);
        return true;
    }

    /// <summary>The tiles the last slide struck, nearest first, with their costs; what stopped it; and whether the attempt ends at the stop.</summary>
    private List<HammerStrike> ReadWalk(GameBoardTile?[] cells, out RulesEvent stopped, out bool ends)
    {
        var strikes = new List<HammerStrike>();
        var moving = false;
        stopped = default;
        ends = false;
        foreach (var happened in played.Events)
        {
            switch (happened.Kind)
            {
                case RulesEventKind.Slid:
                    moving = true;
                    break;
                case RulesEventKind.Mined or RulesEventKind.KeyTaken when moving && cells[happened.Cell] is { } tile:
                    strikes.Add(new HammerStrike(tile, happened.Cost));
                    break;
                case RulesEventKind.Stopped:
                    stopped = happened;
                    moving = false;
                    break;
                case RulesEventKind.WornOut:
                    ends = true;
                    break;
            }
        }
        return strikes;
    }

    /// <summary>The starting hammer is dead: the attempt ends once it has had its death and any blast has spread.</summary>
    private void HammerDied(HammerTile hammer)
    {
        if (ReferenceEquals(endingHammer, hammer))
        {
            return;
        }
        endingHammer = hammer;
        // A hammer killed outright (the give-up) ends an attempt the rules still count as going.
        if (rules is { Phase: AttemptPhase.InPlay } state)
        {
            played.Clear();
            GameRules.GiveUp(state, played);
        }
        StartSequence(() => EndAttempt(hammer));
    }

    /// <summary>A hammer given up on its way still finishes its slide, and pays its strikes into this attempt's pile, before the sale.</summary>
    private async Task EndAttempt(HammerTile hammer)
    {
        await WaitSeconds(hammer.DeathSeconds);
        while (IsBlasting || (hammer.IsPresent() && hammer.IsTileMoving()))
        {
            await NextFrame();
        }
        if (hammer.IsPresent())
        {
            hammer.Explode();
        }
        GameManager.Instance?.SetGameState(GameManager.GameState.EndGame);
    }

    /// <summary>The next attempt after one that is over: the rules pay the coins and the pile, then open the door or wait for a new hammer.</summary>
    private void PlayNextAttempt()
    {
        if (rules is { Phase: AttemptPhase.Over } state)
        {
            played.Clear();
            GameRules.NextAttempt(state, played);
        }
    }

    private Prices PricesOfUpgrades()
    {
        var table = levelUpgrade?.UpgradeLevelCost ?? healthUpgrade?.UpgradeLevelCost;
        var costs = new float[table?.Count ?? 0];
        for (var level = 0; level < costs.Length; level++)
        {
            costs[level] = table![level];
        }
        return new Prices(costs, levelUpgrade?.MaxLevel ?? 0, healthUpgrade?.MaxLevel ?? 0);
    }

    private static LevelCell RulesCellOf(GameBoardTile? tile) => tile switch
    {
        _ when !tile.IsPresent() => default,
        CollectableKey key => new LevelCell(CellKind.Key,
            KeyNumber: int.TryParse(key.KeyString, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : -1),
        LavaTile lava => new LevelCell(CellKind.Lava, BlockKind: lava.TileIndex),
        HealthPowerup heart => new LevelCell(CellKind.HealthPowerup, HealShare: heart.HealthPercentIncrement01, BlockKind: heart.TileIndex),
        ExplodePowerup blast => new LevelCell(CellKind.ExplodePowerup, BlockKind: blast.TileIndex),
        MineableTile block when block.GetType() == typeof(MineableTile) =>
            new LevelCell(CellKind.Block, block.MineIndex, block.GetValue(), block.EncrustedCoin.IsPresent(), BlockKind: block.TileIndex),
        // A wall, or anything else that stops a hammer in front of it.
        _ => new LevelCell(CellKind.Wall),
    };
}
