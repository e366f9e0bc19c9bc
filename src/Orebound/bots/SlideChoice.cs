namespace Orebound.Bots;

/// <summary>
/// Which forecast slide is worth making: the door first, then keys, then value (a death costing the health
/// it leaves unused), then a cell not yet visited in the attempt, the less rested on before the better;
/// none when nothing is gained.
/// </summary>
public static class SlideChoice
{
    public static SlideForecast? Best(IReadOnlyList<SlideForecast> forecasts, IReadOnlySet<int> visited, Func<int, int> restsOn)
    {
        SlideForecast? best = null;
        var bestScore = 0f;
        foreach (var forecast in forecasts)
        {
            if (!forecast.Taken)
            {
                continue;
            }
            var score = Score(forecast);
            if (score <= 0f && !visited.Contains(forecast.Cell) && forecast.Cell >= 0 && !EndsInVain(forecast))
            {
                score = 0.01f / (1 + restsOn(forecast.Cell));
            }
            if (score > bestScore)
            {
                best = forecast;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>What the slide itself gains: the door, keys and value, less the health a death leaves unused.</summary>
    public static float Score(SlideForecast forecast)
    {
        var score = (forecast.LevelCompleted ? 1e9f : 0f) + forecast.KeysGained * 1e6f + forecast.ValueGained;
        return EndsInVain(forecast) ? score - forecast.HealthBefore * 0.25f : score;
    }

    /// <summary>True when the slide gains the door, a key or value.</summary>
    public static bool Gains(SlideForecast forecast) => forecast.Taken && Score(forecast) > 0f;

    private static bool EndsInVain(SlideForecast forecast) => forecast.AttemptEnded && forecast.KeysGained == 0 && !forecast.LevelCompleted;
}
