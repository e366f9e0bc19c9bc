/*
 * Layers pitch sweeps, tones and filtered noise into the signals for blasts, charging, lava and
 * the worn-out hammer. Each method opens a Signal of a set length in seconds, adds its layers at
 * start times counted from zero and returns the mix; Effect calls it by name and sets the peak
 * when it makes the clip. Noise takes its seed from the literals here, so changing a seed changes
 * the sound.
 */
using Orebound.Services.Audio.Synthesis;

namespace Orebound.Content.Sounds;

/// <summary>Explosions, power-ups, lava and the hammer's evolution.</summary>
internal static partial class SoundRecipes
{
    /// <summary>
    /// A sine falling from 90 to 32 Hz carries the weight under two beds of noise, while ten grains
    /// scatter debris from 0.05 to 0.6 seconds.
    /// </summary>
    private static Signal Explosion()
    {
        var s = new Signal(1.15);
        s.Add(Noise(81, FilterKind.LowPass, 5000, 150, 0.9, 0.9, new Envelope(0.003f, 1.0f, 0f, 0.1f), 1.3f), 0);
        s.Add(Sweep(Waveform.Sine, 90, 32, 0.5, Envelope.Pluck(0.004f, 0.9f), 1f), 0);
        s.Add(new Tone(Waveform.Noise, PitchSweep.Constant(120), Envelope.Pluck(0.01f, 1.0f), 1.01f, 0.3f) { Seed = 82 }, 0);
        AddGrains(s, 83, 10, 0.05, 0.6, 1800, 4000, 0.02f, 0.25f);
        return s;
    }

    /// <summary>The hammer worn out: a heavy low knock that sinks, with a dull crunch over it.</summary>
    private static Signal OutOfHealth()
    {
        var s = new Signal(0.9);
        // The three layers strike together but die at about 0.8, 0.35 and 0.18 seconds, so the
        // sinking sine is left alone at the end.
        s.Add(Sweep(Waveform.Sine, 120, 38, 0.6, Envelope.Pluck(0.003f, 0.8f), 1f), 0);
        s.Add(Sweep(Waveform.Triangle, 220, 70, 0.4, Envelope.Pluck(0.002f, 0.35f), 0.35f), 0);
        s.Add(Noise(91, FilterKind.LowPass, 1400, 300, 0.3, 0.8, Envelope.Pluck(0.001f, 0.18f), 0.6f), 0);
        return s;
    }

    /// <summary>A filtered rising saw that bursts into a bright C major chord.</summary>
    private static Signal Evolve()
    {
        var s = new Signal(0.95);
        // The riser runs 0.45 seconds, exactly when the chord below enters; its half-second layer
        // leaves room for the 0.04 second release.
        AddLowPassed(s, 0.5, 2500, 0.5f, riser =>
            riser.Add(new Tone(Waveform.Saw, new PitchSweep(220, 880, 0.45), new Envelope(0.4f, 0.05f, 0.5f, 0.04f), 0.45f, 1f), 0));
        ReadOnlySpan<int> chord = [84, 88, 91, 96];
        foreach (var note in chord)
        {
            s.Add(Sine(Notes.Frequency(note), Envelope.Pluck(0.003f, 0.45f), 0.3f), 0.45);
        }
        s.Add(Noise(91, FilterKind.HighPass, 6000, 6000, 0, 0.7, Envelope.Pluck(0.002f, 0.3f), 0.3f), 0.45);
        return s;
    }

    /// <summary>
    /// A narrow, wavering square and a steady sine an octave above climb together, swelling for
    /// 0.75 seconds. The 0.76 second tones plus their 0.08 release end at 0.84, just inside the
    /// signal.
    /// </summary>
    private static Signal ChargeUp()
    {
        var s = new Signal(0.85);
        var swell = new Envelope(0.75f, 0f, 1f, 0.08f);
        AddLowPassed(s, 0.85, 3000, 1f, square =>
            square.Add(new Tone(Waveform.Square, new PitchSweep(180, 1100, 0.76), swell, 0.76f, 0.5f)
            {
                PulseWidth = 0.25f,
                VibratoSemitones = 0.4,
                VibratoHz = 14,
            }, 0));
        s.Add(new Tone(Waveform.Sine, new PitchSweep(360, 2200, 0.76), swell, 0.76f, 0.3f), 0);
        return s;
    }

    /// <summary>A hiss with popping bubbles in it.</summary>
    private static Signal Lava()
    {
        var s = new Signal(0.9);
        // The burst's own high-pass and the layer's 9000 Hz low-pass leave a band of hiss between
        // them.
        AddLowPassed(s, 0.9, 9000, 0.6f, hiss =>
            hiss.Add(new NoiseBurst(101, FilterKind.HighPass, new PitchSweep(2500, 4000, 0.6), 0.7, new Envelope(0.03f, 0.5f, 0.35f, 0.25f), 0.6f, 1f), 0));
        AddGrains(s, 102, 14, 0.0, 0.75, 1000, 4000, 0.012f, 0.9f);
        s.Add(Sweep(Waveform.Sine, 90, 150, 0.1, Envelope.Pluck(0.005f, 0.1f), 0.3f), 0.15);
        s.Add(Sweep(Waveform.Sine, 80, 140, 0.1, Envelope.Pluck(0.005f, 0.1f), 0.3f), 0.42);
        return s;
    }

    /// <summary>A zap falling into a boom.</summary>
    private static Signal PowerUpExplode()
    {
        var s = new Signal(0.75);
        s.Add(new Tone(Waveform.Square, new PitchSweep(1400, 120, 0.25), Envelope.Pluck(0.002f, 0.3f), 0.302f, 0.4f) { PulseWidth = 0.3f }, 0);
        // The boom enters 0.05 seconds in, while the zap is still falling, so the two overlap
        // instead of following each other.
        s.Add(Noise(111, FilterKind.LowPass, 2500, 200, 0.4, 0.8, Envelope.Pluck(0.003f, 0.55f), 1f), 0.05);
        s.Add(Sweep(Waveform.Sine, 110, 40, 0.3, Envelope.Pluck(0.003f, 0.5f), 0.8f), 0.05);
        return s;
    }

    /// <summary>A rounder, quieter boom than the explosion, for the end screen.</summary>
    private static Signal EndScreenExplosion()
    {
        var s = new Signal(0.6);
        s.Add(Noise(121, FilterKind.LowPass, 1800, 200, 0.3, 0.7, new Envelope(0.008f, 0.45f, 0f, 0.05f), 1f), 0);
        s.Add(Sweep(Waveform.Sine, 120, 45, 0.25, Envelope.Pluck(0.006f, 0.4f), 0.9f), 0);
        return s;
    }
}
