/*
 * Checks the movement that GameBoardTile gives its subclasses, using small tiles defined here in
 * place of a full board. TryMoveThis starts a move that runs over the host's frames and ends with
 * OnMoveCompleted and OnStop(false), while IdleMove turns the tile and calls OnStop(true) at once.
 * SlidingTile records these stops and Tile() also collects the completions, so a test can tell a
 * finished move, a bump and a cancelled move apart. RecordingCollectable covers the order of
 * collecting and destroying when a tile is mined.
 */
using System.Numerics;
using Orebound.Board;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;

namespace Orebound.Tests.Board;

/// <summary>The shared movement of a tile, on a bare tile that slides and records how it came to rest.</summary>
public sealed class TileTests
{
    private sealed class SlidingTile : GameBoardTile
    {
        public List<bool> Stops { get; } = [];

        public override bool IsBlock => true;

        public override bool IsMineable => false;

        public override bool CanSlide => true;

        public override int MineIndex { get; set; }

        public override void OnStop(bool isIdle)
        {
            // Recorded before the base call, so the entry is there whatever the shared stop code
            // goes on to do.
            Stops.Add(isIdle);
            base.OnStop(isIdle);
        }
    }

    private sealed class RecordingCollectable : CollectableTile
    {
        /// <summary>
        /// Starts as null, so a Collect that never ran is not taken for one that ran in time:
        /// Assert.False fails on null.
        /// </summary>
        public bool? DestroyPendingWhenCollected { get; private set; }

        public override bool IsBlock => false;

        public override bool IsMineable => true;

        public override bool CanSlide => false;

        public override int MineIndex { get; set; }

        public override void Collect() => DestroyPendingWhenCollected = SceneObject.IsDestroyPending;
    }

    /// <summary>
    /// Shared by the tests as a description only; each Animator keeps its own value of Moving,
    /// which the tests read by name.
    /// </summary>
    private static readonly AnimatorController Controller = new AnimatorController("Tile")
        .Bool("Moving")
        .Trigger("Bounce")
        .Layer("Base", layer => layer.State("Idle", 1f, loop: true));

    private static (GameHost Host, SlidingTile Tile, Animator Animator, List<GameBoardTile> Completed) Tile()
    {
        var host = HeadlessHost.Create();
        var tileObject = host.CreateObject("Slider");
        var animator = tileObject.AddComponent<Animator>();
        animator.Controller = Controller;
        var tile = tileObject.AddComponent<SlidingTile>();
        var completed = new List<GameBoardTile>();
        tile.OnMoveCompleted += completed.Add;
        // One frame runs before the tile is handed out, so tests begin with a tile that has
        // already started up.
        host.StepFrames(1);
        return (host, tile, animator, completed);
    }

    [Fact]
    public void A_second_move_while_moving_is_ignored_and_the_first_runs_to_its_own_target_once()
    {
        var (host, tile, animator, completed) = Tile();
        var target = new Vector3(0f, -3.24f, 0f);

        tile.TryMoveThis(target, 1f);
        host.StepFrames(2);
        // Comes two frames into the first move. It must neither change the target nor queue up,
        // which the exact end position and the single completion below prove together.
        tile.TryMoveThis(new Vector3(5f, 0f, 0f), 1f);

        Assert.True(tile.IsTileMoving());
        Assert.True(animator.GetBool("Moving"));
        Assert.True(host.StepUntil(() => !tile.IsTileMoving(), 600));
        Assert.Equal(target, tile.Transform.Position);
        Assert.Equal([tile], completed);
        Assert.Equal([false], tile.Stops);
        Assert.False(animator.GetBool("Moving"));
        // Nothing was set as StopHitItem, so the stop has no obstacle to name and writes no line.
        Assert.False(host.Log.Contains("Stopped On:"));
    }

    [Fact]
    public void A_tile_that_cannot_slide_ignores_a_move()
    {
        var host = HeadlessHost.Create();
        var wall = host.CreateObject("Wall").AddComponent<BlockerTile>();
        host.StepFrames(1);

        wall.TryMoveThis(new Vector3(3f, 0f, 0f), 1f);
        // Time for a wrongly started move to show itself as a changed position.
        host.StepFrames(30);

        Assert.False(wall.IsTileMoving());
        Assert.Equal(Vector3.Zero, wall.Transform.Position);
    }

    [Fact]
    public void A_tile_destroyed_mid_move_never_completes_or_stops()
    {
        var (host, tile, _, completed) = Tile();

        tile.TryMoveThis(new Vector3(0f, -10f, 0f), 1f);
        host.StepFrames(3);
        // Destroyed three frames into a drop of 10 units. The 120 frames that follow would give a
        // move that outlived its tile ample time to report an end.
        tile.SceneObject.Destroy();
        host.StepFrames(120);

        Assert.Empty(completed);
        Assert.Empty(tile.Stops);
    }

    [Fact]
    public void A_bump_faces_its_direction_and_stops_idle_at_once_naming_what_stopped_it()
    {
        var (host, tile, animator, completed) = Tile();
        var wall = host.CreateObject("Wall").AddComponent<BlockerTile>();
        // Has to be set before the bump, because the stop happens inside IdleMove: it logs the
        // item's name and then clears the field, so the next stop cannot name an old obstacle.
        tile.StopHitItem = wall;

        tile.IdleMove(new Vector3(0f, -2f, 0f));

        Assert.Equal([true], tile.Stops);
        // A bump reaches OnStop but raises no OnMoveCompleted, so listeners waiting for a
        // completed move hear nothing of it.
        Assert.Empty(completed);
        Assert.Null(tile.StopHitItem);
        Assert.False(tile.IsTileMoving());
        Assert.False(animator.GetBool("Moving"));
        // The tile's up axis is turned to point along the move. The small tolerance allows for
        // rounding in the rotation.
        Assert.True(Vector3.Distance(-Vector3.UnitY, tile.Transform.Up) < 1e-5f);
        Assert.True(host.Log.Contains("Stopped On: Wall"));
    }

    [Fact]
    public void Mining_a_collectable_collects_it_before_its_object_goes()
    {
        var host = HeadlessHost.Create();
        var key = host.CreateObject("Key").AddComponent<RecordingCollectable>();

        key.MineThis();

        // False here means that Collect ran while the object was not yet marked. No frame is
        // stepped, so the next line sees the mark that MineThis itself left.
        Assert.False(key.DestroyPendingWhenCollected);
        Assert.True(key.SceneObject.IsDestroyPending);
    }
}
