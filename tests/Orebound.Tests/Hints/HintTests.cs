using Orebound.Board;
using Orebound.Bots;
using Orebound.Flow.State;
using Orebound.Hints;
using System.Numerics;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Rules;
using Orebound.Solver;
using Orebound.Tests.Content.Data;

namespace Orebound.Tests.Hints;

public sealed class HintTests
{
    /// <summary>
    /// Small boards on the second level, read from the bottom row up; the hammer drops down the right column
    /// from the top right corner. Walled in, the key and the dirt beside it are out of reach.
    /// </summary>
    private const string KeyOneSlideLeft = "K|N|N|N|N|N|N|0|N";
    private const string KeyWalledIn = "K|0|X|N|X|X|X|N|N|N|N|N";

    [Theory]
    [InlineData(KeyOneSlideLeft, 3, GameBoardManager.SlideDirection.Left)]
    [InlineData(KeyWalledIn, 4, null)]
    public void After_the_drop_the_hint_shows_the_slide_to_the_key_or_says_nothing_is_left(string layout, int width, GameBoardManager.SlideDirection? expected)
    {
        using var level = Small(layout, width);
        var game = level.Play();
        Assert.True(game.Slide(GameBoardManager.SlideDirection.Down));
        Assert.True(game.WaitUntilReady(600));

        var hint = AskAndWait(game);

        Assert.Equal(expected, (GameBoardManager.SlideDirection?)hint.Shown?.FirstSlide);
        Assert.Equal(expected is null ? HintKind.NothingToGain : HintKind.Slide, hint.Shown?.Kind);
        Assert.Equal(expected is not null, hint.Arrow!.IsShown);
        Assert.Equal(expected is null, hint.NothingNotice!.ActiveSelf);
        if (expected is null)
        {
            Assert.Equal(Orebound.Tests.Texts.ShippedTexts.In()[HintControl.NothingToGainText], hint.NothingText!.Text);
            Assert.True(hint.GiveUpPointer!.ActiveSelf);
            // The way on is worded for the keys the hint was asked with, and for the pad once it is used.
            game.Step();
            Assert.Equal("Give up: press R", hint.NothingWay!.Caption!.Text);
            game.Input.PressPadButton(PadButton.LeftShoulder);
            game.Step(2);
            Assert.Equal("Give up: press Y", hint.NothingWay.Caption!.Text);
        }
        if (expected is { } slide)
        {
            Assert.Equal(slide, hint.Arrow.Direction);
        }
        Assert.Equal(1, HintLedger.UsedOn(game.Preferences, 1));
    }

    [Fact]
    public void Before_the_first_slide_the_hint_is_the_drop_and_a_slide_taken_puts_the_arrow_away()
    {
        using var level = Small(KeyOneSlideLeft, 3);
        var game = level.Play();

        var hint = AskAndWait(game);
        Assert.Equal(Slide.Down, hint.Shown?.FirstSlide);
        // The whole line is drawn, every step of it: a dot on every cell the hammer will pass, from the start under
        // it to the key, and a ring where each slide stops; the last, where the line leads, the largest and alone.
        game.Step(30);
        var line = hint.Arrow!.Line;
        Assert.Equal([(2, 2, false), (2, 1, false), (2, 0, true), (1, 0, false), (0, 0, true)], line.Take(5));
        Assert.Equal(hint.Shown!.Cells.Count - 1, line.Count(c => c.Resting));
        var end = (line[^1].X, line[^1].Y);
        var dots = MarksOn(game, hint.Arrow.Dots);
        Assert.Equal(line.Select(c => (c.X, c.Y)).Where(c => c != end).ToHashSet(), dots.ToHashSet());
        Assert.Equal(dots.Count, dots.Distinct().Count());
        var rings = MarksOn(game, hint.Arrow.Rings);
        Assert.Equal(line.Where(c => c.Resting).Select(c => (c.X, c.Y)).ToHashSet(), rings.ToHashSet());
        Assert.Equal(end, rings[^1]);
        var sizes = hint.Arrow.Rings.Where(r => r.SceneObject.ActiveInHierarchy).Select(r => r.Transform.LossyScale.X).ToList();
        Assert.True(sizes[^1] > sizes[0] * 1.2f);
        Assert.Equal(1f, hint.Arrow.LineFade!.Alpha);
        Assert.True(game.Slide(GameBoardManager.SlideDirection.Down));
        Assert.False(hint.Arrow!.IsShown);

        game.WaitUntilReady(600);
        AskAndWait(game);
        Assert.Equal(2, HintLedger.UsedOn(game.Preferences, 1));
        Assert.Equal(0, HintLedger.UsedOn(game.Preferences, 0));
    }

    [Fact]
    public void The_last_ring_breathes_and_holds_still_under_reduced_motion_and_once_the_ambient_loops_rest()
    {
        using var level = Small(KeyOneSlideLeft, 3);
        var game = level.Play();
        var hint = AskAndWait(game);
        float Swing()
        {
            var last = hint.Arrow!.Rings.Last(r => r.SceneObject.ActiveInHierarchy);
            var scales = new List<float>();
            for (var i = 0; i < 60; i++)
            {
                game.Step();
                scales.Add(last.Transform.LocalScale.X);
            }
            return (scales.Max() - scales.Min()) / scales.Max();
        }

        Assert.InRange(Swing(), 0.05f, HintArrow.BreathScale + 0.01f);
        MotionPreference.Of(game.Host).Reduced = true;
        Assert.Equal(0f, Swing());
        MotionPreference.Of(game.Host).Reduced = false;
        Assert.True(Swing() > 0.05f);
        game.Step((int)((AmbientRest.IdleSeconds + AmbientCycle.LongestSettle + 1f) * 60));
        Assert.Equal(0f, Swing());
    }

    [Fact]
    public void Where_the_drop_itself_gains_nothing_the_hint_says_to_buy_an_upgrade_and_points_at_no_give_up()
    {
        // "Buried": stone under the shaft, which the first hammer cannot break.
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.LevelOnCurrentKey, 4);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        var game = new HeadlessGame(Orebound.Tests.Bots.ShippedSetup.Game, save);
        Assert.True(game.WaitUntilReady(600));

        var hint = AskAndWait(game);

        Assert.Equal(HintKind.NothingToGain, hint.Shown?.Kind);
        Assert.Equal(Orebound.Tests.Texts.ShippedTexts.In()[HintControl.DropGainsNothingText], hint.NothingText!.Text);
        game.Step();
        Assert.Equal(Orebound.Tests.Texts.ShippedTexts.In()[HintControl.UpgradeFirst], hint.NothingWay!.Caption!.Text);
        Assert.False(hint.GiveUpPointer!.ActiveSelf);
    }

    [Fact]
    public void The_ledger_counts_per_level_and_skips_damaged_pairs()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(HintLedger.HintsUsedKey, "0:2|x:3|4:|5:-1|7:1");

        HintLedger.Add(store, 7);
        HintLedger.Add(store, 3);

        Assert.Equal(2, HintLedger.UsedOn(store, 0));
        Assert.Equal(2, HintLedger.UsedOn(store, 7));
        Assert.Equal(1, HintLedger.UsedOn(store, 3));
        Assert.Equal(0, HintLedger.UsedOn(store, 5));
        Assert.Equal("0:2|3:1|7:2", store.GetString(HintLedger.HintsUsedKey));
    }

    /// <summary>The cells the shown marks stand on, read back from where they are on the screen; each mark as wide as a share of a cell.</summary>
    private static List<(int X, int Y)> MarksOn(HeadlessGame game, IReadOnlyList<Image> marks)
    {
        var grid = GameBoardManager.Instance!.GameGrid;
        var ui = UiSystem.For(game.Host);
        var camera = game.Host.Renderers.MainCamera;
        Vector3 Screen(int x, int y) => ui.WorldToScreenPoint(grid.GetWorldPositionForGridXY(x, y), camera) with { Z = 0f };
        var cell = Vector3.Distance(Screen(0, 0), Screen(1, 0));
        Assert.True(cell > 10f);
        var found = new List<(int X, int Y)>();
        foreach (var mark in marks.Where(m => m.SceneObject.ActiveInHierarchy))
        {
            var at = Enumerable.Range(0, grid.GridXY.X).SelectMany(x => Enumerable.Range(0, grid.GridXY.Y + 1).Select(y => (X: x, Y: y)))
                .Single(c => Vector3.Distance(Screen(c.X, c.Y), mark.Transform.Position with { Z = 0f }) < cell * 0.1f);
            var width = mark.Rect.SizeDelta.X * mark.Transform.LossyScale.X;
            Assert.InRange(width, cell * 0.2f, cell);
            found.Add(at);
        }
        return found;
    }

    /// <summary>Presses H and plays until the look-ahead has answered.</summary>
    internal static HintControl AskAndWait(HeadlessGame game)
    {
        game.Input.PressKey(Key.H);
        game.Step();
        var hint = game.Host.Scenes.FindObjectOfType<HintControl>()!;
        Assert.True(hint.IsThinking);
        // The look-ahead runs on a worker; a machine busy with other builds can hold it back for seconds.
        var giveUp = DateTime.UtcNow.AddSeconds(60);
        while (hint.IsThinking && DateTime.UtcNow < giveUp)
        {
            game.Step();
            Thread.Sleep(1);
        }
        Assert.False(hint.IsThinking);
        return hint;
    }

    /// <summary>A board three rows high whose hammer starts in its top right corner.</summary>
    private static SmallLevel Small(string layout, int width) => new(layout, width, 3, start: layout.Split('|').Length - 1);
}
