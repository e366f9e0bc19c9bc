/*
 * Builds the tuned effects from note numbers turned into hertz by Notes.Frequency, where 12 steps
 * make an octave. Bells come from AddBell and plain notes from Sine, placed at rising start times
 * to form a climb or stacked at one time to form a chord. Each Signal must outlast its latest
 * start plus that note's ring, so moving or lengthening a note means checking the length at the
 * top of its method.
 */
using Orebound.Services.Audio.Synthesis;

namespace Orebound.Content.Sounds;

/// <summary>Money, keys, healing and the buttons: the bright, tuned sounds.</summary>
internal static partial class SoundRecipes
{
    /// <summary>C major climbing an octave.</summary>
    private static Signal PowerUpHealth()
    {
        var s = new Signal(0.75);
        ReadOnlySpan<int> arpeggio = [72, 76, 79, 84];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            var hz = Notes.Frequency(arpeggio[i]);
            // The last note rings longer to close the climb: it starts at 0.24 seconds and fades
            // by about 0.69, inside the 0.75 second signal.
            var ring = i == arpeggio.Length - 1 ? 0.45f : 0.3f;
            // Changing only the waveform keeps the pitch, envelope and length that Sine worked
            // out.
            var tone = Sine(hz, Envelope.Pluck(0.004f, ring), 0.6f) with { Waveform = Waveform.Triangle };
            s.Add(tone, i * 0.08);
            s.Add(Sine(hz * 2, Envelope.Pluck(0.003f, ring * 0.7f), 0.2f), i * 0.08);
        }
        return s;
    }

    /// <summary>The drawer's rattle, then two bells a fourth apart.</summary>
    private static Signal Sale()
    {
        var s = new Signal(0.85);
        s.Add(Noise(131, FilterKind.BandPass, 3000, 3000, 0, 1.5, Envelope.Pluck(0.001f, 0.05f), 0.7f), 0);
        s.Add(Noise(132, FilterKind.BandPass, 3400, 3400, 0, 1.5, Envelope.Pluck(0.001f, 0.04f), 0.5f), 0.06);
        // Notes 91 and 96 are five semitones apart, a fourth; the second bell rings longer and
        // ends near 0.8 seconds.
        AddBell(s, 0.08, Notes.Frequency(91), 0.45f, 0.5f);
        AddBell(s, 0.2, Notes.Frequency(96), 0.6f, 0.5f);
        return s;
    }

    /// <summary>
    /// One bell with a very short square wave an octave above it, which sharpens the strike and is
    /// gone after 0.05 seconds.
    /// </summary>
    private static Signal Coin()
    {
        var s = new Signal(0.3);
        AddBell(s, 0, Notes.Frequency(88), 0.26f, 0.7f);
        s.Add(new Tone(Waveform.Square, PitchSweep.Constant(Notes.Frequency(100)), Envelope.Pluck(0.001f, 0.05f), 0.051f, 0.1f), 0);
        return s;
    }

    /// <summary>High pentatonic sparkles over a soft rising shimmer.</summary>
    private static Signal SpawnCoins()
    {
        var s = new Signal(0.9);
        s.Add(new Tone(Waveform.Triangle, new PitchSweep(1000, 2000, 0.6), new Envelope(0.2f, 0.45f, 0f, 0.02f), 0.65f, 0.15f), 0);
        var random = new NoiseSource(141);
        ReadOnlySpan<int> sparkles = [96, 98, 100, 103, 105, 108];
        for (var i = 0; i < 16; i++)
        {
            // Each sparkle draws its note, level and start in that order from one source, so
            // adding or moving a draw alters every sparkle after it. The latest start, 0.65, plus
            // the 0.12 second ring stays within the signal.
            var note = sparkles[(int)(random.NextUnit() * sparkles.Length)];
            var level = (float)random.Range(0.3, 0.6);
            s.Add(Sine(Notes.Frequency(note), Envelope.Pluck(0.001f, 0.12f), level), random.Range(0.0, 0.65));
        }
        return s;
    }

    /// <summary>A rising fifth on a bell.</summary>
    private static Signal KeyPickup()
    {
        var s = new Signal(0.7);
        s.Add(Noise(151, FilterKind.HighPass, 4000, 4000, 0, 0.7, Envelope.Pluck(0.0005f, 0.015f), 0.3f), 0);
        AddBell(s, 0, Notes.Frequency(79), 0.35f, 0.6f);
        // Seven semitones up from 79, a fifth, and struck while the first bell still rings.
        AddBell(s, 0.12, Notes.Frequency(86), 0.5f, 0.6f);
        return s;
    }

    /// <summary>The level cleared: a bright climb to the octave, then the whole chord rung together on bells.</summary>
    private static Signal LevelComplete()
    {
        var s = new Signal(1.2);
        ReadOnlySpan<int> climb = [72, 76, 79];
        for (var i = 0; i < climb.Length; i++)
        {
            var hz = Notes.Frequency(climb[i]);
            s.Add(Sine(hz, Envelope.Pluck(0.004f, 0.25f), 0.5f) with { Waveform = Waveform.Triangle }, i * 0.11);
        }
        ReadOnlySpan<int> chord = [72, 76, 79, 84];
        foreach (var note in chord)
        {
            // The chord lands at 0.33, the next step of the climb's 0.11 second grid. Four bells
            // add up at the same moment, so each has a low gain.
            AddBell(s, 0.33, Notes.Frequency(note), 0.75f, 0.32f);
        }
        s.Add(new Tone(Waveform.Triangle, new PitchSweep(800, 1600, 0.6), new Envelope(0.25f, 0.6f, 0f, 0.02f), 0.85f, 0.08f), 0.3);
        return s;
    }

    /// <summary>
    /// A 0.03 second blip whose pitch drops in the first hundredth of a second, with an even
    /// shorter tick of noise on top.
    /// </summary>
    private static Signal ButtonClick()
    {
        var s = new Signal(0.07);
        s.Add(Sweep(Waveform.Sine, 2200, 1400, 0.01, Envelope.Pluck(0.0005f, 0.03f), 0.8f), 0);
        s.Add(Noise(161, FilterKind.HighPass, 3000, 3000, 0, 0.7, Envelope.Pluck(0.0003f, 0.008f), 0.4f), 0);
        return s;
    }
}
