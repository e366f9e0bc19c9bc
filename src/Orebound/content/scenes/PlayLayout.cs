using System.Numerics;
using Orebound.Content.Looks;
using Orebound.Platform.Ui;

namespace Orebound.Content.Scenes;

/// <summary>
/// Where a level's board stands on a screen of any shape and what the interface keeps round it. In portrait
/// the interface has the top band and a strip at the foot, and before the first slide the upgrade buttons
/// under the pile; in landscape the board takes the screen's full height in the middle, with a panel at each
/// side. The cameras frame the board by it and the screens lay their panels out by it, so the two always
/// agree. Lengths are in the canvas's reference units; areas are measured from the canvas's lower left.
/// </summary>
public sealed class PlayLayout(LevelFrame frame, float fieldOfView, bool steerLine = false, bool noticeLine = false, bool wayBack = false)
{
    /// <summary>Space kept at the screen's edges.</summary>
    public const float Edge = 24f;

    /// <summary>Space between neighbouring pieces of the interface.</summary>
    public const float Gap = 12f;

    /// <summary>The top band's first row (settings, pause, wallet, keys, give-up): its centre and height, from the top.</summary>
    public const float FirstRowCentre = Edge + FirstRowHeight / 2f;

    public const float FirstRowHeight = 120f;

    /// <summary>The second row (hint, the level's title, the hammer's health) starts this far from the top.</summary>
    public const float SecondRowTop = Edge + FirstRowHeight + Gap;

    /// <summary>The hint button's side, the second row's least height.</summary>
    public const float HintButtonSize = 96f;

    /// <summary>The level's title: its size and the lines it may take.</summary>
    public const float TitleSize = 34f;

    public const int TitleLines = 2;

    /// <summary>The counters of what an attempt mined: the size of their numbers.</summary>
    public const float CounterSize = 40f;

    /// <summary>The upgrade buttons' least height, and the sizes of their three lines: name, level and price.</summary>
    public const float UpgradeLeastHeight = 230f;

    public static readonly float[] UpgradeLines = [40f, 44f, 52f];

    /// <summary>The call to slide before the first slide: its size.</summary>
    public const float CallSize = 48f;

    /// <summary>In landscape: the space over and under the board, and the panels' least and widest widths at the plain text size.</summary>
    public const float LandscapeMargin = 20f;

    public const float LeastPanel = 400f;

    public const float WidestPanel = 560f;

    /// <summary>How much wider a panel's widest grows for each step of text size over the plain one (1.5 adds half of it); its least grows half as much.</summary>
    public const float PanelGrowth = 200f;

    /// <summary>In portrait, the share of the width kept free at each side of the board in play and before it.</summary>
    private const float PlaySide = 0.045f;

    private const float PreGameSide = 0.05f;

    public LevelFrame Frame { get; } = frame;

    /// <summary>The cameras' vertical field of view, in degrees.</summary>
    public float FieldOfView { get; } = fieldOfView;

    /// <summary>The size of the line under the top band's rows that stays while another window owns the save.</summary>
    public const float NoticeLineSize = 32f;

    /// <summary>
    /// True when the top band keeps a line under its rows: for the notice that another window owns the save, or
    /// for the way back to the levels from a level played apart from the main game.
    /// </summary>
    public bool NoticeLine { get; } = noticeLine || wayBack;

    /// <summary>True when the line holds the button back to the levels and the play's note.</summary>
    public bool WayBack { get; } = wayBack;

    /// <summary>The button back to the levels: its size.</summary>
    public static readonly Vector2 WayBackButton = new(210f, 76f);

    /// <summary>The size of the note on what kind of play this is, and the lines it may take in a landscape panel.</summary>
    public const float NoteSize = 30f;

    public const int NoteLines = 2;

    /// <summary>Where the second row ends, from the top: as tall as the hint button or the title's lines, whichever is taller.</summary>
    public static float SecondRowFoot(in ScreenFit fit) =>
        SecondRowTop + MathF.Max(HintButtonSize, TitleLines * TextLayout.LineHeight * fit.TextSize(TitleSize));

    public static float NoticeLineHeight(in ScreenFit fit) => GrownLines(fit) * TextLayout.LineHeight * fit.TextSize(NoticeLineSize) + 20f;

    /// <summary>
    /// The height of the line under the top band's rows, when kept: the notice's lines, or the way back's button
    /// beside the note in portrait and over it in a landscape panel.
    /// </summary>
    public float LineHeight(in ScreenFit fit) => !WayBack ? NoticeLineHeight(fit)
        : fit.IsLandscape ? WayBackButton.Y + Gap + NoteLines * TextLayout.LineHeight * fit.TextSize(NoteSize)
        : MathF.Max(NoticeLineHeight(fit), WayBackButton.Y);

    /// <summary>The height of the portrait top band: two rows, the second as tall as the title's lines need, and the line under them when kept.</summary>
    public float TopBand(in ScreenFit fit) => SecondRowFoot(fit) + Gap + (NoticeLine ? LineHeight(fit) + Gap : 0f);

    /// <summary>The height of a counter of what an attempt mined.</summary>
    public static float CounterHeight(in ScreenFit fit) => MathF.Max(64f, TextLayout.LineHeight * fit.TextSize(CounterSize) + 10f);

    /// <summary>The size of the first level's hint on how to steer, which stands over the counters in portrait.</summary>
    public const float SteerSize = 46f;

    public static float SteerHeight(in ScreenFit fit) => GrownLines(fit) * TextLayout.LineHeight * fit.TextSize(SteerSize);

    /// <summary>
    /// The first level's line of help on how to steer, or a tip of play, stands over the counters: the strip at
    /// the foot keeps room for it.
    /// </summary>
    public bool SteerLine { get; } = steerLine;

    /// <summary>The strip at the foot of the portrait screen in play: the counters, and room over them for a line of help where the level has one.</summary>
    public float BottomInPlay(in ScreenFit fit) => Gap + CounterHeight(fit) + 4f + (SteerLine ? SteerHeight(fit) + Gap : 0f);

    /// <summary>An upgrade button's height: its name, its level and its price, the first two in two lines once the text has grown.</summary>
    public static float UpgradeHeight(in ScreenFit fit) => MathF.Max(UpgradeLeastHeight,
        TextLayout.LineHeight * (GrownLines(fit) * (fit.TextSize(UpgradeLines[0]) + fit.TextSize(UpgradeLines[1])) + fit.TextSize(UpgradeLines[2])) + 40f);

    /// <summary>The lines a line of help or a button's name may take: one at the plain sizes, two once the text has grown.</summary>
    public static int GrownLines(in ScreenFit fit) => fit.TextScale > 1.2f ? 2 : 1;

    public static int CallLines(in ScreenFit fit) => GrownLines(fit);

    public static float CallHeight(in ScreenFit fit) => CallLines(fit) * TextLayout.LineHeight * fit.TextSize(CallSize);

    /// <summary>The strip at the foot of the portrait screen before the first slide: the upgrade buttons and the call to slide over them.</summary>
    public static float BottomBeforePlay(in ScreenFit fit) => 40f + UpgradeHeight(fit) + Gap + CallHeight(fit) + Gap;

    /// <summary>The least and the widest width of a landscape panel at the fit's text size.</summary>
    public static (float Least, float Widest) PanelWidths(in ScreenFit fit)
    {
        var growth = PanelGrowth * MathF.Max(0f, fit.TextScale - 1f);
        return (LeastPanel + growth / 2f, WidestPanel + growth);
    }

    /// <summary>What the interface keeps free round the board in play.</summary>
    public ViewBands InGameBands(in ScreenFit fit) => fit.IsLandscape
        ? LandscapeBands(fit)
        : new ViewBands(TopBand(fit) / fit.Size.Y, BottomInPlay(fit) / fit.Size.Y, PlaySide * ScreenFit.ShortSide / fit.Size.X);

    /// <summary>What the interface keeps free round the board before the first slide.</summary>
    public ViewBands PreGameBands(in ScreenFit fit) => fit.IsLandscape
        ? LandscapeBands(fit)
        : new ViewBands((TopBand(fit) + 9f) / fit.Size.Y, BottomBeforePlay(fit) / fit.Size.Y, PreGameSide * ScreenFit.ShortSide / fit.Size.X);

    /// <summary>
    /// The rectangle of the world the view in play shows: the board with the door over it, whole, so that
    /// nothing of the interface ever lies over the door and no sliver of it shows at the view's edge.
    /// </summary>
    public (Vector2 Min, Vector2 Max) InGameRect(in ScreenFit fit)
    {
        var (min, max) = (Frame.BoardMin, Frame.BoardMax with { Y = Frame.DoorTopY + DoorMargin });
        // Beside a landscape board the panels keep clear of the shaft's back wall too, which shows past its sides.
        return fit.IsLandscape ? (min - new Vector2(ShaftBeyond, 0f), max + new Vector2(ShaftBeyond, 0f)) : (min, max);
    }

    /// <summary>
    /// How far past the board's sides the shaft's back wall shows: it is a cell wider at each side and a cell
    /// further back, which a view of the board shows a little smaller.
    /// </summary>
    private const float ShaftBeyond = LookMetrics.CellSize * 0.7f;

    /// <summary>Room kept over the door's top, whose box seen in perspective reaches a little past it.</summary>
    private const float DoorMargin = 0.15f;

    /// <summary>
    /// The rectangle of the world the view before the first slide shows: the board with the door over it, and
    /// in portrait the pile under it; a landscape screen shows the pile in its side panel.
    /// </summary>
    public (Vector2 Min, Vector2 Max) PreGameRect(in ScreenFit fit) => fit.IsLandscape
        ? InGameRect(fit)
        : (Frame.ContentMin, Frame.ContentMax with { Y = Frame.ContentMax.Y + DoorMargin });

    public Vector3 InGameHome(in ScreenFit fit)
    {
        var (min, max) = InGameRect(fit);
        return CameraFraming.Frame(min, max, FieldOfView, InGameBands(fit), Aspect(fit));
    }

    /// <summary>
    /// How far the pile's tray and the seller's cart go down in portrait, seen from a camera: where the window's
    /// foot would cut the cart, far enough to be out of sight; not at all where the view shows it whole or not
    /// at all. A landscape screen has them in its panel.
    /// </summary>
    public float StandDrop(in ScreenFit fit, Vector3 camera)
    {
        if (fit.IsLandscape)
        {
            return 0f;
        }
        var (min, max) = Frame.SellerBox;
        var area = AreaOf(min, max, camera, fit);
        var cut = area.Y < area.Height * (CartNearness - 1f) && area.Top > 0f;
        return cut ? area.Top / area.Height * (max.Y - min.Y) * CartNearness : 0f;
    }

    /// <summary>The cart stands nearer the camera than the board, so it shows a little larger than the board's plane gives.</summary>
    private const float CartNearness = 1.15f;

    public Vector3 PreGameHome(in ScreenFit fit)
    {
        var (min, max) = PreGameRect(fit);
        return CameraFraming.Frame(min, max, FieldOfView, PreGameBands(fit), Aspect(fit));
    }

    /// <summary>Where a rectangle of the world stands on the screen, seen from a camera home (looking along +z).</summary>
    public ScreenArea AreaOf(Vector2 min, Vector2 max, Vector3 home, in ScreenFit fit)
    {
        var unitsPerWorld = fit.Size.Y / CameraFraming.ViewHeight(-home.Z, FieldOfView);
        var centre = fit.Size / 2f;
        var low = centre + (min - new Vector2(home.X, home.Y)) * unitsPerWorld;
        var size = (max - min) * unitsPerWorld;
        return new ScreenArea(low.X, low.Y, size.X, size.Y);
    }

    /// <summary>The board and the shaft's back wall at its sides on the screen in play.</summary>
    private ScreenArea ShaftInPlay(in ScreenFit fit) =>
        AreaOf(Frame.BoardMin - new Vector2(ShaftBeyond, 0f), Frame.BoardMax + new Vector2(ShaftBeyond, 0f), InGameHome(fit), fit);

    /// <summary>The board on the screen in play.</summary>
    public ScreenArea BoardInPlay(in ScreenFit fit) => AreaOf(Frame.BoardMin, Frame.BoardMax, InGameHome(fit), fit);

    /// <summary>The landscape panel left of the board in play, as wide as the room there allows up to its widest.</summary>
    public ScreenArea LeftPanel(in ScreenFit fit)
    {
        var right = ShaftInPlay(fit).X - Gap;
        var width = MathF.Min(PanelWidths(fit).Widest, right - Edge);
        return new ScreenArea(right - width, LandscapeMargin, width, fit.Size.Y - 2f * LandscapeMargin);
    }

    /// <summary>The landscape panel right of the board in play.</summary>
    public ScreenArea RightPanel(in ScreenFit fit)
    {
        var left = ShaftInPlay(fit).Right + Gap;
        var width = MathF.Min(PanelWidths(fit).Widest, fit.Size.X - Edge - left);
        return new ScreenArea(left, LandscapeMargin, width, fit.Size.Y - 2f * LandscapeMargin);
    }

    private static ViewBands LandscapeBands(in ScreenFit fit) => new(
        LandscapeMargin / fit.Size.Y,
        LandscapeMargin / fit.Size.Y,
        (PanelWidths(fit).Least + Edge + 2f * Gap) / fit.Size.X);

    private static float Aspect(in ScreenFit fit) => fit.Size.X / fit.Size.Y;
}
