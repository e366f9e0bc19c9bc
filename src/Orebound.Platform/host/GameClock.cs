namespace Orebound.Platform.Host;

/// <summary>
/// Game time (which follows the time scale and stands still at 0) and real time, with their frame deltas.
/// The frame loop advances it; nothing else reads a wall clock.
/// </summary>
public sealed class GameClock
{
    /// <summary>A stall longer than this counts as this long, so the hammer never jumps through the board.</summary>
    public const double MaximumDeltaTime = 0.5;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds since the start.</summary>
    public float Time => (float)GameTimeExact;

    public double GameTimeExact { get; private set; }

    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since the start, whatever the time scale.</summary>
    public float RealTime => (float)RealTimeExact;

    public double RealTimeExact { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The real seconds the last frame was given, before any clamping, as a recording keeps them.</summary>
    public double LastStepSeconds { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>The frame rate the game asks for; -1 lets the display decide.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>The display's refresh rate in hertz, as the backend reports it.</summary>
    public double RefreshRate { get; set; } = 60;

    internal void Advance(double realSeconds)
    {
        LastStepSeconds = realSeconds;
        var unscaled = Math.Clamp(realSeconds, 0, MaximumDeltaTime);
        RealTimeExact += realSeconds < 0 ? 0 : realSeconds;
        UnscaledDeltaTime = (float)unscaled;
        var scaled = unscaled * Math.Max(0f, TimeScale);
        DeltaTime = (float)scaled;
        GameTimeExact += scaled;
        FrameCount++;
    }
}
