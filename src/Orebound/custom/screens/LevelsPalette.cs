/*
 * Holds fixed colours, parsed from hex once when the class is initialised; Of picks among four of
 * them for a verdict, so changing one of those recolours verdicts too.
 */
using Orebound.Platform.Rendering;

namespace Orebound.Custom.Screens;

/// <summary>The colours of the level select and the editor, beside the game's own screen colours.</summary>
public static class LevelsPalette
{
    public static readonly Color Backdrop = Color.FromHex("#151a26");
    public static readonly Color Card = Color.FromHex("#2a2230");
    public static readonly Color CardEdge = Color.FromHex("#3a2f3f");
    /// <summary>
    /// LevelsKit compares a button's colour with this value to choose dark label text and a focus
    /// ring that stands out; a slightly different gold gets neither.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#f2c230");
    public static readonly Color GoldText = Color.FromHex("#2a1d0c");
    public static readonly Color Winnable = Color.FromHex("#6fdc8c");
    public static readonly Color NotDecided = Color.FromHex("#ffb44a");
    public static readonly Color Fault = Color.FromHex("#ff6b6b");
    public static readonly Color Checking = Color.FromHex("#9aa3b8");
    public static readonly Color Tile = Color.FromHex("#2c3447");
    public static readonly Color Board = Color.FromHex("#0f121b");

    /// <summary>
    /// CannotBeWon and Fault look alike; a kind with no arm here falls through to Checking without
    /// an error.
    /// </summary>
    public static Color Of(VerdictKind kind) => kind switch
    {
        VerdictKind.Winnable => Winnable,
        VerdictKind.NotDecided => NotDecided,
        VerdictKind.CannotBeWon or VerdictKind.Fault => Fault,
        _ => Checking,
    };
}
