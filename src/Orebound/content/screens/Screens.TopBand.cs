using System.Numerics;
using Orebound.Content.Scenes;

namespace Orebound.Content.Screens;

/// <summary>
/// The first row of the top band, left to right on the 1080-wide screen: the settings and pause buttons, the
/// wallet (the play screen's cash takes its place), the key row (the play screen's key count takes its place)
/// and the give-up button, 12 apart with the same margin at both ends.
/// </summary>
public static partial class Screens
{
    private const float BandRowY = -PlayLayout.FirstRowCentre;

    /// <summary>Centre from the top left corner.</summary>
    private static readonly Vector2 SettingsPlace = new(84, BandRowY);

    private static readonly Vector2 SettingsSize = new(120, 120);

    /// <summary>Centre from the top left corner.</summary>
    private static readonly Vector2 PausePlace = new(206, BandRowY);

    private static readonly Vector2 PauseSize = new(100, 100);

    /// <summary>Centre from the top middle.</summary>
    internal static readonly Vector2 WalletPlace = new(-137, BandRowY);

    internal static readonly Vector2 WalletSize = new(270, 120);

    /// <summary>Centre from the top middle.</summary>
    internal static readonly Vector2 KeysPlace = new(128, BandRowY);

    internal static readonly Vector2 KeysSize = new(235, 110);

    /// <summary>Centre from the top right corner.</summary>
    private static readonly Vector2 GiveUpPlace = new(-152, BandRowY);

    private static readonly Vector2 GiveUpSize = new(260, 120);

    /// <summary>How far the give-up button's glow reaches past it at rest.</summary>
    private const float GiveUpHalo = 7f;
}
