namespace Orebound.Bots;

/// <summary>How long the level verifier keeps trying before it calls a level failed.</summary>
public sealed record VerifierLimits
{
    public int MaxAttemptsPerLevel { get; init; } = 60;

    public int MaxSlidesPerAttempt { get; init; } = 60;

    /// <summary>Frames of the played game (look-aheads not counted) one level may take.</summary>
    public long MaxFramesPerLevel { get; init; } = 1_000_000;

    /// <summary>Frames one wait for the board to be ready may take: a death, a sale or a level change.</summary>
    public int MaxFramesPerWait { get; init; } = 3_000;

    /// <summary>How the played game asks for its slides; the look-ahead games always use the keys.</summary>
    public SlideInput SlideInput { get; init; } = SlideInput.ArrowKeys;

    /// <summary>Look-ahead games run at once.</summary>
    public int ParallelForks { get; init; } = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
}
