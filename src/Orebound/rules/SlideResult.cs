namespace Orebound.Rules;

/// <summary>What a slide came to.</summary>
public enum SlideResult : byte
{
    /// <summary>Not taken: nothing changed (no hammer in play, or a way other than down before the drop).</summary>
    Refused,

    /// <summary>The hammer is at rest and alive.</summary>
    Rested,

    /// <summary>The attempt is over: worn out or in lava.</summary>
    Ended,
}
