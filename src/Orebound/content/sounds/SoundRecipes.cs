/*
 * Turns an effect's name into a finished clip and holds the building blocks its recipes share.
 * Effect runs the matching recipe, which fills a Signal using Sine, Sweep, Noise, AddBell,
 * AddGrains and AddLowPassed, then passes that signal to ToClip with the chosen peak. The music
 * has its own entry point and only borrows AddLowPassed. No mutable state is kept between calls:
 * signals and random sources are made anew inside them.
 */
using Orebound.Platform.Audio;
using Orebound.Services.Audio.Synthesis;

namespace Orebound.Content.Sounds;

/// <summary>How each sound is made. Every random choice comes from a seed fixed here.</summary>
internal static partial class SoundRecipes
{
    /// <summary>
    /// The peak handed to ToClip for effects that should stand out.
    /// </summary>
    private const float EffectPeak = 0.85f;

    // Sounds that repeat quickly or sit under the action are mastered quieter.
    private const float SoftPeak = 0.7f;

    /// <summary>
    /// SoundLibrary calls this for each name in SoundNames.Effects while it builds, so a name added
    /// there without an arm here makes the whole build throw. The music's name has no arm and
    /// throws too.
    /// </summary>
    public static AudioClip Effect(string name)
    {
        var (signal, peak) = name switch
        {
            SoundNames.Slide => (Slide(), EffectPeak),
            SoundNames.BreakStone => (BreakStone(), EffectPeak),
            SoundNames.BreakDirt => (BreakDirt(), EffectPeak),
            SoundNames.BreakOre => (BreakOre(), EffectPeak),
            SoundNames.BreakCrystal => (BreakCrystal(), EffectPeak),
            SoundNames.Bump => (Bump(), EffectPeak),
            SoundNames.Woosh => (Woosh(), EffectPeak),
            SoundNames.Explosion => (Explosion(), EffectPeak),
            SoundNames.Evolve => (Evolve(), EffectPeak),
            SoundNames.ChargeUp => (ChargeUp(), SoftPeak),
            SoundNames.Lava => (Lava(), SoftPeak),
            SoundNames.PowerUpHealth => (PowerUpHealth(), EffectPeak),
            SoundNames.PowerUpExplode => (PowerUpExplode(), EffectPeak),
            SoundNames.Sale => (Sale(), EffectPeak),
            SoundNames.Coin => (Coin(), SoftPeak),
            SoundNames.SpawnCoins => (SpawnCoins(), SoftPeak),
            SoundNames.KeyPickup => (KeyPickup(), EffectPeak),
            SoundNames.EndScreenExplosion => (EndScreenExplosion(), SoftPeak),
            SoundNames.ButtonClick => (ButtonClick(), SoftPeak),
            SoundNames.LevelComplete => (LevelComplete(), EffectPeak),
            SoundNames.OutOfHealth => (OutOfHealth(), EffectPeak),
            _ => throw new ArgumentException($"No recipe for sound \"{name}\".", nameof(name)),
        };
        return signal.ToClip(name, peak);
    }

    /// <summary>
    /// A steady note lasting exactly attack plus decay: Pluck(0.003, 0.45) gives 0.453 seconds. An
    /// envelope meant to hold longer needs a Tone built directly with its own length.
    /// </summary>
    private static Tone Sine(double hz, Envelope envelope, float gain) =>
        new(Waveform.Sine, PitchSweep.Constant(hz), envelope, envelope.Attack + envelope.Decay, gain);

    /// <summary>
    /// The glide's time is separate from the note's length, so a pitch can arrive early while the
    /// note still fades.
    /// </summary>
    private static Tone Sweep(Waveform wave, double fromHz, double toHz, double time, Envelope envelope, float gain) =>
        new(wave, new PitchSweep(fromHz, toHz, time), envelope, envelope.Attack + envelope.Decay, gain);

    /// <summary>
    /// Recipes wanting a fixed filter pass the same frequency twice and a time of 0.
    /// </summary>
    private static NoiseBurst Noise(uint seed, FilterKind filter, double fromHz, double toHz, double time, double q, Envelope envelope, float gain) =>
        new(seed, filter, new PitchSweep(fromHz, toHz, time), q, envelope, envelope.Attack + envelope.Decay, gain);

    /// <summary>A struck bell: near-harmonic partials, the higher ones dying sooner.</summary>
    private static void AddBell(Signal signal, double at, double hz, float decay, float gain)
    {
        ReadOnlySpan<(double Ratio, float Gain, float Decay)> partials =
            [(1.0, 1f, 1f), (2.0, 0.45f, 0.6f), (3.0, 0.22f, 0.4f), (4.2, 0.12f, 0.25f)];
        foreach (var p in partials)
        {
            // Each partial scales the bell's decay: with a decay of 0.6 they fade over 0.6, 0.36,
            // 0.24 and 0.15 seconds, so the tone grows purer as it rings.
            signal.Add(Sine(hz * p.Ratio, Envelope.Pluck(0.002f, decay * p.Decay), gain * p.Gain), at);
        }
    }

    /// <summary>Short filtered clicks scattered between <paramref name="from"/> and <paramref name="to"/> seconds.</summary>
    private static void AddGrains(Signal signal, uint seed, int count, double from, double to, double lowHz, double highHz, float decay, float gain)
    {
        var random = new NoiseSource(seed);
        for (var i = 0; i < count; i++)
        {
            // Time, pitch and level are drawn in this order for each grain, and reordering them
            // would change the effects that use grains. The range limits only the start, so a
            // grain can ring past its end.
            var at = random.Range(from, to);
            var hz = random.Range(lowHz, highHz);
            var level = gain * (float)random.Range(0.5, 1.0);
            // Each grain gets its own noise seed: seed 22 with six grains uses 23 to 28.
            signal.Add(Noise(seed + (uint)i + 1, FilterKind.BandPass, hz, hz, 0, 3.0, Envelope.Pluck(0.0005f, decay), level), at);
        }
    }

    /// <summary>Renders <paramref name="draw"/> on its own and adds it through a low-pass at <paramref name="cutoffHz"/>.</summary>
    private static void AddLowPassed(Signal signal, double seconds, double cutoffHz, float gain, Action<Signal> draw)
    {
        // The layer is separate because the filter rewrites all the samples it is given, and
        // filtering the target would dull what is already there. It takes the target's sample rate
        // so that times and cutoff agree.
        var layer = new Signal(seconds, signal.SampleRate);
        draw(layer);
        // A Q of 0.707 gives a flat response with no peak at the cutoff.
        new BiquadFilter(FilterKind.LowPass, cutoffHz, 0.707, signal.SampleRate).Process(layer.Samples);
        signal.Mix(layer, 0, gain);
    }
}
