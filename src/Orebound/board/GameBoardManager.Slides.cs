using System.Numerics;
using Orebound.Controls;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Objects;
using Orebound.Services.Audio;

namespace Orebound.Board;

public sealed partial class GameBoardManager
{
    private const float SlideSoundSpacing = 0.2f;

    private readonly List<object> gameplayHoldList = [];
    // The cells of the line being resolved; one list serves every line of every slide.
    private readonly List<int> line = [];
    private SlideCell[] slideCells = [];
    private bool hasStarted;
    private float lastSlideTime;
    private (SlideDirection Direction, bool DoPlaySound)? bufferedSlide;

    public AudioSourceWrapper? SlideSoundWrapper { get; set; }

    /// <summary>Raised with the direction of every slide that passes the gates, before any tile moves.</summary>
    public event Action<SlideDirection>? OnSlide;

    public static Vector3 DirectionVector(SlideDirection direction) => direction switch
    {
        SlideDirection.Left => -Vector3.UnitX,
        SlideDirection.Right => Vector3.UnitX,
        SlideDirection.Up => Vector3.UnitY,
        _ => -Vector3.UnitY,
    };

    /// <summary>The slide asked for while something moved, which starts once everything stands still.</summary>
    public SlideDirection? BufferedSlide => bufferedSlide?.Direction;

    /// <summary>
    /// Slides the board one way, unless the game is paused, the board has no blocks (none placed, none sold), the attempt has not
    /// started and this is not Down, the door is open, or a start hold is set. A slide asked for while
    /// something moves is kept (only the newest) and tried again the moment everything stands still; one
    /// asked for while the game is paused is dropped, and takes a kept one with it.
    /// </summary>
    public void TryShiftTiles(SlideDirection direction, bool doPlaySound)
    {
        if (GameManager.Instance is { IsPaused: true })
        {
            bufferedSlide = null;
            return;
        }
        if (AreAnyTilesMoving() || IsBlasting)
        {
            bufferedSlide = (direction, doPlaySound);
            return;
        }
        if ((allMineableTiles.Count == 0 && !blocksAllSold) || (!hasStarted && direction != SlideDirection.Down)
            || ExitDoor is { IsOpen: true } || gameplayHoldList.Count > 0)
        {
            return;
        }
        if (doPlaySound && Host.Clock.Time > lastSlideTime + SlideSoundSpacing)
        {
            lastSlideTime = Host.Clock.Time;
            SlideSoundWrapper?.Play();
        }
        OnSlide?.Invoke(direction);
        switch (direction)
        {
            case SlideDirection.Left:
                ShiftLeft();
                break;
            case SlideDirection.Right:
                ShiftRight();
                break;
            case SlideDirection.Up:
                ShiftUp();
                break;
            case SlideDirection.Down when hasStarted:
                ShiftDown();
                break;
            default:
                StartMovement();
                break;
        }
    }

    public void ShiftLeft() => ShiftRows(fromLastColumn: false, SlideDirection.Left);

    public void ShiftRight() => ShiftRows(fromLastColumn: true, SlideDirection.Right);

    public void ShiftUp() => ShiftColumns(fromLastRow: true, SlideDirection.Up);

    public void ShiftDown() => ShiftColumns(fromLastRow: false, SlideDirection.Down);

    /// <summary>
    /// Resolves one line, given from the edge the tiles move towards: each hammer in turn walks the cells ahead
    /// by the slide rule, and is sent to where it stops with the tiles it mines on the way.
    /// </summary>
    public void Shift(List<int> sortedList, SlideDirection directionUsed)
    {
        var cells = fullGridLayout;
        if (cells is null)
        {
            return;
        }
        for (var p = 0; p < sortedList.Count; p++)
        {
            var c = sortedList[p];
            var tile = cells[c];
            if (!tile.IsPresent() || !tile!.CanSlide || tile.IsTileMoving())
            {
                continue;
            }
            // Only hammers slide; a dead one stays in its cell.
            if (tile is not HammerTile { Alive: true } hammer)
            {
                continue;
            }
            if (ReferenceEquals(hammer, startingHammerTile) && TryPlayByRules(hammer, c, directionUsed, cells))
            {
                continue;
            }
            // A hammer the rules do not follow walks the cells as they stand, read afresh: the one before may have moved in this line.
            var outcome = SlideResolver.Resolve(ReadSlideCells(cells), GameGrid.GridXY.X, c, directionUsed,
                hammer.CurrentHealth, hammer.MineIndex);
            // Taken before the hammer is written into its stop cell, which is often the last block it mines.
            var smashList = outcome.Mined.Select(index => cells[index]!).ToList();
            Apply(hammer, c, outcome.Stop, outcome.StoppedBy, outcome.IntoLava, directionUsed);
            hammer.AddSmashList(smashList);
        }
    }

    /// <summary>Sends a hammer from its cell to where its slide ends, with what stopped it; the strikes on the way are handed over next.</summary>
    private void Apply(HammerTile hammer, int start, int stop, int? stoppedBy, bool intoLava, SlideDirection direction)
    {
        var cells = fullGridLayout!;
        cells[start] = null;
        if (stoppedBy is { } stopper)
        {
            hammer.StopHitItem = cells[stopper];
        }
        if (intoLava)
        {
            // The hammer ends on the lava and is written into no cell: the cell keeps the lava.
            hammer.TryMoveThis(GameGrid.GetWorldPositionForGridIndex(stop), 1f);
        }
        else
        {
            cells[stop] = hammer;
            if (stop == start)
            {
                hammer.IdleMove(DirectionVector(direction));
            }
            else
            {
                hammer.TryMoveThis(GameGrid.GetWorldPositionForGridIndex(stop), 1f);
            }
        }
    }

    /// <summary>The board's cells as the slide rule sees them, into a buffer kept for the next slide.</summary>
    private SlideCell[] ReadSlideCells(GameBoardTile?[] cells)
    {
        if (slideCells.Length != cells.Length)
        {
            slideCells = new SlideCell[cells.Length];
        }
        for (var i = 0; i < cells.Length; i++)
        {
            slideCells[i] = SlideCellOf(cells[i]);
        }
        return slideCells;
    }

    private static SlideCell SlideCellOf(GameBoardTile? tile) => tile switch
    {
        _ when !tile.IsPresent() => SlideCell.Empty,
        { IsBlock: true } => SlideCell.Obstacle,
        { IsMineable: true } => SlideCell.Mineable(tile.MineIndex),
        LavaTile => SlideCell.Lava,
        _ => SlideCell.Obstacle,
    };

    /// <summary>The first slide of an attempt: the hammers take their starting cells and drop in.</summary>
    public void StartMovement()
    {
        if (!startingHammerTile.IsPresent() || startingHammerTile!.IsEvolving)
        {
            return;
        }
        hasStarted = true;
        TryGenerateGrid();
        PlayDrop();
        foreach (var hammer in allHammerTiles)
        {
            if (!hammer.IsPresent())
            {
                continue;
            }
            var start = hammer.StartingTileIndex;
            var there = fullGridLayout![start];
            if (there.IsPresent() && there!.GetType() == typeof(MineableTile))
            {
                there.MineThis();
            }
            fullGridLayout[start] = hammer;
        }
        if (GameManager.Instance is { CurrentGameState: GameManager.GameState.PreGame } manager)
        {
            manager.SetGameState(GameManager.GameState.InGame);
        }
        ShiftDown();
    }

    public bool AreAnyTilesMoving()
    {
        if (fullGridLayout is null)
        {
            return false;
        }
        foreach (var tile in fullGridLayout)
        {
            if (tile.IsPresent() && tile!.IsTileMoving())
            {
                return true;
            }
        }
        return false;
    }

    public void AddGameplayStartPause(object o) => gameplayHoldList.Add(o);

    /// <summary>True while something holds the first slide back, as the upgrade tutorial does until its upgrade is bought.</summary>
    public bool IsStartHeld => gameplayHoldList.Count > 0;

    public void RemoveGameplayStartPause(object o) => gameplayHoldList.Remove(o);

    /// <summary>Slides asked for by a key, the d-pad or the stick, and the kept slide once everything stands still.</summary>
    protected internal override void Update()
    {
        if (AreAnyTilesMoving())
        {
            Host.AmbientRest.Stir();
        }
        // While a panel pauses the game, the arrows move through its entries and stay unread here.
        if (GameManager.Instance is { IsPaused: true })
        {
            bufferedSlide = null;
            return;
        }
        Span<ControlAction> asked = stackalloc ControlAction[GameControls.MostSlidesAFrame];
        var count = GameControls.For(Host).ConsumeSlides(asked);
        for (var i = 0; i < count; i++)
        {
            // Every slide asked for in the frame is tried in turn; once one has set the hammer moving (into lava
            // too, where it stands in no cell) the rest are refused, not kept for later.
            if (i > 0 && (AreAnyTilesMoving() || NewestLiveHammer() is { } hammer && hammer.IsTileMoving()))
            {
                break;
            }
            TryShiftTiles(asked[i] switch
            {
                ControlAction.SlideUp => SlideDirection.Up,
                ControlAction.SlideRight => SlideDirection.Right,
                ControlAction.SlideLeft => SlideDirection.Left,
                _ => SlideDirection.Down,
            }, true);
        }
        if (bufferedSlide is { } kept && !AreAnyTilesMoving() && !IsBlasting)
        {
            bufferedSlide = null;
            TryShiftTiles(kept.Direction, kept.DoPlaySound);
        }
    }

    /// <summary>A new attempt starts with nothing kept from the last one.</summary>
    private void ForgetBufferedSlide() => bufferedSlide = null;

    private void ShiftRows(bool fromLastColumn, SlideDirection direction)
    {
        var (columns, rows) = GameGrid.GridXY;
        for (var y = 0; y < rows; y++)
        {
            line.Clear();
            for (var i = 0; i < columns; i++)
            {
                line.Add((fromLastColumn ? columns - 1 - i : i) + y * columns);
            }
            Shift(line, direction);
        }
    }

    private void ShiftColumns(bool fromLastRow, SlideDirection direction)
    {
        var (columns, rows) = GameGrid.GridXY;
        for (var x = 0; x < columns; x++)
        {
            line.Clear();
            for (var i = 0; i < rows; i++)
            {
                line.Add(x + (fromLastRow ? rows - 1 - i : i) * columns);
            }
            Shift(line, direction);
        }
    }
}
