using System.Numerics;
using Orebound.Board;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Hints;

/// <summary>The hint's arrow: over the hammer, pushed a little the way it points, and turned to the slide.</summary>
public sealed class HintArrow : Component
{
    /// <summary>How far from the hammer's centre the arrow sits, in cells.</summary>
    public const float Lead = 0.8f;

    private GameBoardManager.SlideDirection direction;

    public Image? Icon { get; set; }

    public bool IsShown => SceneObject.ActiveSelf;

    public GameBoardManager.SlideDirection Direction => direction;

    public void PointAt(GameBoardManager.SlideDirection slide)
    {
        direction = slide;
        if (Icon is not null)
        {
            Icon.Sprite = slide switch
            {
                GameBoardManager.SlideDirection.Left => UiSprites.ArrowLeft,
                GameBoardManager.SlideDirection.Right => UiSprites.ArrowRight,
                GameBoardManager.SlideDirection.Up => UiSprites.ArrowUp,
                _ => UiSprites.ArrowDown,
            };
        }
        SceneObject.SetActive(true);
        Follow();
    }

    public void Hide() => SceneObject.SetActive(false);

    protected internal override void LateUpdate() => Follow();

    private void Follow()
    {
        // Paused (the settings open), the arrow gives way to the panel it would be drawn over.
        Icon?.SceneObject.SetActive(Host.Clock.TimeScale > 0f);
        if (GameBoardManager.Instance is not { } board || Host.Renderers.MainCamera is not { } camera
            || LiveHammer.Find(Host) is not { } hammer)
        {
            return;
        }
        var cell = GameGrid.GridSize * board.Transform.LossyScale.X;
        var at = hammer.Transform.Position + GameBoardManager.DirectionVector(direction) * cell * Lead;
        var ui = UiSystem.For(Host);
        var screen = ui.WorldToScreenPoint(at, camera);
        Transform.Position = new Vector3(screen.X, screen.Y, 0f);
    }
}
