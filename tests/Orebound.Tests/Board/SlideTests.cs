/*
 * Drives the hammer with arrow keys on small fixture boards and checks where it stops, what it
 * mines or collects, and which events, states and sounds follow. Cells count row by row from the
 * bottom left, so on the two-column boards row r of column 0 is cell 2r. Tests use Press where
 * they look at a hammer under way and Slide where they need it at rest. Tiles that a slide may
 * remove are fetched beforehand, since TileAt no longer finds them afterwards.
 */
using System.Numerics;
using Orebound.Board;
using Orebound.Flow.Settings;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Audio;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Particles;
using Orebound.Services.Audio;
using static Orebound.Board.GameBoardManager;

namespace Orebound.Tests.Board;

/// <summary>Slides on a two-column board: the hammer drops down column 0 from its top cell; column 1 holds one spare block.</summary>
public sealed class SlideTests
{
    /// <summary>A two-column level whose column 0 holds the given cells from the bottom row up.</summary>
    internal static BoardFixture Column(string[] bottomUp, int doorKeys = 1, Action<Orebound.Platform.Preferences.MemoryPreferenceStore>? stored = null)
    {
        // Builds the layout row by row: X, N, N, N from the bottom up becomes "X|0|N|N|N|N|N|N",
        // with the hammer starting at (4 - 1) * 2 = 6.
        var cells = new List<string>();
        for (var row = 0; row < bottomUp.Length; row++)
        {
            cells.Add(bottomUp[row]);
            // The spare block at the bottom of column 1 matters even where no test touches it: a
            // board without blocks refuses slides.
            cells.Add(row == 0 ? "0" : "N");
        }
        return BoardFixture.Create(2, bottomUp.Length, string.Join('|', cells), start: (bottomUp.Length - 1) * 2, doorKeys, stored: stored);
    }

    [Fact]
    public void Up_or_left_before_the_first_move_is_refused_and_the_first_down_starts_the_attempt_then_drops_the_hammer()
    {
        var level = Column(["X", "N", "N", "N"]);
        var slides = new List<SlideDirection>();
        var states = new List<GameManager.GameState>();
        level.Board.OnSlide += slides.Add;
        level.Manager!.OnGameStateChanged += states.Add;

        // A refused press raises no OnSlide, so the list stays empty and the state is not changed
        // either.
        level.Press(Key.UpArrow);
        level.Press(Key.LeftArrow);
        Assert.Empty(slides);
        Assert.False(level.Hammer.IsTileMoving());

        level.Press(Key.DownArrow);

        Assert.Equal([SlideDirection.Down], slides);
        Assert.Equal([GameManager.GameState.InGame], states);
        Assert.True(level.Hammer.IsTileMoving());
        level.Settle();
        Assert.Equal(2, level.CellOf(level.Hammer));
        // Compared exactly: the hammer must end on the cell's own position, not merely close to
        // it.
        Assert.Equal(level.Board.GameGrid.GetWorldPositionForGridIndex(2), level.Hammer.Transform.Position);
        Assert.True(level.Host.Log.Contains("Stopped On: Wall"));
    }

    [Fact]
    public void A_drop_of_three_cells_takes_0_216_seconds()
    {
        var level = Column(["X", "N", "N", "N"]);
        level.Press(Key.DownArrow);
        var start = level.Host.Clock.Time;

        // Steps of 0.001 seconds keep the overshoot of the last step well inside the tolerance of
        // 0.003.
        level.Host.StepUntil(() => !level.Hammer.IsTileMoving(), 600, 0.001);

        Assert.Equal(0.216f, level.Host.Clock.Time - start, 0.003f);
    }

    [Fact]
    public void A_hammer_passes_the_blocks_it_may_mine_in_order_and_stops_in_front_of_one_too_strong()
    {
        // Cells 4 and 2 hold blocks this hammer may mine, cell 0 one it may not, so it must come
        // to rest in cell 2.
        var level = Column(["2", "1", "0", "N"], stored: p => p.SetInt("HammerLevel", 2));
        var level1 = level.TileAt<MineableTile>(2)!;
        var level0 = level.TileAt<MineableTile>(4)!;
        var tooStrong = level.TileAt<MineableTile>(0)!;

        level.Slide(Key.DownArrow);

        Assert.True(level0.IsDestroyed);
        Assert.True(level1.IsDestroyed);
        Assert.False(tooStrong.IsDestroyed);
        Assert.Equal(2, level.CellOf(level.Hammer));
        // The two mined blocks take 1/9 and 4/9, leaving about 37.444 of 38. The block that stops
        // the hammer costs nothing.
        Assert.Equal(38f - 1f / 9f - 4f / 9f, level.Hammer.CurrentHealth, 0.0001f);
        Assert.True(level.Host.Log.Contains("Stopped On: Block3"));
    }

    [Fact]
    public void Running_health_is_tested_only_in_front_of_a_block_so_the_one_that_empties_it_is_still_mined()
    {
        var level = Column(["0", "0", "0", "N"]);
        // Adds the difference to full health, which sets it to 1.2: enough for the first block,
        // with a rest that still lets the second be started.
        level.Hammer.IncrementHealth(1.2f - level.Hammer.MaxHealth, false);

        level.Slide(Key.DownArrow);

        Assert.Null(level.TileAt<MineableTile>(4));
        Assert.Equal(2, level.CellOf(level.Hammer));
        Assert.NotNull(level.TileAt<MineableTile>(0));
        // The second block costs more than what is left, and health ends at exactly 0 instead of
        // going negative. The third block, in cell 0, is then refused.
        Assert.Equal(0f, level.Hammer.CurrentHealth);
        Assert.False(level.Hammer.Alive);
    }

    [Fact]
    public void A_hammer_at_the_edge_bumps_in_place_and_comes_to_rest_at_once()
    {
        var level = Column(["N", "N", "N"]);
        level.Slide(Key.DownArrow);
        // Read once the hammer lies on the bottom row, so the bump alone accounts for the one
        // extra move.
        var moves = level.Hammer.NumMoves;

        level.Press(Key.DownArrow);

        Assert.False(level.Hammer.IsTileMoving());
        Assert.Equal(0, level.CellOf(level.Hammer));
        Assert.Equal(moves + 1, level.Hammer.NumMoves);
        // The hammer's up axis must point down the board, the way it was pushed. A small distance
        // is allowed for rounding in the rotation.
        Assert.True(Vector3.Distance(-Vector3.UnitY, level.Hammer.Transform.Up) < 1e-5f);
    }

    [Fact]
    public void A_hammer_with_nothing_below_its_start_bumps_and_keeps_waiting_above_it()
    {
        // The wall in cell 2 lies directly under start cell 4, so the first Down has nowhere to
        // go.
        var level = Column(["N", "X", "N"]);
        var above = level.Hammer.Transform.Position;

        level.Press(Key.DownArrow);
        level.Host.StepFrames(10);

        Assert.Equal(4, level.CellOf(level.Hammer));
        Assert.Equal(above, level.Hammer.Transform.Position);
        // Even a bump that leaves the hammer in place starts the attempt.
        Assert.Equal(GameManager.GameState.InGame, level.Manager!.CurrentGameState);
    }

    [Fact]
    public void A_slide_into_lava_beyond_two_blocks_mines_both_ends_on_the_lava_and_starts_a_new_attempt()
    {
        var level = Column(["3", "0", "0", "N"]);
        // Kept in a local because level.Hammer returns a different hammer once the new attempt has
        // begun.
        var hammer = level.Hammer;
        var lava = level.TileAt<LavaTile>(0)!;
        lava.ExplodeSystem = level.Host.CreateObject("Burst").AddComponent<ParticleSystem>();
        var states = new List<GameManager.GameState>();
        level.Manager!.OnGameStateChanged += states.Add;

        level.Press(Key.DownArrow);
        Assert.True(hammer.IsTileMoving());
        // While the hammer is on its way into lava the board reports no moving tile, so the wait
        // below has to ask the hammer itself.
        Assert.False(level.Board.AreAnyTilesMoving());
        level.Host.StepUntil(() => !hammer.IsTileMoving());
        level.Host.StepFrames(1);

        Assert.Null(level.TileAt<MineableTile>(2));
        Assert.Null(level.TileAt<MineableTile>(4));
        Assert.Same(lava, level.TileAt<LavaTile>(0));
        // The hammer holds no cell any more, although it lies at the lava's position; cell 0 still
        // belongs to the lava.
        Assert.Equal(-1, level.CellOf(hammer));
        Assert.Equal(lava.Transform.Position, hammer.Transform.Position);
        Assert.Equal(0f, hammer.CurrentHealth);
        Assert.False(hammer.Alive);
        Assert.True(lava.ExplodeSystem.IsPlaying);

        level.Host.StepSeconds(1);

        Assert.True(hammer.IsDestroyed);
        // The order is part of the check: the listener hears PreGame before EndGame.
        Assert.Equal([GameManager.GameState.InGame, GameManager.GameState.PreGame, GameManager.GameState.EndGame], states);
        Assert.NotSame(hammer, level.Hammer);
        Assert.Equal(1, level.Preferences.GetInt("TotalLevelsPlayed"));
        Assert.Equal(1, level.Preferences.GetInt("DoneTutorial"));
    }

    [Fact]
    public void Keys_on_the_path_are_collected_and_stored_in_the_order_met()
    {
        var level = Column(["N", "K", "K", "N"]);

        level.Slide(Key.DownArrow);

        // Keys are numbered in cell order, so cell 2 holds key 0 and cell 4 key 1. The falling
        // hammer meets cell 4 first, hence "|1|0", with a bar in front of each number.
        Assert.Equal("|1|0", level.Preferences.GetString("Keys"));
        Assert.Equal(0, level.Board.NumKeys);
        Assert.Equal(0, level.CellOf(level.Hammer));
    }

    [Fact]
    public void Of_two_hammers_in_one_line_the_one_nearer_the_edge_settles_first_and_the_other_stops_behind_it()
    {
        var level = Column(["X", "N", "N", "N"]);
        // The second hammer starts in cell 4, below the first in cell 6. If the upper one were
        // settled first, it would find cell 4 still taken and could not move down.
        level.Board.SpawnExtraHammerBlocks(4);
        level.Host.StepFrames(1);

        level.Slide(Key.DownArrow);

        var hammers = level.Host.Scenes.FindObjectsOfType<HammerTile>();
        // The starting cell tells the two apart after both have moved: 4 goes to 2, and 6 goes to
        // 4.
        Assert.Equal(2, level.CellOf(hammers.Single(h => h.StartingTileIndex == 4)));
        Assert.Equal(4, level.CellOf(hammers.Single(h => h.StartingTileIndex == 6)));
    }

    [Fact]
    public void A_plain_block_on_the_starting_cell_is_mined_by_the_first_down_but_lava_or_a_power_up_is_only_covered()
    {
        // The block lies in start cell 4 itself. It is mined and the hammer falls on to cell 2,
        // above the wall.
        var plain = Column(["X", "N", "0"]);
        var block = plain.TileAt<MineableTile>(4)!;
        plain.Slide(Key.DownArrow);
        Assert.True(block.IsDestroyed);
        Assert.Equal(2, plain.CellOf(plain.Hammer));

        // With a wall right below, the hammer stays on the start cell, and the power-up there is
        // neither used nor removed.
        var covered = Column(["N", "X", "4"]);
        var powerup = covered.TileAt<HealthPowerup>(4)!;
        covered.Slide(Key.DownArrow);
        Assert.False(powerup.IsDestroyed);
        Assert.Equal(4, covered.CellOf(covered.Hammer));

        var hot = Column(["N", "X", "3"]);
        var lava = hot.TileAt<LavaTile>(4)!;
        hot.Slide(Key.DownArrow);
        Assert.False(lava.IsDestroyed);
        Assert.Equal(4, hot.CellOf(hot.Hammer));
        // Lava kills a hammer that slides into it, but not one that starts on top of it.
        Assert.True(hot.Hammer.Alive);
    }

    [Fact]
    public void Slides_are_refused_while_a_tile_moves_while_a_start_hold_is_set_and_on_a_board_without_blocks()
    {
        var level = Column(["N", "N", "N", "N"]);
        var slides = new List<SlideDirection>();
        level.Board.OnSlide += slides.Add;
        var hold = new object();

        // The same hold is added twice and needs two removals: after the first, Down is still
        // refused.
        level.Board.AddGameplayStartPause(hold);
        level.Board.AddGameplayStartPause(hold);
        level.Press(Key.DownArrow);
        level.Board.RemoveGameplayStartPause(hold);
        level.Press(Key.DownArrow);
        Assert.Empty(slides);
        level.Board.RemoveGameplayStartPause(hold);

        level.Press(Key.DownArrow);
        // Pressed while the hammer is falling, so it must not reach OnSlide.
        level.Press(Key.RightArrow);
        Assert.Equal([SlideDirection.Down], slides);

        // Built without Column, which would add its spare block; here there is a wall and nothing
        // to mine.
        var bare = BoardFixture.Create(2, 2, "X|N|N|N", start: 2);
        var bareSlides = new List<SlideDirection>();
        bare.Board.OnSlide += bareSlides.Add;
        bare.Press(Key.DownArrow);
        Assert.Empty(bareSlides);
    }

    [Fact]
    public void Slides_that_pass_the_gates_play_the_slide_sound_at_most_once_in_0_2_seconds()
    {
        var backend = new SilentAudioBackend();
        var level = BoardFixture.Create(2, 3, "N|0|N|N|N|N", start: 4, furnish: f =>
        {
            // The test's own backend replaces the host's, so that plays can be counted by clip
            // name.
            f.Host.SetService<IAudioBackend>(backend);
            WorldGameSettingsHandler.Initialize();
            var sound = new Template("Slide", o =>
            {
                o.AddComponent<AudioSource>().Clip = new AudioClip("Slide", new float[4]);
                o.AddComponent<AudioSourceWrapper>().ForceAlwaysPlay = true;
            });
            f.Board.SlideSoundWrapper = f.Host.Instantiate(sound).GetComponent<AudioSourceWrapper>();
        });
        int SlideSounds() => backend.Plays.Count(p => p.Clip.Name == "Slide");
        // The pauses of 0.3 seconds are longer than the 0.2 second window, so the first slide and
        // the bumps after it cannot silence one another.
        level.Host.StepSeconds(0.3);
        level.Slide(Key.DownArrow);
        level.Host.StepSeconds(0.3);
        var before = SlideSounds();

        // Column 0 is empty, so the hammer lies on the bottom row and each Down is a bump that
        // ends at once. Three presses within about 0.1 seconds give one sound; the press 0.2
        // seconds later gives the next, 1 + 1 + 1 = 3 in all.
        level.Press(Key.DownArrow);
        level.Press(Key.DownArrow);
        level.Host.StepSeconds(0.1);
        level.Press(Key.DownArrow);
        var bumpsInOneWindow = SlideSounds() - before;
        level.Host.StepSeconds(0.2);
        level.Press(Key.DownArrow);

        Assert.Equal(1, before);
        Assert.Equal(1, bumpsInOneWindow);
        Assert.Equal(3, SlideSounds());
    }

    [Fact]
    public void A_first_down_while_the_hammer_evolves_is_announced_but_starts_nothing()
    {
        var level = Column(["N", "N", "N"]);
        var slides = new List<SlideDirection>();
        level.Board.OnSlide += slides.Add;
        level.Preferences.SetInt("HammerLevel", 1);
        // Raising the power starts the evolving that holds the drop.
        level.Hammer.SetHammerPower(1);

        level.Press(Key.DownArrow);

        // OnSlide alone is therefore no proof of a move: the state stays PreGame and the hammer
        // stands still.
        Assert.Equal([SlideDirection.Down], slides);
        Assert.False(level.Hammer.IsTileMoving());
        Assert.Equal(GameManager.GameState.PreGame, level.Manager!.CurrentGameState);
    }

    [Theory]
    // Up is refused before the first move; the Down pressed with it still drops the hammer.
    [InlineData(false, new[] { Key.UpArrow, Key.DownArrow }, new[] { SlideDirection.Down }, 1)]
    // Right is tried before Left and sets the hammer moving: Left is refused, and not kept for later.
    [InlineData(true, new[] { Key.LeftArrow, Key.RightArrow }, new[] { SlideDirection.Right }, 2)]
    // Down only bumps the hammer on the bottom row, so Left is tried after it and taken.
    [InlineData(true, new[] { Key.LeftArrow, Key.DownArrow }, new[] { SlideDirection.Down, SlideDirection.Left }, 0)]
    public void Every_arrow_pressed_in_one_frame_is_tried_up_down_right_left_until_one_sets_the_hammer_moving(
        bool dropped, Key[] pressed, SlideDirection[] taken, int endCell)
    {
        // Three columns; the hammer drops down the middle one onto the bottom row, between two blocks.
        var level = BoardFixture.Create(3, 3, "0|N|0|N|N|N|N|N|N", start: 7);
        // Dropped first, the hammer lies in cell 1 between the blocks in cells 0 and 2, so Right
        // ends in 2 and Left in 0.
        if (dropped)
        {
            level.Slide(Key.DownArrow);
        }
        var slides = new List<SlideDirection>();
        level.Board.OnSlide += slides.Add;

        // The keys go straight to the input with no frame between them, so one frame sees them
        // all. Their order in the array differs from the order in which they are tried.
        foreach (var key in pressed)
        {
            level.Input.PressKey(key);
        }
        level.Host.StepFrames(1);
        level.Settle();
        // Two more frames give a slide kept for later the chance to show itself in the list.
        level.Host.StepFrames(2);

        Assert.Equal(taken, slides);
        Assert.Null(level.Board.BufferedSlide);
        Assert.Equal(endCell, level.CellOf(level.Hammer));
    }

    [Fact]
    public void The_camera_tracker_eases_towards_the_waiting_hammer_and_sits_on_it_in_play()
    {
        var level = Column(["N", "N", "N"]);
        var tracker = level.Board.CameraTrackingTransform!;
        Assert.Equal(level.Hammer.Transform.Position, tracker.Position);

        level.Press(Key.DownArrow);
        level.Host.StepFrames(3);

        // Compared with the hammer's present position after the press, exactly, so a tracker
        // lagging behind would fail.
        Assert.Equal(level.Hammer.Transform.Position, tracker.Position);
    }
}
