/*
 * Holds the interface's colours by role, each parsed once from a hex string; roles that look alike
 * keep separate values, so changing one leaves its twin as it was.
 */
using Orebound.Platform.Rendering;

namespace Orebound.Content.Screens;

/// <summary>The colours of the interface.</summary>
public static class ScreenPalette
{
    public static readonly Color Text = Color.FromHex("#fff4dc");
    public static readonly Color TextDim = Color.FromHex("#c9b99a");
    public static readonly Color Money = Color.FromHex("#ffd54a");
    /// <summary>
    /// The same hex as PanelSolid, but at 0.86 alpha about 14% of what lies behind shows through.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#2a211b").WithAlpha(0.86f);
    /// <summary>
    /// Also colours the level-complete title, so it must stay readable on the ButtonBright ribbon.
    /// </summary>
    public static readonly Color PanelSolid = Color.FromHex("#2a211b");
    public static readonly Color Row = Color.FromHex("#3b2f25");
    /// <summary>The top band in play, dark enough that the door behind it drops away.</summary>
    public static readonly Color Band = Color.FromHex("#11131a").WithAlpha(0.94f);
    public static readonly Color Shade = Color.FromHex("#0b0d14").WithAlpha(0.7f);
    public static readonly Color Button = Color.FromHex("#4a3a2c");
    public static readonly Color ButtonBright = Color.FromHex("#e0a526");
    public static readonly Color ButtonDark = Color.FromHex("#5b5048");
    public static readonly Color Icon = Color.FromHex("#fff4dc");
    public static readonly Color IconOff = Color.FromHex("#8a7d70");
    public static readonly Color Health = Color.FromHex("#e5484d");
    /// <summary>
    /// Lies behind the Health fill, so it shows only where the trailing fill reaches further.
    /// </summary>
    public static readonly Color HealthTrail = Color.FromHex("#ffb199");
    public static readonly Color HealthBack = Color.FromHex("#1c1512").WithAlpha(0.8f);
    public static readonly Color Burn = Color.FromHex("#ff7a1a");
    /// <summary>
    /// Used both as the upgrade badge's background and as the save-failure text colour.
    /// </summary>
    public static readonly Color Notice = Color.FromHex("#e5484d");
}
