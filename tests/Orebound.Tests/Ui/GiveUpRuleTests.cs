using Orebound.Bots;
using Orebound.Hints;
using Orebound.Mechanics;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Rules;
using Orebound.Solver;
using Orebound.Tests.Content.Data;
using Orebound.Tests.Hints;
using Orebound.Ui;
using static Orebound.Board.GameBoardManager.SlideDirection;

namespace Orebound.Tests.Ui;

/// <summary>
/// When an attempt may be given up, on small boards of the shipped game: the give-up button, R, the pause
/// menu's entry and the hint's words follow one rule.
/// </summary>
public sealed class GiveUpRuleTests
{
    /// <summary>
    /// Three columns, six rows: the hammer drops down the middle onto the bottom row, dirt to its left; lava
    /// tops the right column and a key the left one.
    /// </summary>
    private const string LavaAtTheTop = "0|N|N|N|N|N|N|N|N|N|N|N|N|N|N|K|N|8";

    /// <summary>
    /// Five columns, four rows: the hammer drops down the right column; the nearest dirt is three slides away
    /// (up, left, down), in reach though not in the next slide.
    /// </summary>
    private const string DirtThreeSlidesAway = "X|X|N|N|N|N|N|N|X|N|0|K|X|X|N|N|N|N|N|N";

    private static T Find<T>(HeadlessGame game) where T : Component => game.Host.Scenes.FindObjectOfType<T>(includeInactive: true)!;

    private static bool ButtonUp(HeadlessGame game) => Find<ConstantCanvas>(game).ReloadAnimator!.GetBool("Active");

    private static void Play(HeadlessGame game, params Orebound.Board.GameBoardManager.SlideDirection[] slides)
    {
        foreach (var slide in slides)
        {
            Assert.True(game.Slide(slide));
            Assert.True(game.WaitUntilReady(600));
        }
    }

    [Theory]
    // Two stops: nothing offered before the lava; the board looked empty of hammers in flight and offered it then.
    [InlineData(new[] { Right }, false)]
    // Three stops: offered, and taken back while the hammer flies.
    [InlineData(new[] { Left, Right }, true)]
    public void Nothing_gives_the_attempt_up_while_the_hammer_flies_into_lava(Orebound.Board.GameBoardManager.SlideDirection[] before, bool offeredBefore)
    {
        using var level = new SmallLevel(LavaAtTheTop, 3, 6, start: 16);
        var game = level.Play();
        var prompt = Find<GiveUpPrompt>(game);
        Play(game, [Down, .. before]);
        Assert.Equal((offeredBefore, offeredBefore), (prompt.IsOffered, ButtonUp(game)));

        Assert.True(game.Slide(Up));
        var hammer = game.Hammer!;
        game.Input.PressKey(Key.Escape);
        game.Step();
        Assert.False(Find<PauseMenu>(game).GiveUpButton!.Interactable);
        game.Input.PressKey(Key.Escape);
        game.Step();
        var flight = 0;
        for (; hammer.Alive && flight < 120; flight++)
        {
            Assert.False(prompt.IsOffered || ButtonUp(game) || prompt.IsStuck);
            game.Input.PressKey(Key.R);
            game.Step();
        }

        Assert.InRange(flight, 10, 119);
        Assert.Equal(HammerEnd.Lava, hammer.EndedBy);
        Assert.True(game.WaitUntilReady(600));
        Assert.Equal(1, game.Read().AttemptsEnded);
    }

    [Fact]
    public void Before_the_third_stop_on_a_board_with_ore_in_reach_R_does_nothing_and_the_hint_shows_the_way_to_the_ore()
    {
        using var level = new SmallLevel(DirtThreeSlidesAway, 5, 4, start: 19);
        var game = level.Play();
        var prompt = Find<GiveUpPrompt>(game);
        Play(game, Down);

        var hint = AskForAHint(game);
        Assert.Equal([Slide.Up, Slide.Left, Slide.Down], hint.Shown!.Line);
        Assert.True(hint.Arrow!.IsShown && !hint.NothingNotice!.ActiveSelf);
        game.Input.PressKey(Key.R);
        game.Step(30);
        Assert.False(prompt.IsStuck || prompt.IsOffered || ButtonUp(game));
        Assert.Equal((0, true), (game.Read().AttemptsEnded, game.Hammer!.Alive));

        // Two bumps against the right edge make the third stop.
        Play(game, Right, Right);
        Assert.True(ButtonUp(game));
        game.Input.PressKey(Key.R);
        Assert.True(game.Host.StepUntil(() => game.Read().AttemptsEnded == 1, 600));
        Assert.Equal(HammerEnd.GaveUp, Find<AttemptEndNotice>(game).Shown);
    }

    [Fact]
    public void With_only_a_heart_in_reach_the_hint_finds_nothing_to_gain_and_names_the_slides_before_R_works()
    {
        // Four columns, three rows: the hammer drops down the right column beside a heart; the key is walled in.
        using var level = new SmallLevel("K|X|9|N|X|N|N|N|N|N|N|N", 4, 3, start: 11);
        var game = level.Play();
        Play(game, Down);

        var hint = AskForAHint(game);

        Assert.Equal(HintKind.NothingToGain, hint.Shown!.Kind);
        Assert.Equal(HintControl.GiveUpLater(Orebound.Tests.Texts.ShippedTexts.In(), 2), hint.NothingWay!.Caption!.Text);
        Assert.False(hint.GiveUpPointer!.ActiveSelf);
    }

    private static HintControl AskForAHint(HeadlessGame game)
    {
        var hint = HintTests.AskAndWait(game);
        // The way on is worded for the device in use on the frame after it is set.
        game.Step();
        return hint;
    }
}
