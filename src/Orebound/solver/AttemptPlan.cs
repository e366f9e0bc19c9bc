using Orebound.Rules;

namespace Orebound.Solver;

/// <summary>
/// One attempt of a solver's line: the upgrades bought while the hammer waits, the slides from the drop on, how
/// the attempt ends (worn out, in lava, or given up once the slides are made), and the keys stored and cash held
/// once its pile is sold.
/// </summary>
public sealed record AttemptPlan(IReadOnlyList<Upgrade> Bought, IReadOnlyList<Slide> Slides, Ending Ending, int KeysAfter, float CashAfter);
