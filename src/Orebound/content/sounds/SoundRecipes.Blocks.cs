/*
 * Builds the hammer's whooshes and knocks and a separate break sound for each kind of block. The
 * methods share a pattern: noise gives the crack or rush of air, low sweeps or ringing sines give
 * the body, and grains or shards give the debris. Each returns a fresh Signal to Effect, which
 * sets its peak; the material is told by filter range, pitch and decay.
 */
using Orebound.Services.Audio.Synthesis;

namespace Orebound.Content.Sounds;

/// <summary>The hammer's movement and the blocks it breaks.</summary>
internal static partial class SoundRecipes
{
    /// <summary>
    /// Two noise bands rise together, the higher one at 0.4 gain, and their slow attacks make the
    /// sound swell instead of strike.
    /// </summary>
    private static Signal Slide()
    {
        var s = new Signal(0.32);
        s.Add(Noise(11, FilterKind.BandPass, 350, 1800, 0.26, 1.2, new Envelope(0.07f, 0.2f, 0f, 0.02f), 1f), 0);
        s.Add(Noise(12, FilterKind.BandPass, 900, 3200, 0.26, 2.0, new Envelope(0.09f, 0.16f, 0f, 0.02f), 0.4f), 0);
        return s;
    }

    /// <summary>
    /// A low-pass closing from 4200 to 900 Hz makes the crack, a falling sine the thump, and six
    /// grains the rubble. The last grain can start at 0.22 seconds and still fade out before 0.36.
    /// </summary>
    private static Signal BreakStone()
    {
        var s = new Signal(0.36);
        s.Add(Noise(21, FilterKind.LowPass, 4200, 900, 0.08, 0.8, Envelope.Pluck(0.001f, 0.12f), 1f), 0);
        s.Add(Sweep(Waveform.Sine, 170, 60, 0.1, Envelope.Pluck(0.002f, 0.18f), 0.8f), 0);
        AddGrains(s, 22, 6, 0.03, 0.22, 1500, 3600, 0.03f, 0.5f);
        return s;
    }

    /// <summary>
    /// Softer than stone: the noise stays under 900 Hz, its attack is slower, and twice as many
    /// grains sit lower, between 400 and 1400 Hz.
    /// </summary>
    private static Signal BreakDirt()
    {
        var s = new Signal(0.3);
        s.Add(Noise(31, FilterKind.LowPass, 900, 280, 0.2, 0.8, new Envelope(0.006f, 0.2f, 0f, 0.02f), 1.3f), 0);
        s.Add(Sweep(Waveform.Sine, 110, 55, 0.12, Envelope.Pluck(0.004f, 0.16f), 0.4f), 0);
        AddGrains(s, 32, 12, 0.02, 0.22, 400, 1400, 0.04f, 0.5f);
        return s;
    }

    /// <summary>A clang: the uneven overtones of a struck metal bar over a short crack.</summary>
    private static Signal BreakOre()
    {
        var s = new Signal(0.7);
        ReadOnlySpan<(double Ratio, float Gain, float Decay)> partials =
            [(1.0, 1f, 0.6f), (2.76, 0.6f, 0.4f), (5.40, 0.4f, 0.25f), (8.93, 0.25f, 0.15f)];
        foreach (var p in partials)
        {
            // The ratios are not whole numbers, which makes the ring metallic: 420 Hz times 2.76
            // gives about 1159 Hz. Higher partials are quieter and die sooner.
            s.Add(Sine(420 * p.Ratio, Envelope.Pluck(0.001f, p.Decay), 0.5f * p.Gain), 0);
        }
        s.Add(Noise(41, FilterKind.HighPass, 3000, 3000, 0, 0.7, Envelope.Pluck(0.001f, 0.03f), 0.6f), 0);
        s.Add(Noise(42, FilterKind.LowPass, 3000, 800, 0.06, 0.8, Envelope.Pluck(0.001f, 0.08f), 0.5f), 0);
        return s;
    }

    /// <summary>Glass: a high E major chord that rings, and a few tinkling shards.</summary>
    private static Signal BreakCrystal()
    {
        var s = new Signal(0.8);
        ReadOnlySpan<(int Note, float Decay)> chord = [(88, 0.7f), (95, 0.5f), (100, 0.4f), (104, 0.3f)];
        foreach (var (note, decay) in chord)
        {
            s.Add(Sine(Notes.Frequency(note), Envelope.Pluck(0.001f, decay), 0.35f), 0);
        }
        s.Add(Noise(51, FilterKind.HighPass, 5000, 5000, 0, 0.7, Envelope.Pluck(0.0005f, 0.02f), 0.6f), 0);
        var random = new NoiseSource(52);
        ReadOnlySpan<int> shards = [100, 103, 105, 107, 110];
        for (var i = 0; i < 6; i++)
        {
            // The cast cuts the fraction off: a draw of 0.5 gives 2.5, so index 2 and note 105.
            // The draw must stay below 1, or the index would run past the span. The note is drawn
            // before the start time, and swapping them would change the sound.
            var note = shards[(int)(random.NextUnit() * shards.Length)];
            s.Add(Sine(Notes.Frequency(note), Envelope.Pluck(0.001f, 0.08f), 0.25f), random.Range(0.03, 0.35));
        }
        return s;
    }

    /// <summary>
    /// Two low falling sweeps and 0.03 seconds of dull noise, all struck at zero and gone within
    /// about 0.15 seconds.
    /// </summary>
    private static Signal Bump()
    {
        var s = new Signal(0.2);
        s.Add(Sweep(Waveform.Sine, 140, 50, 0.08, Envelope.Pluck(0.002f, 0.14f), 1f), 0);
        s.Add(Sweep(Waveform.Triangle, 90, 45, 0.08, Envelope.Pluck(0.002f, 0.1f), 0.5f), 0);
        s.Add(Noise(61, FilterKind.LowPass, 600, 600, 0, 0.7, Envelope.Pluck(0.001f, 0.03f), 0.8f), 0);
        return s;
    }

    /// <summary>Air rushing past: swells and sinks, a falling band where the slide's rises.</summary>
    private static Signal Woosh()
    {
        var s = new Signal(0.56);
        // Both bands fall three octaves in half a second, the second an octave above the first and
        // quieter.
        s.Add(Noise(71, FilterKind.BandPass, 2400, 300, 0.5, 1.0, new Envelope(0.18f, 0.34f, 0f, 0.02f), 1f), 0);
        s.Add(Noise(72, FilterKind.BandPass, 4800, 600, 0.5, 1.5, new Envelope(0.16f, 0.3f, 0f, 0.02f), 0.35f), 0);
        return s;
    }
}
