namespace Orebound.Controls;

/// <summary>The make of pad, whose buttons carry different marks in the same places.</summary>
public enum PadFamily
{
    /// <summary>A, B, X, Y and LB, RB: Xbox pads, the Steam Deck and any pad not known otherwise.</summary>
    Xbox,

    /// <summary>Cross, circle, square, triangle and L1, R1.</summary>
    PlayStation,

    /// <summary>B at the bottom, A on the right, Y on the left, X at the top, and L, R.</summary>
    Nintendo,
}
