namespace Orebound.Bots;

/// <summary>
/// What the levels from <see cref="FirstLevel"/> on must show for the hammer's health to be what limits an
/// attempt: of the attempts that do not take the last key, at least <see cref="MinHealthShare"/> end with the
/// hammer worn out and at most <see cref="MaxGivenUpShare"/> are given up with health left.
/// </summary>
public sealed record LoopTarget
{
    /// <summary>The first level counted, from 1: the first two are kept gentle.</summary>
    public int FirstLevel { get; init; } = 3;

    public double MinHealthShare { get; init; } = 0.60;

    public double MaxGivenUpShare { get; init; } = 0.25;
}
