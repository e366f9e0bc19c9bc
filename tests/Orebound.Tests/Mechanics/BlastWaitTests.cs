using Orebound.Board;
using Orebound.Mechanics;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Tests.Board;

namespace Orebound.Tests.Mechanics;

/// <summary>The rules count a blast's blocks mined at the stop that set it off, so the board takes no slide until its rings have spread.</summary>
public sealed class BlastWaitTests
{
    [Fact]
    public void A_slide_asked_for_while_a_blast_spreads_waits_for_its_last_ring_and_is_then_taken()
    {
        // The hammer drops down column 0 and stops on cell 3, over the blast in cell 0; ring 2 mines the block in cell 2.
        var level = BoardFixture.Create(3, 3, "5|N|0|N|N|N|N|N|N", start: 6);
        var blast = level.TileAt<ExplodePowerup>(0)!;
        var block = level.TileAt<MineableTile>(2)!;
        level.Press(Key.DownArrow);
        level.Host.StepUntil(() => blast.IsExploding, 600);

        level.Press(Key.RightArrow);
        level.Host.StepSeconds(0.4);

        Assert.True(blast.IsExploding);
        Assert.True(block.IsDestroyed);
        Assert.Equal(3, level.CellOf(level.Hammer));
        Assert.Equal(GameBoardManager.SlideDirection.Right, level.Board.BufferedSlide);

        level.Host.StepSeconds(1);

        Assert.False(blast.IsExploding);
        Assert.Equal(5, level.CellOf(level.Hammer));
        Assert.Empty(RulesAgreement.Differences(level.Host, level.Board));
    }
}
