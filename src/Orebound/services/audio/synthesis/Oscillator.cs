/*
 * Next reads the waveform at the current phase, a fraction of a cycle from 0 up to 1, then
 * advances the phase by the frequency over the sample rate. Each call therefore yields one sample
 * and must be made in order. The noise waveform holds a seeded random value and draws another when
 * the phase wraps, so frequency sets how often it changes.
 */
namespace Orebound.Services.Audio.Synthesis;

/// <summary>
/// A phase-accumulating oscillator whose frequency may change on every sample. Square and saw edges are
/// rounded off (polyBLEP), so high and sweeping notes do not alias into whistles.
/// </summary>
public sealed class Oscillator
{
    private readonly Waveform waveform;
    private readonly double sampleRate;
    private readonly float pulseWidth;
    private readonly NoiseSource noise;
    private double phase;
    private float held;

    public Oscillator(Waveform waveform, int sampleRate, uint seed = 1, float pulseWidth = 0.5f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (pulseWidth is <= 0f or >= 1f)
        {
            throw new ArgumentOutOfRangeException(nameof(pulseWidth), pulseWidth, "Pulse width must lie in (0, 1).");
        }
        this.waveform = waveform;
        this.sampleRate = sampleRate;
        this.pulseWidth = pulseWidth;
        noise = new NoiseSource(seed);
        held = noise.NextSigned();
    }

    public float Next(double frequency)
    {
        // Capped so the two correction windows in Blep cannot overlap; the phase below still
        // advances uncapped.
        var step = Math.Min(frequency / sampleRate, 0.5);
        var value = waveform switch
        {
            Waveform.Sine => (float)Math.Sin(phase * 2.0 * Math.PI),
            Waveform.Square => (float)((phase < pulseWidth ? 1.0 : -1.0)
                + Blep(phase, step) - Blep((phase + 1.0 - pulseWidth) % 1.0, step)),
            Waveform.Triangle => (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase),
            Waveform.Saw => (float)(2.0 * phase - 1.0 - Blep(phase, step)),
            Waveform.Noise => held,
            _ => throw new InvalidOperationException($"Unknown waveform {waveform}."),
        };
        phase += frequency / sampleRate;
        if (phase >= 1.0)
        {
            // Floor drops several whole cycles at once when the frequency exceeds the sample rate:
            // 2.3 becomes 0.3.
            phase -= Math.Floor(phase);
            held = noise.NextSigned();
        }
        return value;
    }

    /// <summary>The correction that smooths a unit jump at phase 0 over one sample either side.</summary>
    private static double Blep(double phase, double step)
    {
        if (step <= 0.0)
        {
            return 0.0;
        }
        // Just after the jump the correction goes from -1 to 0. At phase 0 a saw gives -1 + 1 = 0,
        // the middle of its jump.
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1.0;
        }
        // Just before the jump t runs from -1 towards 0, and the correction rises from 0 towards
        // 1.
        if (phase > 1.0 - step)
        {
            var t = (phase - 1.0) / step;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }
}
