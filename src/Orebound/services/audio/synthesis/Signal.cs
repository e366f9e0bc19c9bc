using Orebound.Platform.Audio;

namespace Orebound.Services.Audio.Synthesis;

/// <summary>A mono mixing buffer of fixed length that notes and noise are added into.</summary>
public sealed class Signal
{
    private const double FadeInSeconds = 0.002;
    private const double FadeOutSeconds = 0.02;
    private const double DcCutoffHz = 20.0;

    // Filter cutoffs are moved in small blocks rather than every sample: just as smooth to the ear, far cheaper.
    private const int SweepBlock = 16;

    private readonly float[] samples;

    public Signal(double seconds, int sampleRate = AudioClip.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        samples = new float[(int)Math.Round(seconds * sampleRate)];
    }

    public int SampleRate { get; }

    public Span<float> Samples => samples;

    public double Length => (double)samples.Length / SampleRate;

    /// <summary>Adds <paramref name="tone"/> starting <paramref name="at"/> seconds in; what runs past the end is cut.</summary>
    public void Add(Tone tone, double at)
    {
        var oscillator = new Oscillator(tone.Waveform, SampleRate, tone.Seed, tone.PulseWidth);
        var (first, count) = Span(at, tone.Duration);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            var hz = tone.Pitch.At(t);
            if (tone.VibratoSemitones != 0.0)
            {
                hz *= Math.Pow(2.0, tone.VibratoSemitones * Math.Sin(2.0 * Math.PI * tone.VibratoHz * t) / 12.0);
            }
            samples[first + i] += tone.Gain * tone.Envelope.Level((float)t, tone.Gate) * oscillator.Next(hz);
        }
    }

    /// <summary>Adds <paramref name="burst"/> starting <paramref name="at"/> seconds in; what runs past the end is cut.</summary>
    public void Add(NoiseBurst burst, double at)
    {
        var noise = new NoiseSource(burst.Seed);
        var filter = new BiquadFilter(burst.Filter, burst.Cutoff.At(0.0), burst.Q, SampleRate);
        var (first, count) = Span(at, burst.Duration);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            if (i % SweepBlock == 0)
            {
                filter.SetCutoff(burst.Cutoff.At(t));
            }
            samples[first + i] += burst.Gain * burst.Envelope.Level((float)t, burst.Gate) * filter.Process(noise.NextSigned());
        }
    }

    /// <summary>Adds <paramref name="other"/> scaled by <paramref name="gain"/>, starting <paramref name="at"/> seconds in.</summary>
    public void Mix(Signal other, double at, float gain)
    {
        if (other.SampleRate != SampleRate)
        {
            throw new ArgumentException("Signals of different sample rates cannot be mixed.", nameof(other));
        }
        var (first, count) = Span(at, other.Length);
        for (var i = 0; i < count; i++)
        {
            samples[first + i] += gain * other.samples[i];
        }
    }

    /// <summary>The largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    /// <summary>
    /// The finished clip: DC removed, a short fade at each end so it starts and stops without a click,
    /// and scaled so its loudest sample is <paramref name="peak"/>.
    /// </summary>
    public AudioClip ToClip(string name, float peak)
    {
        if (peak is <= 0f or > 1f)
        {
            throw new ArgumentOutOfRangeException(nameof(peak), peak, "Peak must lie in (0, 1].");
        }
        var finished = (float[])samples.Clone();
        new OnePoleFilter(highPass: true, DcCutoffHz, SampleRate).Process(finished);
        Fade(finished, (int)(FadeInSeconds * SampleRate), fromStart: true);
        Fade(finished, (int)(FadeOutSeconds * SampleRate), fromStart: false);
        var loudest = Peak(finished);
        if (loudest == 0f || !float.IsFinite(loudest))
        {
            throw new InvalidOperationException($"Sound {name} came out silent or broken.");
        }
        var scale = peak / loudest;
        for (var i = 0; i < finished.Length; i++)
        {
            finished[i] *= scale;
        }
        return new AudioClip(name, finished, SampleRate);
    }

    private static void Fade(float[] target, int length, bool fromStart)
    {
        length = Math.Min(length, target.Length);
        for (var i = 0; i < length; i++)
        {
            // Raised cosine from 0 at the very edge sample to 1 inside.
            var gain = (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / length));
            target[fromStart ? i : target.Length - 1 - i] *= gain;
        }
    }

    private (int First, int Count) Span(double at, double seconds)
    {
        var first = (int)Math.Round(at * SampleRate);
        if (first < 0 || first >= samples.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(at), at, "Start lies outside the signal.");
        }
        var count = Math.Min((int)Math.Ceiling(seconds * SampleRate), samples.Length - first);
        return (first, count);
    }
}
