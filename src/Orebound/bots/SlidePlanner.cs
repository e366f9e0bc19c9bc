using Orebound.Board;
using Orebound.Platform.Preferences;

namespace Orebound.Bots;

/// <summary>
/// Looks one slide ahead without knowing the rules: each candidate is played in a fork of the game, started
/// from the save as it stood when the attempt began, with the attempt's slides replayed first.
/// </summary>
public sealed class SlidePlanner(GameSetup setup, VerifierLimits limits, int seed)
{
    private long forkFrames;

    /// <summary>Frames run by all look-ahead games so far.</summary>
    public long ForkFrames => Interlocked.Read(ref forkFrames);

    public IReadOnlyList<SlideForecast> ForecastAll(MemoryPreferenceStore attemptStart,
        IReadOnlyList<GameBoardManager.SlideDirection> played, IReadOnlyList<GameBoardManager.SlideDirection> candidates) =>
        ForecastEach(attemptStart, [.. candidates.Select(candidate => (played, candidate))]);

    /// <summary>
    /// Several lines of play forecast together, as many forks at once as the limits allow: each line is its
    /// slides from the attempt's start and the candidate after them.
    /// </summary>
    public IReadOnlyList<SlideForecast> ForecastEach(MemoryPreferenceStore attemptStart,
        IReadOnlyList<(IReadOnlyList<GameBoardManager.SlideDirection> Played, GameBoardManager.SlideDirection Candidate)> lines)
    {
        var forecasts = new SlideForecast[lines.Count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = limits.ParallelForks };
        Parallel.For(0, lines.Count, options, i => forecasts[i] = Forecast(attemptStart, lines[i].Played, lines[i].Candidate));
        return forecasts;
    }

    public SlideForecast Forecast(MemoryPreferenceStore attemptStart, IReadOnlyList<GameBoardManager.SlideDirection> played,
        GameBoardManager.SlideDirection candidate)
    {
        var fork = new HeadlessGame(setup, PreferenceCopy.Of(attemptStart), seed);
        try
        {
            if (!fork.WaitUntilReady(limits.MaxFramesPerWait))
            {
                return new SlideForecast(candidate, false, 0, 0f, false, false, -1, 0f, 0f);
            }
            foreach (var direction in played)
            {
                fork.Slide(direction);
                fork.WaitUntilReady(limits.MaxFramesPerWait);
            }
            var before = fork.Read();
            var taken = fork.Slide(candidate);
            if (taken)
            {
                fork.WaitUntilReady(limits.MaxFramesPerWait);
            }
            return SlideForecast.Between(candidate, taken, before, fork.Read());
        }
        finally
        {
            Interlocked.Add(ref forkFrames, fork.Frames);
        }
    }
}
