/*
 * Drives the launch rehearsal against an in-memory save and checks the code warm-up. A rehearsal
 * is started with a task for the sounds, a callback for notes and a follow-up action, then given a
 * save to play, then joined. The tests read the notes and the follow-up count after Join.
 */
using Orebound.Content.Sounds;
using Orebound.Desktop.Loop;
using Orebound.Flow.State;
using Orebound.Platform.Preferences;

namespace Orebound.Tests.Desktop;

/// <summary>The unseen play at launch: it plays the player's level through to a sale and leaves the player's save as it was.</summary>
public sealed class RehearsalTests
{
    [Fact]
    public void The_rehearsal_plays_through_without_a_fault_and_keeps_the_players_save_untouched()
    {
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.LevelOnCurrentKey, 4);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        // A copy is needed here, since comparing the store's live entries with themselves would
        // hide a change.
        var before = save.Entries.ToDictionary();
        var notes = new List<string>();
        var followed = 0;

        var rehearsal = Rehearsal.Start(Task.FromResult(SoundLibrary.Build()), notes.Add, then: () => followed++);
        rehearsal.Play(save);
        rehearsal.Join();

        Assert.Empty(notes);
        Assert.Equal(before, save.Entries.ToDictionary());
        Assert.Equal(1, followed);
    }

    [Fact]
    public void What_follows_the_rehearsal_runs_even_when_the_play_stopped_early()
    {
        var notes = new List<string>();
        var followed = 0;

        // An already failed sound task makes the play stop. The failure must arrive as a note and
        // not as an exception from Play or Join, and the follow-up must still run once.
        var rehearsal = Rehearsal.Start(Task.FromException<SoundLibrary>(new InvalidOperationException("no sounds")), notes.Add, then: () => followed++);
        rehearsal.Play(new MemoryPreferenceStore());
        rehearsal.Join();

        Assert.Single(notes, note => note.StartsWith("The rehearsal play stopped early", StringComparison.Ordinal));
        Assert.Equal(1, followed);
    }

    [Fact]
    public void The_warm_up_compiles_the_games_methods_and_its_lanes_share_them_out_whole()
    {
        var whole = CodeWarmup.Compile([typeof(GameManager).Assembly]);
        // The whole assembly was compiled just before, so the count must include methods that are
        // already compiled, or the lanes could not add up to it.
        var lanes = Enumerable.Range(0, 3).Select(lane => CodeWarmup.Compile([typeof(GameManager).Assembly], lane, 3)).ToList();

        Assert.True(whole > 1000);
        Assert.Equal(whole, lanes.Sum());
        // The range rules out an empty lane and a lane that took everything, neither of which the
        // sum would reveal.
        Assert.All(lanes, count => Assert.InRange(count, 1, whole - 1));
    }
}
