using System.Numerics;
using Orebound.Board;
using Orebound.Flow.State;
using Orebound.Platform.Objects;
using Orebound.Ui;

namespace Orebound.Content.Scenes;

/// <summary>
/// Walks a first-time player through the first level with the tutorial hand: it glides down over the waiting
/// hammer until the first drop, then left along the board until the first slide left. The hand goes without a
/// caption: the screens' own hints in the bottom band say the words.
/// </summary>
public sealed class TutorialGuide : Component
{
    private Step shown = Step.None;
    private bool steered;

    private enum Step
    {
        None,
        Drop,
        Steer,
    }

    protected internal override void Start()
    {
        if (GameBoardManager.Instance is { } board)
        {
            board.OnSlide += Slid;
        }
    }

    protected internal override void Update()
    {
        var wanted = Wanted();
        if (wanted == shown || UICanvasManager.Instance?.TutorialCanvas is not { } hand || GameBoardManager.Instance is not { } board)
        {
            return;
        }
        shown = wanted;
        var grid = board.GameGrid;
        var start = grid.GetWorldPositionForGridIndex(board.StartingHammerIndex);
        switch (wanted)
        {
            // The hand glides beside the hammer's way, never over the hammer itself: down the column under
            // the waiting hammer, then left along the row above the one it landed in.
            case Step.Drop:
                hand.SetWorldSpaceTutorialStatus(start - Vector3.UnitY * GameGrid.GridSize, start - Vector3.UnitY * (3f * GameGrid.GridSize), null);
                break;
            case Step.Steer:
                var above = Vector3.UnitY * (1.6f * GameGrid.GridSize);
                hand.SetWorldSpaceTutorialStatus(grid.GetWorldPositionForGridXY(grid.GridXY.X - 1, 0) + above, grid.GetWorldPositionForGridXY(0, 0) + above, null);
                break;
            default:
                hand.SetCanvasSpaceTutorialStatus(false);
                break;
        }
    }

    protected internal override void OnDestroy()
    {
        if (GameBoardManager.HasInstance)
        {
            GameBoardManager.Instance!.OnSlide -= Slid;
        }
    }

    private Step Wanted()
    {
        if (GameManager.HasDoneTutorial || steered || GameManager.Instance is not { } game)
        {
            return Step.None;
        }
        return game.CurrentGameState == GameManager.GameState.InGame ? Step.Steer : Step.Drop;
    }

    private void Slid(GameBoardManager.SlideDirection direction)
    {
        if (direction == GameBoardManager.SlideDirection.Left && shown == Step.Steer)
        {
            steered = true;
        }
    }
}
