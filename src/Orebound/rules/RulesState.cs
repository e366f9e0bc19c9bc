namespace Orebound.Rules;

/// <summary>
/// Where a level stands between two steps of the rules: which cells are spent (a block or key mined, a power-up
/// used; walls and lava never are), the hammer's cell and health, the keys stored, the pile and the coins held
/// for the sale, the stops of this attempt, how the attempt stands, and the wallet. The steps of
/// <see cref="GameRules"/> change it in place, so the same object serves every slide; <see cref="CopyFrom"/>
/// keeps one aside.
/// </summary>
public sealed class RulesState
{
    private readonly ulong[] spent;

    private RulesState(RulesLevel level)
    {
        Level = level;
        spent = new ulong[level.Words];
    }

    public RulesLevel Level { get; }

    /// <summary>The hammer's cell; -1 while it waits above its start.</summary>
    public int HammerCell { get; internal set; } = -1;

    public float Health { get; internal set; }

    /// <summary>The hammer's level: the hammer-level upgrade's.</summary>
    public int HammerLevel => Wallet.HammerLevel;

    public float MaxHealth => Wallet.MaxHealth;

    /// <summary>Keys stored in this level; they stay stored across attempts.</summary>
    public int KeysFound { get; internal set; }

    public int KeysNeeded => Level.KeysNeeded;

    /// <summary>What the blocks mined in this attempt will sell for.</summary>
    public float PileValue { get; internal set; }

    public int PileItems { get; internal set; }

    /// <summary>The cash of the coins mined in this attempt, paid with the pile.</summary>
    public float CoinsHeld { get; internal set; }

    /// <summary>Rests of this attempt's hammer, bumps in place included.</summary>
    public int Stops { get; internal set; }

    public AttemptPhase Phase { get; internal set; }

    public Ending Ending { get; internal set; }

    /// <summary>The attempt under way, from 1.</summary>
    public int Attempt { get; internal set; } = 1;

    public Wallet Wallet { get; internal set; }

    /// <summary>The spent cells, 64 to a word, cell 0 in the lowest bit of the first.</summary>
    public ReadOnlySpan<ulong> SpentWords => spent;

    /// <summary>A level as it begins: nothing mined, the hammer waiting with full health (the door open at once when it needs no keys).</summary>
    public static RulesState Start(RulesLevel level, Wallet wallet) => Resume(level, wallet, [], [], []);

    /// <summary>
    /// A level part played, as a restarted game rebuilds it: the cells mined and sold, the keys stored (by their
    /// numbers) and the power-ups used; the hammer waits with full health and the door opens when the keys suffice.
    /// </summary>
    public static RulesState Resume(RulesLevel level, Wallet wallet, ReadOnlySpan<int> minedCells, ReadOnlySpan<int> keysTaken,
        ReadOnlySpan<int> usedPowerups)
    {
        var state = new RulesState(level) { Wallet = wallet, Health = wallet.MaxHealth };
        foreach (var cell in minedCells)
        {
            if (cell >= 0 && cell < level.CellCount && level[cell].Kind == CellKind.Block)
            {
                state.Spend(cell);
            }
        }
        foreach (var cell in usedPowerups)
        {
            if (cell >= 0 && cell < level.CellCount && level[cell].IsPowerup)
            {
                state.Spend(cell);
            }
        }
        for (var cell = 0; cell < level.CellCount; cell++)
        {
            if (level[cell].Kind == CellKind.Key && keysTaken.Contains(level[cell].KeyNumber) && !state.IsSpent(cell))
            {
                state.Spend(cell);
                state.KeysFound++;
            }
        }
        state.Phase = state.KeysFound >= level.KeysNeeded ? AttemptPhase.DoorOpen : AttemptPhase.Waiting;
        return state;
    }

    /// <summary>A block or key mined, or a power-up used.</summary>
    public bool IsSpent(int cell) => ((spent[cell >> 6] >> (cell & 63)) & 1UL) != 0;

    /// <summary>What the cell holds now: a mined block or key leaves it empty; a used power-up still stands.</summary>
    public CellKind KindAt(int cell)
    {
        var kind = Level[cell].Kind;
        return kind is CellKind.Key or CellKind.Block && IsSpent(cell) ? CellKind.Empty : kind;
    }

    public bool IsUsedPowerup(int cell) => Level[cell].IsPowerup && IsSpent(cell);

    /// <summary>A second state, the same as this one.</summary>
    public RulesState Copy()
    {
        var copy = new RulesState(Level);
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Becomes the same as another state of the same level.</summary>
    public void CopyFrom(RulesState other)
    {
        if (other.Level != Level)
        {
            throw new ArgumentException("A state copies only a state of its own level.", nameof(other));
        }
        Restore(other.Figures, other.spent);
    }

    /// <summary>Everything but the cells.</summary>
    public StateFigures Figures => new(HammerCell, Health, KeysFound, PileValue, PileItems, CoinsHeld, Stops, Phase, Ending, Attempt, Wallet);

    /// <summary>Becomes the state kept as figures and cell words.</summary>
    public void Restore(in StateFigures figures, ReadOnlySpan<ulong> spentWords)
    {
        spentWords.CopyTo(spent);
        (HammerCell, Health, KeysFound, PileValue, PileItems, CoinsHeld, Stops, Phase, Ending, Attempt, Wallet) = figures;
    }

    /// <summary>Same cells and same figures.</summary>
    public bool SameAs(RulesState other) =>
        other.Level == Level && other.Figures == Figures && other.SpentWords.SequenceEqual(SpentWords);

    internal void Spend(int cell) => spent[cell >> 6] |= 1UL << (cell & 63);
}
