/*
 * Turns a clip into two lists of numbers that can be compared with those of another clip. The
 * spectrum comes from overlapping windowed frames put through a Fourier transform and summed into
 * bands, and the loudness from the level in short steps of time. Similarity then compares either
 * list between two clips, whatever their volume.
 */
using System.Numerics;
using Orebound.Platform.Audio;

namespace Orebound.Tests.Content.Sounds;

/// <summary>A coarse fingerprint of a clip: where its energy sits in pitch and in time.</summary>
internal sealed class SoundProfile
{
    /// <summary>
    /// Has to be a power of two, because the transform below halves it down to single values.
    /// </summary>
    private const int FrameSize = 2048;
    private const int Bands = 24;
    private const double LowestHz = 60;
    private const double HighestHz = 18000;
    private const double TimeStep = 0.025;

    private SoundProfile(double[] spectrum, double[] loudness)
    {
        Spectrum = spectrum;
        Loudness = loudness;
    }

    /// <summary>Share of the energy in each of 24 log-spaced bands.</summary>
    public double[] Spectrum { get; }

    /// <summary>RMS level in 25 ms steps from the start.</summary>
    public double[] Loudness { get; }

    public static SoundProfile Of(AudioClip clip)
    {
        var samples = clip.Samples.Span;
        var spectrum = new double[Bands];
        var frame = new Complex[FrameSize];
        // Frames overlap by half, because the window fades each frame to nothing at its edges. A
        // sample lost at one frame's edge lies in the middle of the next.
        for (var start = 0; start < samples.Length; start += FrameSize / 2)
        {
            for (var i = 0; i < FrameSize; i++)
            {
                var window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / FrameSize);
                frame[i] = start + i < samples.Length ? samples[start + i] * window : 0;
            }
            Fft(frame);
            // Bin 0 is the constant offset and has no place on a log scale. The upper half only
            // mirrors the lower for real samples.
            for (var bin = 1; bin < FrameSize / 2; bin++)
            {
                var hz = (double)bin * clip.SampleRate / FrameSize;
                if (hz is < LowestHz or >= HighestHz)
                {
                    continue;
                }
                // Equal ratios of pitch get equal widths: 60 Hz falls in band 0 and 600 Hz in band
                // 9 (24 × 0.404 = 9.7). 18000 Hz would give 24, one past the end, which is why the
                // check above leaves it out.
                var band = (int)(Bands * Math.Log(hz / LowestHz) / Math.Log(HighestHz / LowestHz));
                spectrum[band] += frame[bin].Magnitude * frame[bin].Magnitude;
            }
        }
        // The clip needs some energy between the two limits, as the shares are divided by this
        // sum.
        var total = spectrum.Sum();
        var step = (int)(TimeStep * clip.SampleRate);
        // Rounds up so that a last, partly filled step has a place: 2500 samples in steps of 1102
        // give 3.
        var loudness = new double[(samples.Length + step - 1) / step];
        for (var i = 0; i < samples.Length; i++)
        {
            loudness[i / step] += samples[i] * samples[i];
        }
        return new SoundProfile(
            [.. spectrum.Select(e => Math.Sqrt(e / total))],
            [.. loudness.Select(e => Math.Sqrt(e / step))]);
    }

    /// <summary>Cosine similarity of two profiles of possibly different lengths (the shorter padded with silence).</summary>
    public static double Similarity(double[] a, double[] b)
    {
        // Scale cancels out, so only shape counts: [1, 1] against [1] gives 1 / √2, about 0.71.
        // Neither list may be all zeros.
        double dot = 0, aa = 0, bb = 0;
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var x = i < a.Length ? a[i] : 0;
            var y = i < b.Length ? b[i] : 0;
            dot += x * y;
            aa += x * x;
            bb += y * y;
        }
        return dot / Math.Sqrt(aa * bb);
    }

    /// <summary>
    /// Transforms the array in place, and its length must be a power of two. The values are first
    /// put in bit-reversed order, then merged in blocks of 2, 4, 8 and so on.
    /// </summary>
    private static void Fft(Complex[] data)
    {
        var n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            // Adds one to j from the top bit down, so j is i with its bits reversed. For a length
            // of 8, i = 1, 2, 3 gives j = 4, 2, 6.
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            // Swaps each pair once; without the test, the second visit would undo the first.
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    // Both values are read before either place is overwritten.
                    var even = data[start + k];
                    var odd = data[start + k + length / 2] * w;
                    data[start + k] = even + odd;
                    data[start + k + length / 2] = even - odd;
                    w *= turn;
                }
            }
        }
    }
}
