using System.Globalization;

namespace Orebound.Generator;

/// <summary>
/// How hard a level is, measured on the solver's line: the fewest attempts it found, the fewest slides that take
/// the keys its attempts take, the upgrades it buys, and the share of the ways its key-taking attempts can end
/// (worn out or in lava) that store fewer keys than the line does: how easily an attempt is wasted. <see cref="Value"/>
/// folds them into one figure, about 10 for each attempt past the first, up to 40 for an attempt that almost
/// every way goes wrong, one for every three slides to plan and 3 for each purchase.
/// </summary>
public readonly record struct LevelDifficulty(int Attempts, int Slides, int Upgrades, double DeadEndShare)
{
    public const double PerAttempt = 10;
    public const double PerDeadEnds = 40;
    public const double PerSlide = 1.0 / 3;
    public const double PerUpgrade = 3;

    /// <summary>The figure's make-up in a few words, for the tables that print it.</summary>
    public const string Explained = "10 an attempt past the first, up to 40 for an attempt most ways of ending miss its keys, 1 per 3 slides to the keys, 3 a purchase";

    public double Value => PerAttempt * (Attempts - 1) + PerDeadEnds * DeadEndShare + PerSlide * Slides + PerUpgrade * Upgrades;

    /// <summary>The figure as the tables print it, to one decimal.</summary>
    public string Text => Value.ToString("0.0", CultureInfo.InvariantCulture);
}
