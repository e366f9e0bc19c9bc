/*
 * Checks AudioSourceWrapper players against a silent backend that records each play with its
 * source, clip and pitch. MakeWrapper builds a player on its own scene object, and the host is
 * then stepped by hand, since spacing, pitch burn-down and subscriptions all depend on frames. The
 * spacing between plays is shared by separate players, so several tests use two of them. Where
 * spacing would get in the way of the thing tested, ForceAlwaysPlay switches it off.
 */
using Orebound.Flow.Settings;
using Orebound.Platform.Audio;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Services.Audio;

namespace Orebound.Tests.Services.Audio;

public sealed class AudioSourceWrapperTests
{
    private readonly GameHost host;
    private readonly SilentAudioBackend backend;

    public AudioSourceWrapperTests()
    {
        host = SilentHost.Create(out backend);
    }

    /// <summary>
    /// The shared gap lies between 0.03 s and 0.06 s: the second player is silent after the shorter
    /// one unless forced, and sounds after the longer one.
    /// </summary>
    [Theory]
    [InlineData(0.03, false, false)]
    [InlineData(0.03, true, true)]
    [InlineData(0.06, false, true)]
    public void Two_players_share_the_spacing_between_plays(double gap, bool secondForced, bool secondSounds)
    {
        var first = MakeWrapper("First");
        var second = MakeWrapper("Second", w => w.ForceAlwaysPlay = secondForced);
        host.StepFrames(1, 0.01);

        first.Play();
        host.StepSeconds(gap, 0.01);
        second.Play();

        Assert.Equal(secondSounds ? ["First", "Second"] : ["First"], backend.Plays.Select(p => p.SourceName));
    }

    /// <summary>
    /// Spacing is measured in game time. With TimeScale at 0, two real seconds add nothing to it,
    /// so both later plays still count as too close to the first.
    /// </summary>
    [Fact]
    public void While_game_time_stands_still_only_the_first_play_sounds()
    {
        var first = MakeWrapper("First");
        var second = MakeWrapper("Second");
        host.StepFrames(1);
        host.Clock.TimeScale = 0f;
        host.StepFrames(1);

        first.Play();
        host.StepSeconds(2);
        second.Play();
        first.Play();

        Assert.Equal(["First"], backend.Plays.Select(p => p.SourceName));
    }

    /// <summary>
    /// Each play uses the current pitch and then raises it by 0.1, while the burn-down takes 0.5 a
    /// second, or 0.05 over two frames of 0.05 s. So the plays run 1.0, then 1.1 - 0.05 = 1.05,
    /// then 1.15 - 0.05 = 1.10, and the last leaves the source at 1.20.
    /// </summary>
    [Fact]
    public void An_incrementing_pitch_rises_with_each_play_and_burns_back_down_to_its_base()
    {
        var wrapper = MakeWrapper("Hammer", w =>
        {
            w.IncrementPitch = true;
            w.PitchIncrementAmount = 0.1f;
            w.PitchIncrementBurnDown = 0.5f;
        });
        host.StepFrames(1, 0.05);

        wrapper.Play();
        host.StepFrames(2, 0.05);
        wrapper.Play();
        host.StepFrames(2, 0.05);
        wrapper.Play();

        Assert.Equal([1.0f, 1.05f, 1.10f], backend.Plays.Select(p => p.Pitch), new Tolerance(1e-4f));
        Assert.Equal(1.20f, wrapper.AudioSource!.Pitch, 1e-4f);
        // Four frames burn 0.2 s * 0.5 = 0.1, so eight bring 1.20 back to the base.
        host.StepFrames(4, 0.05);
        Assert.Equal(1.10f, wrapper.AudioSource.Pitch, 1e-4f);
        host.StepFrames(4, 0.05);
        Assert.Equal(1f, wrapper.AudioSource.Pitch, 1e-4f);
        host.StepFrames(1, 0.05);
        // Compared without tolerance: one frame more must land on exactly 1, neither below it nor
        // a rounding error away.
        Assert.Equal(1f, wrapper.AudioSource.Pitch);
    }

    /// <summary>
    /// All the plays fall in one frame, so without ForceAlwaysPlay the spacing would silence most
    /// of them. The check for distinct pitches rules out a constant that merely lies in range.
    /// </summary>
    [Fact]
    public void A_random_pitch_stays_in_range_unless_the_pitch_is_given()
    {
        var wrapper = MakeWrapper("Block", w =>
        {
            w.RandomizePitch = true;
            w.PitchRange = (0.8f, 1.2f);
            w.ForceAlwaysPlay = true;
        });
        host.StepFrames(1);

        for (var i = 0; i < 20; i++)
        {
            wrapper.Play();
        }
        wrapper.PlayWithPitch(2.5f);

        Assert.All(backend.Plays.Take(20), p => Assert.InRange(p.Pitch, 0.8f, 1.2f));
        Assert.True(backend.Plays.Take(20).Select(p => p.Pitch).Distinct().Count() > 1);
        Assert.Equal(2.5f, backend.Plays.Last().Pitch);
    }

    /// <summary>
    /// Gold sounds in the same frame as the first play, so a one-shot does not wait. Stone comes
    /// just before first.Play, which still sounds, so a one-shot does not start the spacing either.
    /// The closing second.Play is silent because first has just played.
    /// </summary>
    [Fact]
    public void A_one_shot_overlaps_and_neither_waits_for_nor_sets_the_spacing()
    {
        var first = MakeWrapper("First");
        var second = MakeWrapper("Second");
        host.StepFrames(1);

        first.Play();
        first.PlayWithPitchOneShot(new AudioClip("Gold", new float[4]), 1.4f);
        host.StepSeconds(0.06);
        second.PlayWithPitchOneShot(new AudioClip("Stone", new float[4]), 0.7f);
        first.Play();
        second.Play();

        // The last play has pitch 1.4 because the pitch given to the one-shot stays on the first
        // player's source.
        Assert.Equal([("Clip", false, 1f), ("Gold", true, 1.4f), ("Stone", true, 0.7f), ("Clip", false, 1.4f)],
            backend.Plays.Select(p => (p.Clip.Name, p.OneShot, p.Pitch)));
    }

    /// <summary>
    /// IsMusic decides which setting a player obeys; turning off the other one must leave its
    /// source enabled.
    /// </summary>
    [Theory]
    [InlineData(false, "SFX", false)]
    [InlineData(false, "Music", true)]
    [InlineData(true, "Music", false)]
    [InlineData(true, "SFX", true)]
    public void A_player_switches_its_source_with_its_own_setting(bool isMusic, string settingTurnedOff, bool staysOn)
    {
        var wrapper = MakeWrapper("Player", w =>
        {
            w.IsMusic = isMusic;
            w.ForceAlwaysPlay = true;
        });
        host.StepFrames(1);
        Assert.True(wrapper.AudioSource!.Enabled);

        if (settingTurnedOff == "SFX")
        {
            WorldGameSettingsHandler.SetVolumeActivationStatus(false);
        }
        else
        {
            WorldGameSettingsHandler.SetMusicActivationStatus(false);
        }
        wrapper.Play();

        Assert.Equal(staysOn, wrapper.AudioSource.Enabled);
        Assert.Equal(staysOn ? 1 : 0, backend.TotalPlays);
    }

    /// <summary>
    /// The setting is off before the player exists, so no change event reaches it: it has to read
    /// the current value itself, and PlayOnEnabled must not slip a sound through.
    /// </summary>
    [Fact]
    public void A_player_made_while_sound_effects_are_off_starts_silent()
    {
        WorldGameSettingsHandler.SetVolumeActivationStatus(false);
        var wrapper = MakeWrapper("Late", w => w.PlayOnEnabled = true);
        host.StepFrames(1);
        wrapper.Play();

        Assert.False(wrapper.AudioSource!.Enabled);
        Assert.Equal(0, backend.TotalPlays);
    }

    [Fact]
    public void The_double_subscription_of_the_first_activation_is_balanced_when_the_player_goes()
    {
        var wrapper = MakeWrapper("Player", w => w.PlayOnEnabled = true);
        // Counts the handlers on the sound effects event; with no subscriber the delegate is null,
        // which counts as 0.
        int Listeners() => host.RunState<SettingsState>().SfxChanged?.GetInvocationList().Length ?? 0;
        Assert.Equal(1, Listeners());
        host.StepFrames(1);
        Assert.Equal(2, Listeners());

        // Deactivating removes one of the two subscriptions and activating adds one back, so the
        // count returns to 2 and does not grow. Destroying must remove both, or the event would
        // keep calling a player that is gone.
        wrapper.SceneObject.SetActive(false);
        Assert.Equal(1, Listeners());
        var playsBefore = backend.TotalPlays;
        wrapper.SceneObject.SetActive(true);
        Assert.Equal(2, Listeners());
        Assert.Equal(playsBefore + 1, backend.TotalPlays);

        wrapper.SceneObject.Destroy();
        host.StepFrames(1);
        Assert.Equal(0, Listeners());
    }

    private AudioSourceWrapper MakeWrapper(string name, Action<AudioSourceWrapper>? configure = null)
    {
        var template = new Template(name, root =>
        {
            root.AddComponent<AudioSource>().Clip = new AudioClip("Clip", new float[4]);
            var wrapper = root.AddComponent<AudioSourceWrapper>();
            configure?.Invoke(wrapper);
        });
        return host.Instantiate(template).GetComponent<AudioSourceWrapper>()!;
    }

    /// <summary>
    /// Lets whole lists of pitches be compared despite rounding from repeated additions. The
    /// constant hash keeps values that count as equal from having different hashes.
    /// </summary>
    private sealed class Tolerance(float epsilon) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= epsilon;

        public int GetHashCode(float obj) => 0;
    }
}
