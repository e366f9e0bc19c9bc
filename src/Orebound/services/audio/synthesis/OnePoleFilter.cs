/*
 * Moves a running low value part of the way towards each input and returns it, or, for a
 * high-pass, the input minus it. That value carries over between calls, so one instance serves one
 * stream.
 */
namespace Orebound.Services.Audio.Synthesis;

/// <summary>A gentle 6 dB per octave low- or high-pass.</summary>
public sealed class OnePoleFilter
{
    private readonly bool highPass;
    private readonly float coefficient;
    private float low;

    public OnePoleFilter(bool highPass, double cutoffHz, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cutoffHz);
        this.highPass = highPass;
        // For example, 20 Hz at 48000 samples per second gives about 0.0026.
        coefficient = (float)(1.0 - Math.Exp(-2.0 * Math.PI * cutoffHz / sampleRate));
    }

    public float Process(float input)
    {
        low += coefficient * (input - low);
        return highPass ? input - low : low;
    }

    public void Process(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }
}
