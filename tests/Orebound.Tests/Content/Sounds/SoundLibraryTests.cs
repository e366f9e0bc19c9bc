/*
 * Checks the built sound library by its samples and not by ear: level, silent edges, length,
 * repeatability, distinctness, the music's loop and lookup by name. The tests read one library
 * that the class fixture builds once, so none of them may change it. Only the repeatability test
 * builds a second one, to compare with the first.
 */
using Orebound.Content.Sounds;
using Orebound.Platform.Audio;

namespace Orebound.Tests.Content.Sounds;

public sealed class SoundLibraryTests(SoundLibraryFixture sounds) : IClassFixture<SoundLibraryFixture>
{
    /// <summary>
    /// One case for each name, so a failure tells which sound is at fault.
    /// </summary>
    public static TheoryData<string> AllNames => [.. SoundNames.All];

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_sound_is_audible_finite_and_never_clips(string name)
    {
        var clip = sounds.Library.Get(name);
        var samples = clip.Samples.Span;

        Assert.Equal(name, clip.Name);
        Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        Assert.NotEqual(0, samples.Length);
        var peak = 0f;
        foreach (var s in samples)
        {
            Assert.True(float.IsFinite(s));
            peak = Math.Max(peak, Math.Abs(s));
        }
        // Full scale is 1, so a peak of 0.89 leaves about 1 dB of headroom, while the lower bound
        // rejects a clip too faint to hear.
        Assert.InRange(peak, 0.2f, 0.89f);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_sound_starts_and_stops_in_silence(string name)
    {
        var samples = sounds.Library.Get(name).Samples.Span;
        // The outermost sample at each end must be within 0.005, but the eight at each end only
        // within 0.05, which leaves room for a short ramp. With i at 7, the index from the end is
        // the eighth last sample.
        const int Edge = 8;

        Assert.InRange(Math.Abs(samples[0]), 0f, 0.005f);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.005f);
        for (var i = 0; i < Edge; i++)
        {
            Assert.InRange(Math.Abs(samples[i]), 0f, 0.05f);
            Assert.InRange(Math.Abs(samples[^(i + 1)]), 0f, 0.05f);
        }
    }

    [Fact]
    public void Effects_are_short_and_the_music_is_a_long_loop()
    {
        Assert.All(sounds.Library.Effects, clip => Assert.InRange(clip.Length, 0.03f, 1.2f));
        // Compares in sequence, so the library must also keep its effects in the order of the name
        // list.
        Assert.Equal(SoundNames.Effects, sounds.Library.Effects.Select(c => c.Name));
        Assert.InRange(sounds.Library.Music.Length, 16f, 30f);
    }

    [Fact]
    public void Two_builds_are_sample_for_sample_equal()
    {
        var again = SoundLibrary.Build();

        // Exact equality with no tolerance: anything random or time-dependent in the build would
        // show up here.
        Assert.All(SoundNames.All, name =>
            Assert.True(sounds.Library.Get(name).Samples.Span.SequenceEqual(again.Get(name).Samples.Span), name));
    }

    [Fact]
    public void No_two_effects_sound_alike()
    {
        // Alike means the same spread of pitch and the same rise and fall in time; either may match alone.
        const double Alike = 0.97;
        var profiles = sounds.Library.Effects.Select(c => (c.Name, Profile: SoundProfile.Of(c))).ToArray();

        for (var i = 0; i < profiles.Length; i++)
        {
            // Starting after i compares each pair once and no clip with itself.
            for (var j = i + 1; j < profiles.Length; j++)
            {
                var (a, b) = (profiles[i].Profile, profiles[j].Profile);
                var spectrum = SoundProfile.Similarity(a.Spectrum, b.Spectrum);
                var loudness = SoundProfile.Similarity(a.Loudness, b.Loudness);
                // A spectrum match of 0.99 with a loudness match of 0.80 passes, while 0.98 on
                // both fails.
                Assert.False(spectrum > Alike && loudness > Alike,
                    $"{profiles[i].Name} and {profiles[j].Name}: spectrum {spectrum:0.000}, loudness {loudness:0.000}");
            }
        }
    }

    [Fact]
    public void Music_loop_ends_its_notes_before_it_wraps_to_the_start()
    {
        var music = sounds.Library.Music;
        var samples = music.Samples.Span;
        // The last 40 ms, which is 1764 samples at a rate of 44100.
        var tail = samples[^(int)(0.04 * music.SampleRate)..];

        // The closing fade must not be what silences the last notes: they have died away already.
        var tailRms = Math.Sqrt(tail.ToArray().Average(s => s * s));
        Assert.InRange(tailRms, 0, 0.01);
        // A jump between the last sample and the first would be heard as a click at each wrap.
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0f, 0.005f);

        // And the loop does not go quiet for long: every half second carries sound.
        var half = music.SampleRate / 2;
        // Steps through whole half seconds only. A loop of 16.3 s gives 32 windows, and the last
        // 0.3 s is not looked at.
        for (var start = 0; start + half <= samples.Length; start += half)
        {
            var window = samples.Slice(start, half).ToArray();
            Assert.True(window.Max(Math.Abs) > 0.1f, $"silent at {(double)start / music.SampleRate:0.0} s");
        }
    }

    [Fact]
    public void Lookup_is_by_exact_name_and_unknown_names_are_not_found()
    {
        // The coin display asks for these two tags by name.
        Assert.True(sounds.Library.TryGet("Coin", out var coin));
        Assert.Equal("Coin", coin.Name);
        Assert.True(sounds.Library.TryGet("SpawnCoins", out _));
        // The same object by either route, not an equal copy.
        Assert.Same(sounds.Library.Music, sounds.Library.Get(SoundNames.Music));
        Assert.False(sounds.Library.TryGet("coin", out _));
        Assert.False(sounds.Library.TryGet("", out _));
        Assert.Throws<KeyNotFoundException>(() => sounds.Library.Get("Missing"));
    }
}
