/*
 * Covers how collected keys are stored, how the exit door compares them with its indicators, and
 * how an open door ends the level. The door reads two preference strings: Keys for what is
 * collected and KeysLast for what an earlier check had seen. New keys lead to an animated opening
 * without an announcement; a check with nothing new shows the final pose at once and raises
 * OnDoorOpen.
 */
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Tests.Board;

namespace Orebound.Tests.Mechanics;

public sealed class DoorTests
{
    /// <summary>
    /// Shared by the door and its indicators. It has no transition back to Idle, so an animator
    /// that has entered Active stays there.
    /// </summary>
    private static readonly AnimatorController Lamp = new AnimatorController("Lamp")
        .Bool("Active")
        .Layer("Base", layer =>
        {
            layer.State("Idle", 1f);
            layer.State("Active", 1f);
            layer.FromAnyState("Active").When("Active", true);
        });

    /// <summary>
    /// Stores both key strings before the door exists and subscribes before the first frame, so the
    /// door's initial check sees the keys and its announcement is recorded. Callers step the host
    /// themselves.
    /// </summary>
    private static (GameHost Host, ExitDoor Door, List<string> Opened) Door(int indicators, string keys, string keysLast)
    {
        var host = HeadlessHost.Create();
        host.Preferences.SetString("Keys", keys);
        host.Preferences.SetString("KeysLast", keysLast);
        var door = host.CreateObject("Door").AddComponent<ExitDoor>();
        door.MainAnim = door.SceneObject.AddComponent<Animator>();
        door.MainAnim.Controller = Lamp;
        door.KeyAnims = Enumerable.Range(0, indicators).Select(i =>
        {
            var animator = host.CreateObject($"Indicator {i}", door.Transform).AddComponent<Animator>();
            animator.Controller = Lamp;
            return animator;
        }).ToArray();
        var opened = new List<string>();
        door.OnDoorOpen += () => opened.Add("open");
        return (host, door, opened);
    }

    [Fact]
    public void Keys_are_stored_after_a_leading_separator_in_the_order_collected()
    {
        var level = BoardFixture.Create(3, 2, "K|K|0", start: 4);

        level.TileAt<CollectableKey>(0)!.MineThis();
        Assert.Equal("|0", level.Preferences.GetString("Keys"));
        level.TileAt<CollectableKey>(1)!.MineThis();

        Assert.Equal("|0|1", level.Preferences.GetString("Keys"));
        // The leading separator would give an empty first piece in a plain split; ReadKeys reports
        // 2 keys for "|0|1", not 3.
        Assert.Equal(2, CollectableKey.ReadKeys(level.Preferences.GetString("Keys")).Length);
    }

    [Fact]
    public void Enough_new_keys_open_the_door_with_its_animation_and_the_next_check_shows_it_open_and_announces_it()
    {
        var (host, door, opened) = Door(2, "|0|1", "");
        host.StepFrames(1);

        Assert.True(door.IsOpen);
        Assert.True(door.MainAnim!.GetBool("Active"));
        Assert.All(door.KeyAnims, a => Assert.True(a.GetBool("Active")));
        // Below 1 means that the animation is still running, in contrast to the jump to exactly 1
        // after the second check.
        Assert.All(door.KeyAnims, a => Assert.True(a.CurrentNormalizedTime() < 1f));
        Assert.Empty(opened);
        Assert.Equal("|0|1", host.Preferences.GetString("KeysLast"));

        // KeysLast now equals Keys, so this check finds nothing new and takes the path without
        // animation.
        door.CheckKeys();

        Assert.Equal(["open"], opened);
        Assert.Equal(("Active", 1f), (door.MainAnim.CurrentStateName(), door.MainAnim.CurrentNormalizedTime()));
        Assert.All(door.KeyAnims, a => Assert.Equal(("Active", 1f), (a.CurrentStateName(), a.CurrentNormalizedTime())));
    }

    [Theory]
    [InlineData(3, "|0|1", false, 0)]
    [InlineData(0, "", true, 1)]
    [InlineData(2, "|0", false, 0)]
    public void The_door_opens_only_when_every_indicator_has_its_key(int indicators, string keys, bool open, int announced)
    {
        // Passing the same string twice leaves no new keys, so an open door is announced in the
        // first frame.
        var (host, door, opened) = Door(indicators, keys, keys);
        host.StepFrames(1);

        Assert.Equal(open, door.IsOpen);
        Assert.Equal(announced, opened.Count);
        // Indicators light even while the door stays shut: 3 indicators with 2 keys give 2 lit.
        Assert.Equal(Math.Min(indicators, CollectableKey.ReadKeys(keys).Length), door.KeyAnims.Count(a => a.GetBool("Active")));
    }

    [Fact]
    public void The_last_key_opens_the_door_at_the_next_attempt_whose_hammer_flies_in_and_completes_the_level()
    {
        var level = SlideTests.Column(["N", "K", "N"]);
        level.Host.Scenes.Register(GameManager.InitialSceneName, _ => { });
        // Gives the level's end something to delete, so the HasKey check below means something.
        level.Preferences.SetString("MinedIndices", "5");

        level.Slide(Key.DownArrow);
        // The key lay in cell 2 but is stored as 0, so the stored number is not the cell number.
        Assert.Equal("|0", level.Preferences.GetString("Keys"));
        Assert.False(level.Door.IsOpen);

        level.Board.KillAllHammers();
        level.Host.StepSeconds(1);
        Assert.True(level.Door.IsOpen);
        // Fetched after the restart, because the hammer that took the key has been killed.
        var hammer = level.Hammer;
        Assert.True(hammer.EnteringDoor);
        // Input is ignored while the hammer is flying into the door.
        level.Press(Key.DownArrow);
        Assert.False(hammer.IsTileMoving());

        level.Host.StepSeconds(3);

        Assert.Equal(1, GameManager.LevelOnCurrent);
        Assert.Equal(1, level.Preferences.GetInt("LevelOnCurrent"));
        Assert.False(level.Preferences.HasKey("Keys"));
        Assert.False(level.Preferences.HasKey("KeysLast"));
        Assert.False(level.Preferences.HasKey("MinedIndices"));
        Assert.True(level.Board.IsDestroyed);
    }
}
