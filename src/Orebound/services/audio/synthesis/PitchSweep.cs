namespace Orebound.Services.Audio.Synthesis;

/// <summary>
/// A frequency gliding from <see cref="StartHz"/> to <see cref="EndHz"/> over <see cref="Time"/> seconds,
/// evenly in musical steps, then held.
/// </summary>
public readonly record struct PitchSweep(double StartHz, double EndHz, double Time)
{
    public static PitchSweep Constant(double hz) => new(hz, hz, 0.0);

    public double At(double time)
    {
        if (Time <= 0.0 || time >= Time)
        {
            return EndHz;
        }
        if (time <= 0.0)
        {
            return StartHz;
        }
        return StartHz * Math.Pow(EndHz / StartHz, time / Time);
    }

    /// <summary>The same sweep moved by <paramref name="semitones"/>.</summary>
    public PitchSweep Transposed(double semitones)
    {
        var ratio = Math.Pow(2.0, semitones / 12.0);
        return this with { StartHz = StartHz * ratio, EndHz = EndHz * ratio };
    }
}
