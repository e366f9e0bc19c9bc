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
/// Behind it the whole line the hint starts is drawn faintly, a dot on every cell the hammer will pass and a
/// larger one where it will rest.
/// </summary>
public sealed class HintArrow : Component
{
    /// <summary>How far from the hammer's centre the arrow sits, in cells.</summary>
    public const float Lead = 0.8f;

    /// <summary>How far the arrow nudges the way it points, in cells, and how often a second.</summary>
    public const float NudgeCells = 0.14f;
    public const float NudgesPerSecond = 1.4f;

    private readonly List<(int X, int Y, bool Resting)> line = [];
    private GameBoardManager.SlideDirection direction;
    private float nudges;
    private AmbientCycle nudging;

    public Image? Icon { get; set; }

    /// <summary>What is shown of the arrow: the icon on its disc.</summary>
    public SceneObject? Face { get; set; }

    /// <summary>The dots of the line, one a cell; a line longer than there are dots shows its first cells.</summary>
    public Image[] Dots { get; set; } = [];

    /// <summary>The dots' scale where the hammer will rest, against the cells it only passes.</summary>
    public float RestScale { get; set; } = 2f;

    public bool IsShown => SceneObject.ActiveSelf;

    public GameBoardManager.SlideDirection Direction => direction;

    /// <summary>The cells the line passes, rests included, from the first after the hammer's own; as columns and rows.</summary>
    public IReadOnlyList<(int X, int Y, bool Resting)> Line => line;

    /// <summary>
    /// Points at a slide, with the line it starts: the hammer's cell at each rest from where it stands (-1 while it
    /// waits above its start) to where the line ends.
    /// </summary>
    public void PointAt(GameBoardManager.SlideDirection slide, IReadOnlyList<int> rests)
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
        Trace(rests);
        SceneObject.SetActive(true);
        Follow();
    }

    public void Hide() => SceneObject.SetActive(false);

    protected internal override void LateUpdate()
    {
        nudges = nudging.Advance(nudges, Host.Clock.UnscaledDeltaTime, NudgesPerSecond, 1f, Host.AmbientRest.IsResting);
        Follow();
    }

    /// <summary>Every cell between one rest and the next, walked a cell at a time.</summary>
    private void Trace(IReadOnlyList<int> rests)
    {
        line.Clear();
        if (GameBoardManager.Instance is not { } board || rests.Count == 0)
        {
            return;
        }
        var grid = board.GameGrid;
        // Waiting above its start, the hammer stands one row over the start cell.
        var start = grid.GetGridPositionForIndex(board.StartingHammerIndex);
        (int X, int Y) At(int cell) => cell >= 0 ? grid.GetGridPositionForIndex(cell) : (start.X, start.Y + 1);
        var (x, y) = At(rests[0]);
        for (var i = 1; i < rests.Count; i++)
        {
            var (toX, toY) = At(rests[i]);
            while ((x, y) != (toX, toY))
            {
                (x, y) = (x + Math.Sign(toX - x), y + Math.Sign(toY - y));
                line.Add((x, y, (x, y) == (toX, toY)));
            }
        }
    }

    private void Follow()
    {
        // Paused (the settings open), the arrow gives way to the panel it would be drawn over.
        var showing = Host.Clock.TimeScale > 0f;
        Face?.SetActive(showing);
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
        for (var i = 0; i < Dots.Length; i++)
        {
            var dot = Dots[i];
            var shown = showing && i < line.Count;
            dot.SceneObject.SetActive(shown);
            if (shown)
            {
                var point = ui.WorldToScreenPoint(board.GameGrid.GetWorldPositionForGridXY(line[i].X, line[i].Y), camera);
                dot.Transform.Position = new Vector3(point.X, point.Y, 0f);
                dot.Transform.LocalScale = Vector3.One * (line[i].Resting ? RestScale : 1f);
            }
        }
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
