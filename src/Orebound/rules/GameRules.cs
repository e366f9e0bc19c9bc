namespace Orebound.Rules;

/// <summary>
/// The rules as steps on a <see cref="RulesState"/>: a slide (the first of an attempt is the drop), giving up,
/// a purchase while the hammer waits, and the next attempt (the sale, then the door or a new hammer). Each step
/// changes the state in place to where it stands once everything is at rest, tells the events in order to the
/// sink given, and allocates nothing.
/// </summary>
public static class GameRules
{
    /// <summary>The rings of a blast: its own cell, then one cell further along each arm per ring.</summary>
    public const int BlastRings = 5;

    /// <summary>
    /// One slide. Before the drop only <see cref="Slide.Down"/> is taken: the hammer enters its start (mining a
    /// plain block there for nothing) and slides down from it. In play the hammer walks the cells ahead, mining
    /// every block and key not above its level while its running health is above 0, and stops in front of a wall,
    /// a power-up, a block too strong or one it has no health left for, at the edge, or on lava. At rest it sets
    /// off an unused power-up it stopped against, and an attempt with no health left is over.
    /// </summary>
    public static SlideResult Play(RulesState state, Slide slide, IRulesEvents? events = null)
    {
        if (state.Phase == AttemptPhase.Waiting && slide == Slide.Down)
        {
            Drop(state, events);
        }
        else if (state.Phase != AttemptPhase.InPlay)
        {
            return SlideResult.Refused;
        }
        return Walk(state, slide, events);
    }

    /// <summary>Ends the attempt where the hammer stands; only a hammer in play can be given up.</summary>
    public static bool GiveUp(RulesState state, IRulesEvents? events = null)
    {
        if (state.Phase != AttemptPhase.InPlay)
        {
            return false;
        }
        state.Health = 0f;
        End(state, Ending.GaveUp, events);
        return true;
    }

    /// <summary>Buys one level of an upgrade while the hammer waits for the drop; the hammer takes its new level and health at once.</summary>
    public static bool Buy(RulesState state, Upgrade upgrade, IRulesEvents? events = null)
    {
        var prices = state.Level.Prices;
        if (state.Phase != AttemptPhase.Waiting || !prices.CanBuy(upgrade, state.Wallet))
        {
            return false;
        }
        var price = prices.PriceOf(upgrade, state.Wallet);
        state.Wallet = prices.Buy(upgrade, state.Wallet);
        state.Health = state.MaxHealth;
        events?.Add(new RulesEvent(RulesEventKind.Bought, state.Level.StartCell)
        {
            Upgrade = upgrade, Value = price, Other = state.Wallet.LevelOf(upgrade), Health = state.Health,
        });
        return true;
    }

    /// <summary>
    /// After an attempt is over: the coins held and the pile are paid into the wallet, then the door opens when
    /// the stored keys suffice, or else a new hammer waits above the start with full health.
    /// </summary>
    public static bool NextAttempt(RulesState state, IRulesEvents? events = null)
    {
        if (state.Phase != AttemptPhase.Over)
        {
            return false;
        }
        var start = state.Level.StartCell;
        if (state.CoinsHeld != 0f)
        {
            state.Wallet = state.Wallet.Earn(state.CoinsHeld);
            events?.Add(new RulesEvent(RulesEventKind.CoinsPaid, start) { Value = state.CoinsHeld });
        }
        if (state.PileItems > 0)
        {
            state.Wallet = state.Wallet.Earn(state.PileValue);
            events?.Add(new RulesEvent(RulesEventKind.Sold, start) { Value = state.PileValue, Other = state.PileItems });
        }
        state.CoinsHeld = 0f;
        state.PileValue = 0f;
        state.PileItems = 0;
        if (state.KeysFound >= state.KeysNeeded)
        {
            state.Phase = AttemptPhase.DoorOpen;
            events?.Add(new RulesEvent(RulesEventKind.DoorOpened, start));
            return true;
        }
        state.Attempt++;
        state.Phase = AttemptPhase.Waiting;
        state.Ending = Ending.None;
        state.HammerCell = -1;
        state.Stops = 0;
        state.Health = state.MaxHealth;
        events?.Add(new RulesEvent(RulesEventKind.NewHammer, start) { Health = state.Health, Other = state.Attempt });
        return true;
    }

    private static void Drop(RulesState state, IRulesEvents? events)
    {
        var start = state.Level.StartCell;
        state.Phase = AttemptPhase.InPlay;
        state.HammerCell = start;
        events?.Add(new RulesEvent(RulesEventKind.Dropped, start) { Health = state.Health });
        if (state.KindAt(start) == CellKind.Block)
        {
            MineFree(state, start, events);
        }
    }

    private static SlideResult Walk(RulesState state, Slide slide, IRulesEvents? events)
    {
        var level = state.Level;
        var (stepX, stepY) = slide switch
        {
            Slide.Left => (-1, 0),
            Slide.Right => (1, 0),
            Slide.Up => (0, 1),
            _ => (0, -1),
        };
        var step = stepX + stepY * level.Columns;
        var from = state.HammerCell;
        var hammerLevel = state.HammerLevel;

        // First where the hammer ends and why; the cells it mines are those it passes on the way.
        var health = state.Health;
        var rest = from;
        var stopper = -1;
        var cause = StopCause.Edge;
        var x = level.Column(from) + stepX;
        var y = level.Row(from) + stepY;
        for (; x >= 0 && x < level.Columns && y >= 0 && y < level.Rows; x += stepX, y += stepY)
        {
            var cell = x + y * level.Columns;
            var kind = state.KindAt(cell);
            if (kind == CellKind.Empty)
            {
                rest = cell;
                continue;
            }
            cause = kind switch
            {
                CellKind.Wall => StopCause.Wall,
                CellKind.Lava => StopCause.Lava,
                CellKind.HealthPowerup or CellKind.ExplodePowerup => StopCause.Powerup,
                _ when level[cell].Level > hammerLevel => StopCause.TooStrong,
                _ when health <= 0f => StopCause.NoHealth,
                _ => StopCause.None,
            };
            if (cause != StopCause.None)
            {
                stopper = cell;
                break;
            }
            health += MiningCost.HealthChange(level[cell].Level, hammerLevel);
            rest = cell;
        }
        if (stopper < 0)
        {
            cause = StopCause.Edge;
        }

        var end = cause == StopCause.Lava ? stopper : rest;
        if (end != from)
        {
            events?.Add(new RulesEvent(RulesEventKind.Slid, end) { Other = from });
        }
        for (var cell = from + step; cell != rest + step && rest != from; cell += step)
        {
            if (state.KindAt(cell) != CellKind.Empty)
            {
                Strike(state, cell, events);
            }
        }
        state.HammerCell = end;
        state.Stops++;
        events?.Add(new RulesEvent(RulesEventKind.Stopped, end) { Other = stopper, Cause = cause, Health = state.Health });
        if (cause == StopCause.Lava)
        {
            state.Health = 0f;
            events?.Add(new RulesEvent(RulesEventKind.Lava, end));
            End(state, Ending.Lava, events);
            return SlideResult.Ended;
        }
        if (cause == StopCause.Powerup && !state.IsSpent(stopper))
        {
            SetOff(state, stopper, events);
        }
        if (state.Health <= 0f)
        {
            End(state, Ending.WornOut, events);
            return SlideResult.Ended;
        }
        return SlideResult.Rested;
    }

    /// <summary>A strike in passing: the block or key goes, and its cost is paid; health never falls below 0.</summary>
    private static void Strike(RulesState state, int cell, IRulesEvents? events)
    {
        var content = state.Level[cell];
        var cost = MiningCost.HealthChange(content.Level, state.HammerLevel);
        state.Spend(cell);
        state.Health = Math.Clamp(state.Health + cost, 0f, Math.Max(0f, state.MaxHealth));
        if (content.Kind == CellKind.Key)
        {
            state.KeysFound++;
            events?.Add(new RulesEvent(RulesEventKind.KeyTaken, cell) { Other = content.KeyNumber, Cost = cost, Health = state.Health });
            return;
        }
        Collect(state, cell, cost, events);
    }

    /// <summary>A block mined by the drop or a blast: no strike, no cost.</summary>
    private static void MineFree(RulesState state, int cell, IRulesEvents? events)
    {
        state.Spend(cell);
        Collect(state, cell, 0f, events);
    }

    /// <summary>A mined block's copy goes to the pile, and its coin, if any, is held for the sale.</summary>
    private static void Collect(RulesState state, int cell, float cost, IRulesEvents? events)
    {
        var content = state.Level[cell];
        state.PileValue += content.Value;
        state.PileItems++;
        events?.Add(new RulesEvent(RulesEventKind.Mined, cell) { Cost = cost, Value = content.Value, Health = state.Health });
        if (content.Coin)
        {
            state.CoinsHeld += content.Value;
            events?.Add(new RulesEvent(RulesEventKind.CoinHeld, cell) { Value = content.Value });
        }
    }

    /// <summary>A power-up set off by the hammer at rest in front of it: it works once.</summary>
    private static void SetOff(RulesState state, int cell, IRulesEvents? events)
    {
        var level = state.Level;
        var content = level[cell];
        state.Spend(cell);
        events?.Add(new RulesEvent(RulesEventKind.PowerupSetOff, cell));
        if (content.Kind == CellKind.HealthPowerup)
        {
            var gain = state.MaxHealth * content.HealShare;
            state.Health = Math.Clamp(state.Health + gain, 0f, Math.Max(0f, state.MaxHealth));
            events?.Add(new RulesEvent(RulesEventKind.Healed, cell) { Value = gain, Health = state.Health });
            return;
        }
        // The blast mines every plain block it reaches, whatever its level; keys, walls, lava and power-ups stay.
        var (x, y) = (level.Column(cell), level.Row(cell));
        for (var ring = 0; ring < BlastRings; ring++)
        {
            Reach(state, cell, x + ring, y, ring, events);
            Reach(state, cell, x - ring, y, ring, events);
            Reach(state, cell, x, y + ring, ring, events);
            Reach(state, cell, x, y - ring, ring, events);
        }
    }

    private static void Reach(RulesState state, int blast, int x, int y, int ring, IRulesEvents? events)
    {
        var level = state.Level;
        if (x < 0 || x >= level.Columns || y < 0 || y >= level.Rows)
        {
            return;
        }
        var cell = x + y * level.Columns;
        events?.Add(new RulesEvent(RulesEventKind.Blast, cell) { Other = blast, Ring = ring });
        if (state.KindAt(cell) == CellKind.Block)
        {
            MineFree(state, cell, events);
        }
    }

    private static void End(RulesState state, Ending ending, IRulesEvents? events)
    {
        state.Phase = AttemptPhase.Over;
        state.Ending = ending;
        events?.Add(new RulesEvent(RulesEventKind.WornOut, state.HammerCell) { Ending = ending });
    }
}
