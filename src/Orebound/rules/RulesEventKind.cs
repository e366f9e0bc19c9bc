namespace Orebound.Rules;

/// <summary>What happened, in the order the rules decide it; each names the fields of <see cref="RulesEvent"/> it fills.</summary>
public enum RulesEventKind : byte
{
    /// <summary>The drop: the hammer enters the board at <c>Cell</c>, its start, from the cell above.</summary>
    Dropped,

    /// <summary>The hammer leaves <c>Other</c> for <c>Cell</c> (where it rests, or the lava it ends on); not raised for a bump in place.</summary>
    Slid,

    /// <summary>A block at <c>Cell</c> is mined: <c>Cost</c> the health it took (0 for the drop and a blast), <c>Value</c> the cash its pile item is worth, <c>Health</c> after.</summary>
    Mined,

    /// <summary>The key at <c>Cell</c>, number <c>Other</c> in layout order, is taken and stored: <c>Cost</c> and <c>Health</c> as for a block.</summary>
    KeyTaken,

    /// <summary>The coin set into the block just mined at <c>Cell</c> is held for the sale: <c>Value</c>.</summary>
    CoinHeld,

    /// <summary>The hammer is at rest on <c>Cell</c>; <c>Other</c> is what stopped it (-1 at the edge), <c>Cause</c> why. Every rest is a stop, a bump in place too.</summary>
    Stopped,

    /// <summary>The power-up at <c>Cell</c> is set off; it stays and keeps stopping the hammer, used.</summary>
    PowerupSetOff,

    /// <summary>The heart at <c>Cell</c> restores <c>Value</c> health (its share of the maximum), <c>Health</c> after.</summary>
    Healed,

    /// <summary>Ring <c>Ring</c> of the blast at <c>Other</c> reaches <c>Cell</c>; a plain block there is mined next.</summary>
    Blast,

    /// <summary>The lava at <c>Cell</c> takes all the hammer's health.</summary>
    Lava,

    /// <summary>The attempt is over: <c>Ending</c> says how, <c>Cell</c> where the hammer was.</summary>
    WornOut,

    /// <summary>The coins held in the attempt are paid: <c>Value</c>.</summary>
    CoinsPaid,

    /// <summary>The pile is sold: <c>Value</c> its worth, <c>Other</c> its items.</summary>
    Sold,

    /// <summary>Every key the door needs is stored: it opens, and the next hammer flies into it.</summary>
    DoorOpened,

    /// <summary>A new hammer waits above the start: <c>Health</c> its maximum, <c>Other</c> the attempt's number from 1.</summary>
    NewHammer,

    /// <summary><c>Upgrade</c> bought for <c>Value</c>, now at level <c>Other</c>; the waiting hammer has <c>Health</c>, its new maximum.</summary>
    Bought,
}
