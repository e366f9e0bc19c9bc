namespace Orebound.Rules;

/// <summary>How an attempt ended.</summary>
public enum Ending : byte
{
    /// <summary>Still going.</summary>
    None,

    /// <summary>The hammer came to rest with no health left.</summary>
    WornOut,

    Lava,

    /// <summary>The player gave the attempt up (the hammer is killed where it stands).</summary>
    GaveUp,
}
