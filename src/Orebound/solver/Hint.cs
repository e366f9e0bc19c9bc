using Orebound.Rules;

namespace Orebound.Solver;

/// <summary>
/// The hint: what to do, and for a slide the whole line to the gain it leads to, with the hammer's cell at each
/// rest from where it stands (-1 while it waits above the board); for a purchase, which upgrade.
/// </summary>
public sealed record Hint(HintKind Kind, IReadOnlyList<Slide> Line, IReadOnlyList<int> Cells, Upgrade? Upgrade = null)
{
    public static readonly Hint NothingToGain = new(HintKind.NothingToGain, [], []);

    public static readonly Hint NoneFound = new(HintKind.NoneFound, [], []);

    /// <summary>The slide to make now, when the hint is a slide.</summary>
    public Slide? FirstSlide => Kind == HintKind.Slide ? Line[0] : null;
}
