using Orebound.Rules;
using Orebound.Solver;
using static Orebound.Tests.Rules.RulesBoards;

namespace Orebound.Tests.Solver;

/// <summary>The hint on drawn boards: the first slide of a shortest line to the best gain, and what to do when there is none.</summary>
public sealed class HintSolverTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(11)]
    public void The_hint_is_the_first_slide_of_a_shortest_line_however_far_away_the_first_gain_is(int slides)
    {
        var state = State(SolverBoards.Staircase(slides));

        var hint = new HintSolver(state.Level).Advise(state);

        Assert.Equal((HintKind.Slide, Slide.Right, slides), (hint.Kind, hint.FirstSlide, hint.Line.Count));
        // The line the arrow draws: every rest from the hammer's cell on, ending at the far side of the block.
        Assert.Equal(slides + 1, hint.Cells.Count);
        Assert.Equal(state.HammerCell, hint.Cells[0]);
        foreach (var slide in hint.Line)
        {
            GameRules.Play(state, slide);
        }
        Assert.Equal((1, hint.Cells[^1]), (state.PileItems, state.HammerCell));
    }

    [Theory]
    // Right: the key at once; up and round: the key again, the long way.
    [InlineData("#####/#...#/#.#.#/#H..K", 34f, 0, new[] { Slide.Right })]
    // Health for one strike: the key, not the block.
    [InlineData("0H.K", 1f, 0, new[] { Slide.Right })]
    // Health for both (the key costs a level-3 hammer a sixteenth): both, the block's way first as the ways are tried.
    [InlineData("3H.K", 1.5f, 3, new[] { Slide.Left, Slide.Right })]
    public void Of_two_gains_the_key_comes_first_and_of_two_lines_to_it_the_shorter(string board, float health, int hammerLevel, Slide[] line)
    {
        var state = State(board, health, new Wallet(0f, HammerLevel: hammerLevel), keysNeeded: 1);

        var hint = new HintSolver(state.Level).Advise(state);

        Assert.Equal(line, hint.Line);
    }

    public static TheoryData<string, Wallet, HintKind, Upgrade?> NothingLeft => new()
    {
        // board, wallet: what the hint says once the hammer rests there
        // A block in reach, however far, is something to gain.
        { SolverBoards.Staircase(11), default, HintKind.Slide, null },
        // The only block lies beyond a wall.
        { "H.#0", default, HintKind.NothingToGain, null },
        // The only block is too strong and no upgrade can be paid for.
        { "H.1", new Wallet(59f, 59f), HintKind.NothingToGain, null },
        // Boxed in: every way is a bump.
        { "###/#H#/###/.0.", default, HintKind.NothingToGain, null },
        // Only a stronger hammer reaches the key, and the cash buys one: give up and buy it.
        { "H.1K", new Wallet(60f, 60f), HintKind.GiveUpAndBuy, Upgrade.HammerLevel },
        // Nothing left for this hammer, but a fresh one gains without buying anything: just give up.
        { "H0", new Wallet(60f, 60f), HintKind.Slide, null },
    };

    [Theory]
    [MemberData(nameof(NothingLeft))]
    public void Nothing_left_to_gain_is_said_only_where_nothing_is_in_reach_and_an_upgrade_that_would_help_is_named(string board,
        Wallet wallet, HintKind kind, Upgrade? upgrade)
    {
        var state = State(board, wallet: wallet, keysNeeded: 1);

        var hint = new HintSolver(state.Level).Advise(state);

        Assert.Equal((kind, upgrade), (hint.Kind, hint.Upgrade));
    }

    [Fact]
    public void A_worn_hammer_with_nothing_in_reach_gives_up_for_a_fresh_one_and_is_told_nothing_is_left()
    {
        // The block is behind the hammer's own start: this hammer has used it already.
        var state = State("S/0/#", wallet: new Wallet(0f));
        GameRules.Play(state, Slide.Down);

        var hint = new HintSolver(state.Level).Advise(state);

        Assert.Equal(HintKind.NothingToGain, hint.Kind);
    }

    [Fact]
    public void Before_the_drop_an_upgrade_the_key_needs_is_named_first_and_the_drop_otherwise()
    {
        var rich = State("S/./1/K", wallet: new Wallet(60f, 60f));
        var poor = State("S/0/1/K", wallet: new Wallet(0f));

        var buy = new HintSolver(rich.Level).Advise(rich);
        var drop = new HintSolver(poor.Level).Advise(poor);

        Assert.Equal((HintKind.BuyFirst, Upgrade.HammerLevel), (buy.Kind, buy.Upgrade));
        Assert.Equal((HintKind.Slide, Slide.Down), (drop.Kind, drop.FirstSlide));
        Assert.Equal(-1, drop.Cells[0]);
    }
}
