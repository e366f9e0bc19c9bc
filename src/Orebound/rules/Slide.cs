namespace Orebound.Rules;

/// <summary>The four ways the hammer slides, numbered as the board numbers them.</summary>
public enum Slide
{
    /// <summary>Towards column 0.</summary>
    Left = 0,

    /// <summary>Towards the last column.</summary>
    Right = 1,

    /// <summary>Towards the top row.</summary>
    Up = 2,

    /// <summary>Towards row 0; the first slide of every attempt, the drop, is this one.</summary>
    Down = 3,
}
