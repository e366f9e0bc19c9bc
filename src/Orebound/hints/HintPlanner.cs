using Orebound.Board;
using Orebound.Bots;
using Orebound.Platform.Preferences;

namespace Orebound.Hints;

/// <summary>
/// Finds the slide worth making with the verifier's look-ahead: every slide is tried in a fork of the real
/// game started from the attempt's save with its slides replayed. A slide that gains the door, a key or value
/// wins as the verifier would choose it; when none does, a slide to a cell new to the attempt from which a
/// second slide gains is the hint; otherwise nothing is left to gain.
/// </summary>
public sealed class HintPlanner(GameSetup setup, int seed = 1)
{
    private static readonly GameBoardManager.SlideDirection[] AllDirections =
        [GameBoardManager.SlideDirection.Down, GameBoardManager.SlideDirection.Left, GameBoardManager.SlideDirection.Right, GameBoardManager.SlideDirection.Up];

    /// <summary>Forks at once: every core but the one the game's frames need, up to the 16 of a two-slide search.</summary>
    public static int ParallelForks { get; } = Math.Clamp(Environment.ProcessorCount - 1, 1, 16);

    private readonly SlidePlanner planner = new(setup, new VerifierLimits { ParallelForks = ParallelForks }, seed);

    /// <summary>Frames the look-ahead games have run so far.</summary>
    public long ForkFrames => planner.ForkFrames;

    /// <param name="attemptStart">The save as it stood before the attempt's first slide.</param>
    /// <param name="played">The slides the board has taken in the attempt, in order.</param>
    /// <param name="visited">The cells the hammer has rested on in the attempt, the one it stands on included.</param>
    public HintAdvice Plan(MemoryPreferenceStore attemptStart, IReadOnlyList<GameBoardManager.SlideDirection> played, IReadOnlySet<int> visited)
    {
        var forecasts = planner.ForecastAll(attemptStart, played, AllDirections);
        if (forecasts.Any(SlideChoice.Gains))
        {
            return new HintAdvice(SlideChoice.Best(forecasts, visited, _ => 0)?.Direction);
        }
        // Every second slide after every first one is forecast in one batch, so the forks all run at once.
        var firsts = forecasts.Where(f => f.Taken && !f.AttemptEnded && f.Cell >= 0 && !visited.Contains(f.Cell)).Select(f => f.Direction).ToList();
        var lines = firsts.SelectMany(first => AllDirections.Select(second =>
            ((IReadOnlyList<GameBoardManager.SlideDirection>)[.. played, first], second))).ToList();
        var further = planner.ForecastEach(attemptStart, lines);
        GameBoardManager.SlideDirection? best = null;
        var bestScore = 0f;
        for (var i = 0; i < firsts.Count; i++)
        {
            var score = further.Skip(i * AllDirections.Length).Take(AllDirections.Length)
                .Where(SlideChoice.Gains).Select(SlideChoice.Score).DefaultIfEmpty(0f).Max();
            if (score > bestScore)
            {
                best = firsts[i];
                bestScore = score;
            }
        }
        return new HintAdvice(best);
    }
}
