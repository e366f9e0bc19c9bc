using System.Numerics;
using Orebound.Board;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Hints;

/// <summary>
/// The hint's arrow: beside the hammer, pushed a little the way it points, turned to the slide, and nudging
/// that way again and again (held still under reduced motion, and eased to rest with the other ambient loops).
/// </summary>
public sealed class HintArrow : Component
{
    /// <summary>How far from the hammer's centre the arrow sits, in cells.</summary>
    public const float Lead = 0.8f;

    /// <summary>How far the arrow nudges the way it points, in cells, and how often a second.</summary>
    public const float NudgeCells = 0.14f;
    public const float NudgesPerSecond = 1.4f;

    private GameBoardManager.SlideDirection direction;
    private float nudges;
    private AmbientCycle nudging;

    public Image? Icon { get; set; }

    /// <summary>What is shown of the arrow: the icon on its disc.</summary>
    public SceneObject? Face { get; set; }

    public bool IsShown => SceneObject.ActiveSelf;

    public GameBoardManager.SlideDirection Direction => direction;

    public void PointAt(GameBoardManager.SlideDirection slide)
    {
        direction = slide;
        nudges = 0f;
        nudging = default;
        Host.AmbientRest.Stir();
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

    protected internal override void LateUpdate()
    {
        nudges = nudging.Advance(nudges, Host.Clock.UnscaledDeltaTime, NudgesPerSecond, 1f, Host.AmbientRest.IsResting);
        Follow();
    }

    private void Follow()
    {
        // Paused (the settings open), the arrow gives way to the panel it would be drawn over.
        Face?.SetActive(Host.Clock.TimeScale > 0f);
        if (GameBoardManager.Instance is not { } board || Host.Renderers.MainCamera is not { } camera
            || LiveHammer.Find(Host) is not { } hammer)
        {
            return;
        }
        var cell = GameGrid.GridSize * board.Transform.LossyScale.X;
        var at = hammer.Transform.Position + GameBoardManager.DirectionVector(direction) * cell * (Lead + Nudge());
        var ui = UiSystem.For(Host);
        var screen = ui.WorldToScreenPoint(at, camera);
        Transform.Position = new Vector3(screen.X, screen.Y, 0f);
    }

    /// <summary>The nudge now, in cells: out and back, easing at both ends.</summary>
    private float Nudge()
    {
        if (MotionPreference.Of(Host).Reduced)
        {
            return 0f;
        }
        return NudgeCells * 0.5f * (1f - MathF.Cos(nudges * 2f * MathF.PI));
    }
}
