/*
 * Drives an AudioManager in a silent host and checks what reaches the recording backend. A test
 * builds its manager with MakeManager, makes requests, steps the host's clock by hand, and then
 * compares the backend's list of plays. Effects narrows that list to one-shot plays, so music
 * never mixes with queued sounds. The sound and music settings are switched through
 * WorldGameSettingsHandler while the manager is alive, so its reaction to a change is covered too.
 */
using Orebound.Flow.Settings;
using Orebound.Platform.Audio;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Services.Audio;

namespace Orebound.Tests.Services.Audio;

public sealed class AudioManagerTests
{
    /// <summary>
    /// Four frames make 0.12 s, the first multiple past the tenth of a second between queued
    /// sounds; three make 0.09 s, too few.
    /// </summary>
    private const double Frame = 0.03;

    private static readonly AudioClip Music = new("Music", new float[8]);

    /// <summary>
    /// xUnit builds the class anew for each test case, so clock and recorded plays start fresh.
    /// </summary>
    private readonly GameHost host;
    private readonly SilentAudioBackend backend;

    public AudioManagerTests()
    {
        host = SilentHost.Create(out backend);
    }

    [Theory]
    [InlineData(false, new[] { "Coin", "Coin", "Coin", "Coin", "Coin" }, new[] { "Coin@0", "Coin@4" })]
    [InlineData(true, new[] { "Coin", "Coin", "Coin", "Coin", "Coin" }, new[] { "Coin@0", "Coin@4" })]
    [InlineData(false, new[] { "SpawnCoins", "Coin" }, new[] { "SpawnCoins@0", "Coin@4" })]
    [InlineData(false, new[] { "Missing", "Coin" }, new[] { "Coin@0" })]
    [InlineData(false, new[] { "Coin", "Missing", "SpawnCoins" }, new[] { "Coin@0", "SpawnCoins@5" })]
    public void Queued_sounds_start_more_than_a_tenth_of_a_real_second_apart_and_each_tag_waits_once(
        bool paused, string[] requests, string[] expected)
    {
        var manager = MakeManager();
        host.StepSeconds(1, Frame);
        host.Clock.TimeScale = paused ? 0f : 1f;

        foreach (var tag in requests)
        {
            manager.AddSoundToQueue(tag, 1f);
        }
        // Whatever sounded during the requests themselves, before any step, counts as frame 0.
        var heard = Effects().Select(tag => $"{tag}@0").ToList();
        // Twelve frames leave room for a third sound at frame 8, so a wrongly kept duplicate would
        // show up.
        for (var frame = 1; frame <= 12; frame++)
        {
            var before = Effects().Count;
            host.Step(Frame);
            heard.AddRange(Effects().Skip(before).Select(tag => $"{tag}@{frame}"));
        }

        Assert.Equal(expected, heard);
    }

    /// <summary>
    /// The 1.7 request is dropped because a Coin at 1.2 is already waiting, and it does not
    /// overwrite that pitch. SpawnCoins comes second in the list because it sounds at once, ahead
    /// of the waiting Coin.
    /// </summary>
    [Fact]
    public void A_waiting_request_keeps_its_own_pitch_and_PlaySoundNow_ignores_the_spacing()
    {
        var manager = MakeManager();
        manager.AddSoundToQueue("Coin", 1.1f);
        manager.AddSoundToQueue("Coin", 1.2f);
        manager.AddSoundToQueue("Coin", 1.7f);
        manager.PlaySoundNow("SpawnCoins", 0.9f);
        host.StepSeconds(0.5, Frame);

        Assert.Equal([("Coin", 1.1f), ("SpawnCoins", 0.9f), ("Coin", 1.2f)],
            backend.Plays.Select(p => (p.Clip.Name, p.Pitch)));
    }

    [Fact]
    public void With_sound_effects_off_requests_are_dropped_even_when_already_waiting()
    {
        var manager = MakeManager();
        manager.AddSoundToQueue("Coin", 1f);
        manager.AddSoundToQueue("SpawnCoins", 1f);
        WorldGameSettingsHandler.SetVolumeActivationStatus(false);
        manager.AddSoundToQueue("Coin", 1f);
        manager.PlaySoundNow("Coin", 1f);
        host.StepSeconds(1, Frame);
        Assert.Equal(["Coin"], Effects());

        // PlayClip sounds even with effects off. The second that follows with effects on shows
        // that the dropped SpawnCoins does not come back; the one expected at the end is the new
        // request.
        manager.PlayClip(Clip("Break"));
        WorldGameSettingsHandler.SetVolumeActivationStatus(true);
        host.StepSeconds(1, Frame);
        manager.AddSoundToQueue("SpawnCoins", 1f);

        Assert.Equal(["Coin", "Break", "SpawnCoins"], Effects());
    }

    [Fact]
    public void Music_loops_from_the_first_frame_and_the_setting_only_changes_its_volume()
    {
        var manager = MakeManager(Music);
        manager.PlayMusic(Music, true);
        // A request made before the first frame starts nothing yet; the single play comes with
        // that frame.
        Assert.Equal(0, backend.TotalPlays);

        host.StepFrames(1);
        var music = Assert.IsType<AudioSource>(manager.MusicSource);
        Assert.True(music.Loop);
        Assert.Equal(0.25f, music.Volume);
        Assert.Equal(1, backend.TotalPlays);
        Assert.Equal("DontDestroyOnLoad", manager.SceneObject.Scene?.Name);

        // Turning music off mutes the source but leaves it playing, so turning it on again needs
        // no new play. The backend's master volume stays at 1.
        WorldGameSettingsHandler.SetMusicActivationStatus(false);
        Assert.Equal(0f, music.Volume);
        Assert.Equal(1f, backend.MasterVolume);
        WorldGameSettingsHandler.SetMusicActivationStatus(true);
        Assert.Equal(0.25f, music.Volume);
        Assert.True(backend.IsPlaying(music));

        // Asking for the clip already playing does not restart it, so the count stays at 1; a
        // different clip raises it to 2.
        manager.PlayMusic(Music, false);
        Assert.Equal(1, backend.TotalPlays);
        var other = Clip("Other");
        manager.PlayMusic(other, false);
        Assert.Same(other, music.Clip);
        Assert.Equal(2, backend.TotalPlays);
    }

    [Fact]
    public void A_manager_that_plays_no_music_neither_starts_it_nor_follows_the_setting()
    {
        var manager = MakeManager(Music, playsMusic: false);
        host.StepFrames(2);
        var music = Assert.IsType<AudioSource>(manager.MusicSource);
        WorldGameSettingsHandler.SetMusicActivationStatus(false);

        Assert.Equal(0, backend.TotalPlays);
        Assert.Equal(1f, music.Volume);
    }

    /// <summary>
    /// Coin is listed twice on purpose: the tests expect the clip named Coin, so the first entry of
    /// a tag must win, and SecondCoin would give away a wrong lookup.
    /// </summary>
    private AudioManager MakeManager(AudioClip? music = null, bool playsMusic = true)
    {
        var template = new Template("Audio", root =>
        {
            var source = root.AddComponent<AudioSource>();
            var manager = root.AddComponent<AudioManager>();
            manager.Source = source;
            manager.AllClips = [new("SpawnCoins", Clip("SpawnCoins")), new("Coin", Clip("Coin")), new("Coin", Clip("SecondCoin"))];
            manager.CurrentMusicClip = music;
            manager.PlaysMusic = playsMusic;
        });
        return host.Instantiate(template).GetComponent<AudioManager>()!;
    }

    private List<string> Effects() => [.. backend.Plays.Where(p => p.OneShot).Select(p => p.Clip.Name)];

    private static AudioClip Clip(string name) => new(name, new float[4]);
}
