using System.Numerics;
using Orebound.Board;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;

namespace Orebound.Hints;

/// <summary>
/// The hint's arrow: beside the hammer, pushed a little the way it points, turned to the slide, and nudging
/// that way again and again (held still under reduced motion, and eased to rest with the other ambient loops).
/// Under it, over the blocks, the whole line the hint starts fades in: a dot on every cell the hammer will pass
/// and a ring of dots on every cell where it will stop, the last ring, where the line leads, larger and breathing
/// gently. They are sized to the board's cells on the screen, so the line reads the same in every window and layout.
/// </summary>
public sealed class HintArrow : Component
{
    /// <summary>How far from the hammer's centre the arrow sits, in cells.</summary>
    public const float Lead = 0.8f;

    /// <summary>How far the arrow nudges the way it points, in cells, and how often a second.</summary>
    public const float NudgeCells = 0.14f;
    public const float NudgesPerSecond = 1.4f;

    /// <summary>A dot's width and a ring's, as shares of a cell on the screen.</summary>
    public const float DotCells = 0.26f;
    public const float RingCells = 0.62f;

    /// <summary>How much larger than the other rings the last one is drawn, where the line leads.</summary>
    public const float LastRingScale = 1.3f;

    /// <summary>Seconds the line takes to fade in; how much the last ring swells as it breathes, and how often a second.</summary>
    public const float FadeSeconds = 0.35f;
    public const float BreathScale = 0.12f;
    public const float BreathsPerSecond = 0.7f;

    private readonly List<(int X, int Y, bool Resting)> line = [];
    // Each cell the line passes once, in the order first reached, and the cells where it stops: a line may
    // cross its own path, and a dot drawn twice would show brighter than the rest.
    private readonly List<(int X, int Y)> passed = [];
    private readonly List<(int X, int Y)> stops = [];
    private readonly List<Image> dots = [];
    private readonly List<Image> rings = [];
    private GameBoardManager.SlideDirection direction;
    private float nudges;
    private AmbientCycle nudging;
    private float breaths;
    private AmbientCycle breathing;
    private float shownFor;

    public Image? Icon { get; set; }

    /// <summary>What is shown of the arrow: the icon on its disc.</summary>
    public SceneObject? Face { get; set; }

    /// <summary>Makes a dot of the line, and a ring, under the line's group; called the first time a line needs one more.</summary>
    public Func<Image>? NewDot { get; set; }

    public Func<Image>? NewRing { get; set; }

    /// <summary>The dots made so far, the first of them on the cells of the line shown, one a cell.</summary>
    public IReadOnlyList<Image> Dots => dots;

    /// <summary>The rings made so far, the first of them where each slide of the line shown stops; the last shown is where it leads.</summary>
    public IReadOnlyList<Image> Rings => rings;

    /// <summary>Fades the dots and rings in together.</summary>
    public CanvasGroup? LineFade { get; set; }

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
        breaths = 0f;
        breathing = default;
        shownFor = 0f;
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
        var seconds = Host.Clock.UnscaledDeltaTime;
        nudges = nudging.Advance(nudges, seconds, NudgesPerSecond, 1f, Host.AmbientRest.IsResting);
        breaths = breathing.Advance(breaths, seconds, BreathsPerSecond, 1f, Host.AmbientRest.IsResting);
        if (shownFor < FadeSeconds)
        {
            shownFor += seconds;
            Host.AmbientRest.Stir();
        }
        Follow();
    }

    /// <summary>Every cell between one rest and the next, walked a cell at a time.</summary>
    private void Trace(IReadOnlyList<int> rests)
    {
        line.Clear();
        passed.Clear();
        stops.Clear();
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
                if (!passed.Contains((x, y)))
                {
                    passed.Add((x, y));
                }
            }
            // A cell stopped on twice keeps one ring, in the order of its last stop, so the end's ring comes last.
            stops.Remove((toX, toY));
            stops.Add((toX, toY));
        }
        // Where the line leads the ring stands alone, so that the block, key or coin there shows through it.
        if (stops.Count > 0)
        {
            passed.Remove(stops[^1]);
        }
        Grow(dots, passed.Count, NewDot);
        Grow(rings, stops.Count, NewRing);
    }

    private static void Grow(List<Image> marks, int count, Func<Image>? make)
    {
        while (make is not null && marks.Count < count)
        {
            marks.Add(make());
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
        if (LineFade is { } fade)
        {
            fade.Alpha = Math.Clamp(shownFor / FadeSeconds, 0f, 1f);
        }
        var onScreen = new BoardOnScreen(ui, board.GameGrid, camera);
        var cellPixels = Vector3.Distance(onScreen.At((0, 0)), onScreen.At((1, 0)));
        Place(dots, passed, showing, onScreen, cellPixels * DotCells, 1f);
        Place(rings, stops, showing, onScreen, cellPixels * RingCells, LastRingScale * (1f + BreathScale * Breath()));
    }

    /// <summary>Stands one mark on each cell, as wide as asked in screen pixels, the last one scaled by <paramref name="lastScale"/>.</summary>
    private static void Place(List<Image> marks, List<(int X, int Y)> cells, bool showing, BoardOnScreen board, float pixels, float lastScale)
    {
        for (var i = 0; i < marks.Count; i++)
        {
            var mark = marks[i];
            var shown = showing && i < cells.Count;
            mark.SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            mark.Transform.Position = board.At(cells[i]);
            var units = mark.Rect.SizeDelta.X * (mark.Transform.Parent?.LossyScale.X ?? 1f);
            var scale = units > 0f ? pixels / units : 1f;
            mark.Transform.LocalScale = Vector3.One * scale * (i == cells.Count - 1 ? lastScale : 1f);
        }
    }

    /// <summary>Where a cell's middle stands on the screen, in pixels.</summary>
    private readonly record struct BoardOnScreen(UiSystem Ui, GameGrid Grid, Camera Camera)
    {
        public Vector3 At((int X, int Y) cell)
        {
            var point = Ui.WorldToScreenPoint(Grid.GetWorldPositionForGridXY(cell.X, cell.Y), Camera);
            return new Vector3(point.X, point.Y, 0f);
        }
    }

    /// <summary>The last ring's breath now, from 0 to 1: held at rest under reduced motion.</summary>
    private float Breath() => MotionPreference.Of(Host).Reduced ? 0f : 0.5f * (1f - MathF.Cos(breaths * 2f * MathF.PI));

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
