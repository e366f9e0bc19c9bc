/*
 * Tests the parts that synthesised sounds are made from: oscillators, envelopes, pitch sweeps,
 * filters, and the Signal that mixes tones into a finished clip. Most tests run a part for a known
 * number of samples at the default rate and measure the result, such as zero crossings, peak or
 * average, in place of comparing exact waveforms. The last three follow samples on through Signal
 * into an AudioClip, covering normalising, cutting, refused input and copying.
 */
using Orebound.Platform.Audio;
using Orebound.Services.Audio.Synthesis;

namespace Orebound.Tests.Services.Audio.Synthesis;

public sealed class BuildingBlockTests
{
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>
    /// One second of samples at 441 Hz should cross zero upwards 441 times, but a crossing at the
    /// very start has no earlier sample to compare with, so 440 passes too.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void Oscillators_run_at_their_frequency_within_full_scale(Waveform wave)
    {
        var oscillator = new Oscillator(wave, Rate);
        var previous = oscillator.Next(441);
        var rises = 0;
        for (var i = 1; i < Rate; i++)
        {
            var value = oscillator.Next(441);
            Assert.InRange(value, -1.0001f, 1.0001f);
            if (previous < 0f && value >= 0f)
            {
                rises++;
            }
            previous = value;
        }
        Assert.InRange(rises, 440, 441);
    }

    /// <summary>
    /// At 100 Hz a second holds 100 steps, and the first is no change. Fresh noise on every sample
    /// would give far more changes, and a generator stuck at zero none. The lower bound of 95
    /// leaves room for neighbouring steps that happen to be equal.
    /// </summary>
    [Fact]
    public void Noise_holds_each_step_for_one_period_and_a_zero_seed_still_varies()
    {
        var oscillator = new Oscillator(Waveform.Noise, Rate, seed: 0);
        var previous = oscillator.Next(100);
        var changes = 0;
        for (var i = 1; i < Rate; i++)
        {
            var value = oscillator.Next(100);
            changes += value != previous ? 1 : 0;
            previous = value;
        }
        Assert.InRange(changes, 95, 100);
    }

    /// <summary>
    /// Rows are time, gate and expected level. The attack is a straight line, but decay and release
    /// fall fastest at first: half-way through the decay the level is 0.5625 where a line would
    /// give 0.75, and half-way through the release a quarter of the starting level is left, 0.5 *
    /// 0.25 = 0.125.
    /// </summary>
    public static TheoryData<float, float, float> EnvelopeLevels => new()
    {
        // Attack 0.1 s, decay 0.2 s to sustain 0.5, release 0.4 s; the note is held for 1 s.
        { -0.1f, 1f, 0f },
        { 0.05f, 1f, 0.5f },
        { 0.1f, 1f, 1f },
        { 0.2f, 1f, 0.5625f },
        { 0.6f, 1f, 0.5f },
        { 1.2f, 1f, 0.125f },
        { 1.4f, 1f, 0f },
        // Let go during the attack: the release starts from where the attack got to.
        { 0.25f, 0.05f, 0.5f * 0.25f },
    };

    [Theory]
    [MemberData(nameof(EnvelopeLevels))]
    public void Envelope_follows_attack_decay_sustain_release(float time, float gate, float expected)
    {
        var envelope = new Envelope(0.1f, 0.2f, 0.5f, 0.4f);

        Assert.Equal(expected, envelope.Level(time, gate), 4);
    }

    /// <summary>
    /// 220 to 880 is two octaves, so the midpoint is one octave up, at 440; a sweep linear in hertz
    /// would give 550. Transposing by -12 semitones halves the frequencies, which turns the end of
    /// 880 into 440.
    /// </summary>
    [Fact]
    public void Pitch_sweep_glides_in_equal_musical_steps_then_holds()
    {
        var sweep = new PitchSweep(220, 880, 1.0);

        Assert.Equal(220, sweep.At(0), 6);
        Assert.Equal(440, sweep.At(0.5), 6);
        Assert.Equal(880, sweep.At(1.0), 6);
        Assert.Equal(880, sweep.At(5.0), 6);
        Assert.Equal(440, sweep.Transposed(-12).At(1.0), 6);
        Assert.Equal(440, Notes.Frequency(69), 6);
        Assert.Equal(261.6256, Notes.Frequency(Notes.C4), 3);
    }

    /// <summary>
    /// The test tones lie well away from the cutoffs set in the test below, because a filter's
    /// slope is gradual. A one-pole low-pass at 400 Hz leaves roughly 400 / 12000, or 0.03, of a
    /// 12000 Hz tone, clear of the 0.1 limit.
    /// </summary>
    public static TheoryData<string, double, bool> FilterCases => new()
    {
        { "low-pass", 100, true },
        { "low-pass", 8000, false },
        { "high-pass", 100, false },
        { "high-pass", 8000, true },
        { "band-pass", 1000, true },
        { "band-pass", 100, false },
        { "band-pass", 8000, false },
        { "gentle low-pass", 100, true },
        { "gentle low-pass", 12000, false },
        { "gentle high-pass", 30, false },
        { "gentle high-pass", 8000, true },
    };

    [Theory]
    [MemberData(nameof(FilterCases))]
    public void Filters_pass_their_band_and_cut_the_rest(string filter, double hz, bool passes)
    {
        // The delegate holds on to its filter object, so the filter's memory carries over from
        // sample to sample, and each row starts with a new one.
        Func<float, float> process = filter switch
        {
            "low-pass" => new BiquadFilter(FilterKind.LowPass, 1000, 0.707, Rate).Process,
            "high-pass" => new BiquadFilter(FilterKind.HighPass, 1000, 0.707, Rate).Process,
            "band-pass" => new BiquadFilter(FilterKind.BandPass, 1000, 2.0, Rate).Process,
            "gentle low-pass" => new OnePoleFilter(highPass: false, 400, Rate).Process,
            "gentle high-pass" => new OnePoleFilter(highPass: true, 2000, Rate).Process,
            _ => throw new ArgumentOutOfRangeException(nameof(filter)),
        };
        var oscillator = new Oscillator(Waveform.Sine, Rate);
        var peak = 0f;
        // Half a second in all, with the peak taken from the second quarter second.
        for (var i = 0; i < Rate / 2; i++)
        {
            var output = process(oscillator.Next(hz));
            // Measured once the filter has settled.
            if (i > Rate / 4)
            {
                peak = Math.Max(peak, Math.Abs(output));
            }
        }
        if (passes)
        {
            Assert.InRange(peak, 0.8f, 1.05f);
        }
        else
        {
            Assert.InRange(peak, 0f, 0.1f);
        }
    }

    /// <summary>
    /// A square wave starts at full level and the loop shifts it by 0.5, so an unfaded start or a
    /// leftover offset would be plain to see.
    /// </summary>
    [Fact]
    public void Finished_clip_is_normalised_faded_and_free_of_offset()
    {
        var signal = new Signal(0.1);
        signal.Add(new Tone(Waveform.Square, PitchSweep.Constant(200), new Envelope(0f, 0f, 1f, 0f), 1f, 0.3f), 0);
        for (var i = 0; i < signal.Samples.Length; i++)
        {
            signal.Samples[i] += 0.5f;
        }

        var clip = signal.ToClip("Test", 0.8f);
        var samples = clip.Samples.Span;

        Assert.Equal(0.8f, samples.ToArray().Max(Math.Abs), 5);
        Assert.Equal(0f, samples[0]);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.01f);
        // This stretch lies away from the fades at both ends. It lasts 0.025 s, five whole periods
        // at 200 Hz, so the wave itself averages to zero and what remains is offset.
        var middle = samples[(samples.Length / 2)..(samples.Length * 3 / 4)].ToArray();
        Assert.InRange(middle.Average(), -0.05, 0.05);
        Assert.Equal(0.1f, clip.Length, 5);
    }

    /// <summary>
    /// A signal with nothing in it has no peak to scale up, so ToClip throws. The note added at
    /// 0.04 s has only 0.01 s of room; the rest is cut without an error, and what fits is still
    /// raised to the 0.8 peak. A start at exactly the signal's length is already outside.
    /// </summary>
    [Fact]
    public void Signal_cuts_what_runs_past_its_end_and_refuses_silence_and_starts_outside()
    {
        var signal = new Signal(0.05);
        Assert.Throws<InvalidOperationException>(() => signal.ToClip("Silent", 0.8f));

        var longNote = new Tone(Waveform.Sine, PitchSweep.Constant(440), Envelope.Pluck(0.001f, 1f), 1.001f, 1f);
        signal.Add(longNote, 0.04);
        Assert.Equal(0.8f, signal.ToClip("Late", 0.8f).Samples.ToArray().Max(Math.Abs), 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => signal.Add(longNote, 0.05));
        Assert.Throws<ArgumentOutOfRangeException>(() => signal.Add(longNote, -0.01));
    }

    /// <summary>
    /// Changing the array afterwards must not reach the clip.
    /// </summary>
    [Fact]
    public void Clip_keeps_its_own_copy_of_the_samples()
    {
        var samples = new[] { 0.1f, 0.2f };
        var clip = new AudioClip("Copy", samples);
        samples[0] = 1f;

        Assert.Equal(0.1f, clip.Samples.Span[0]);
        Assert.Equal(2f / AudioClip.DefaultSampleRate, clip.Length, 7);
    }
}
