/*
 * Filters a stream one sample at a time. SetCutoff turns the kind, cutoff and Q into five
 * coefficients, and Process applies them to the current input and the last two inputs and outputs.
 * The constructor calls SetCutoff, so coefficients exist before the first Process. One instance
 * carries the history of one stream, so samples must arrive in order.
 */
namespace Orebound.Services.Audio.Synthesis;

/// <summary>
/// A 12 dB per octave filter (the audio cookbook's biquad). The cutoff may be moved while it runs;
/// the filter's memory is kept, so a sweep stays smooth.
/// </summary>
public sealed class BiquadFilter
{
    private readonly FilterKind kind;
    private readonly double sampleRate;
    private readonly double q;
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    public BiquadFilter(FilterKind kind, double cutoffHz, double q, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(q);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        this.kind = kind;
        this.q = q;
        this.sampleRate = sampleRate;
        SetCutoff(cutoffHz);
    }

    public void SetCutoff(double cutoffHz)
    {
        // Kept below Nyquist, or the coefficients blow up.
        var f = Math.Clamp(cutoffHz, 10.0, sampleRate * 0.45);
        // The clamp holds this angle above 0 and at most 0.9 pi, so the sine, and with it alpha,
        // stays positive.
        var w = 2.0 * Math.PI * f / sampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2.0 * q);
        double n0, n1, n2;
        switch (kind)
        {
            case FilterKind.LowPass:
                n0 = (1.0 - cos) / 2.0; n1 = 1.0 - cos; n2 = n0;
                break;
            case FilterKind.HighPass:
                n0 = (1.0 + cos) / 2.0; n1 = -(1.0 + cos); n2 = n0;
                break;
            case FilterKind.BandPass:
                n0 = alpha; n1 = 0.0; n2 = -alpha;
                break;
            default:
                throw new InvalidOperationException($"Unknown filter kind {kind}.");
        }
        // Dividing by a0 here spares Process a division. A low-pass at a quarter of the sample
        // rate has cos 0 and numerators 0.5, 1, 0.5.
        var a0 = 1.0 + alpha;
        b0 = n0 / a0; b1 = n1 / a0; b2 = n2 / a0;
        a1 = -2.0 * cos / a0; a2 = (1.0 - alpha) / a0;
    }

    public float Process(float input)
    {
        var y = b0 * input + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value must be saved before the newer one overwrites it.
        x2 = x1; x1 = input;
        y2 = y1; y1 = y;
        return (float)y;
    }

    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }
}
