namespace Orebound.Services.Audio.Synthesis;

/// <summary>A phase-accumulating oscillator whose frequency may change on every sample.</summary>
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
        var value = waveform switch
        {
            Waveform.Sine => (float)Math.Sin(phase * 2.0 * Math.PI),
            Waveform.Square => phase < pulseWidth ? 1f : -1f,
            Waveform.Triangle => (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase),
            Waveform.Saw => (float)(2.0 * phase - 1.0),
            Waveform.Noise => held,
            _ => throw new InvalidOperationException($"Unknown waveform {waveform}."),
        };
        phase += frequency / sampleRate;
        if (phase >= 1.0)
        {
            phase -= Math.Floor(phase);
            held = noise.NextSigned();
        }
        return value;
    }
}
