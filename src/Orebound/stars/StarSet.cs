namespace Orebound.Stars;

/// <summary>The three stars of a level: cleared, cleared within the attempts it asks for, cleared with no hint.</summary>
public readonly record struct StarSet(bool Cleared, bool Quick, bool NoHints)
{
    public static readonly StarSet None = default;

    public static readonly StarSet All = new(true, true, true);

    public int Count => (Cleared ? 1 : 0) + (Quick ? 1 : 0) + (NoHints ? 1 : 0);

    /// <summary>The stars as bits, cleared first, as the save keeps them.</summary>
    public int Mask => (Cleared ? 1 : 0) | (Quick ? 2 : 0) | (NoHints ? 4 : 0);

    /// <summary>Star 0, 1 or 2, in the order the banner shows them.</summary>
    public bool Has(int star) => (Mask >> star & 1) != 0;

    public static StarSet FromMask(int mask) => new((mask & 1) != 0, (mask & 2) != 0, (mask & 4) != 0);

    /// <summary>Every star either set holds: a star once earned stays earned.</summary>
    public StarSet With(StarSet other) => FromMask(Mask | other.Mask);
}
