using Orebound.Board;
using Orebound.Flow.State;
using Orebound.Platform.Objects;

namespace Orebound.Ui;

/// <summary>The screen during play: the first-level hint, the need-level popup and the mined-resource counters.</summary>
public sealed class InGameCanvas : UICanvasElement
{
    private GameBoardManager? listenedBoard;

    public NeedLevelController? NeedLevelController { get; set; }

    public InventoryDisplayController? InventoryDisplayController { get; set; }

    /// <summary>The hint shown on the first level until the first slide to the left.</summary>
    public SceneObject? TutorialDisplay { get; set; }

    public override void Activate()
    {
        SceneObject.SetActive(true);
        if (GameManager.HasDoneTutorial)
        {
            TutorialDisplay?.SetActive(false);
            return;
        }
        if (GameBoardManager.Instance is { } board)
        {
            board.OnSlide -= OnSlid;
            board.OnSlide += OnSlid;
            listenedBoard = board;
        }
        TutorialDisplay?.SetActive(true);
    }

    /// <summary>The hint stays up until the player slides left.</summary>
    public void OnSlid(GameBoardManager.SlideDirection direction)
    {
        if (direction != GameBoardManager.SlideDirection.Left)
        {
            return;
        }
        StopListening();
        TutorialDisplay?.SetActive(false);
    }

    public override void Deactivate() => SceneObject.SetActive(false);

    protected internal override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (listenedBoard is not null)
        {
            listenedBoard.OnSlide -= OnSlid;
            listenedBoard = null;
        }
    }
}
