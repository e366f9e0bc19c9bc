/*
 * Holds the shared colours as static fields, each parsed from its hex text once, when the class is
 * initialised. The look builders and BurstPresets read them directly, so changing one recolours
 * each place that names it. SampleBlocks has its own literals and doesn't follow the named
 * colours, even where the values match. Its order matters to LookGallery, which uses an entry's
 * index as its row and also as the block strength whose burst is shown.
 */
using Orebound.Platform.Rendering;

namespace Orebound.Content.Looks;

/// <summary>Every colour the looks use, in one place, so the game keeps one palette.</summary>
public static class Palette
{
    public static readonly Color Background = Color.FromHex("#141822");
    /// <summary>
    /// Set as the camera background by LookGallery; much lighter than Background, so dark looks
    /// stand out against it.
    /// </summary>
    public static readonly Color GalleryBackground = Color.FromHex("#dfe6ee");
    public static readonly Color Backdrop = Color.FromHex("#232838");
    public static readonly Color BackdropSeam = Color.FromHex("#1a1e2b");
    public static readonly Color RockFace = Color.FromHex("#16171f");
    public static readonly Color RockStone = Color.FromHex("#23242e");
    public static readonly Color Timber = Color.FromHex("#4e3620");
    public static readonly Color TimberDark = Color.FromHex("#332314");
    public static readonly Color LampGlow = Color.FromHex("#ffd27a");

    public static readonly Color Wall = Color.FromHex("#2e3342");
    public static readonly Color WallBrick = Color.FromHex("#4a5268");
    public static readonly Color WallCap = Color.FromHex("#5e6780");

    /// <summary>
    /// Also the second spark colour of BurstPresets.EndingFountain, so a change here reaches beyond
    /// keys.
    /// </summary>
    public static readonly Color KeyGold = Color.FromHex("#ffc83d");
    public static readonly Color KeyShadow = Color.FromHex("#b8862a");
    public static readonly Color KeyHalo = Color.FromHex("#6b4f1d");

    public static readonly Color LavaCrust = Color.FromHex("#4a1608");
    /// <summary>
    /// Also the second colour of the drops in BurstPresets.LavaSplash, next to Flame.
    /// </summary>
    public static readonly Color LavaBubble = Color.FromHex("#ffe066");

    /// <summary>
    /// The same white as Glint, kept as a separate entry so that either can change alone.
    /// </summary>
    public static readonly Color HeartHighlight = Color.FromHex("#ffffff");
    public static readonly Color BombShell = Color.FromHex("#1e1f24");
    public static readonly Color BombCore = Color.FromHex("#ff3b2f");
    public static readonly Color Fuse = Color.FromHex("#8a6a44");
    /// <summary>
    /// Paired with Flame in the flash of DeathExplosion and the blast of ExplosionRing.
    /// </summary>
    public static readonly Color Spark = Color.FromHex("#fff1a8");

    /// <summary>
    /// Colours the coin's disc, and is the main colour of both CoinSparkle and EndingFountain.
    /// </summary>
    public static readonly Color Coin = Color.FromHex("#ffcf3f");
    public static readonly Color CoinRim = Color.FromHex("#e0a420");
    /// <summary>
    /// The palest of the three coin colours, so the mark shows against the disc; it is also the
    /// second colour in CoinSparkle and in the ring of EvolveBurst.
    /// </summary>
    public static readonly Color CoinMark = Color.FromHex("#fff0a0");

    public static readonly Color Wood = Color.FromHex("#8a5a32");
    public static readonly Color WoodDark = Color.FromHex("#5b3a20");
    public static readonly Color Leather = Color.FromHex("#3b2418");
    /// <summary>
    /// The colour DeathExplosion gives its flying pieces, besides any other use as a material.
    /// </summary>
    public static readonly Color Stone = Color.FromHex("#8d8d8d");
    public static readonly Color StoneDark = Color.FromHex("#666666");
    public static readonly Color Copper = Color.FromHex("#c8743c");
    public static readonly Color CopperDark = Color.FromHex("#8e4a22");
    public static readonly Color Iron = Color.FromHex("#aab4be");
    public static readonly Color IronDark = Color.FromHex("#59626c");
    /// <summary>
    /// Colours both the pieces and the ring of EvolveBurst. The second ore sample below repeats
    /// this value as its accent and has to be changed separately.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#f2c230");
    public static readonly Color GoldDark = Color.FromHex("#b98a12");
    public static readonly Color Ruby = Color.FromHex("#e0314b");
    public static readonly Color Silver = Color.FromHex("#d3dbe4");
    /// <summary>
    /// Repeated as a literal in the first crystal sample's accent, which doesn't follow a change
    /// here.
    /// </summary>
    public static readonly Color Amethyst = Color.FromHex("#b57be8");
    public static readonly Color AmethystDeep = Color.FromHex("#6e3fa8");
    public static readonly Color Obsidian = Color.FromHex("#1d1a26");
    public static readonly Color Diamond = Color.FromHex("#7df9ff");

    public static readonly Color DoorFrame = Color.FromHex("#6c7287");
    public static readonly Color DoorFrameDark = Color.FromHex("#474c5e");
    public static readonly Color DoorInside = Color.FromHex("#7a5cff");

    public static readonly Color CartRed = Color.FromHex("#c9412e");
    public static readonly Color CartTrim = Color.FromHex("#f4e3c1");
    public static readonly Color Wheel = Color.FromHex("#2c2c30");

    public static readonly Color Pebble = Color.FromHex("#c9b89a");
    public static readonly Color Root = Color.FromHex("#6b4a2b");
    public static readonly Color Moss = Color.FromHex("#5f9e3a");
    public static readonly Color Crack = Color.FromHex("#1c1a18");
    public static readonly Color Glint = Color.FromHex("#ffffff");

    /// <summary>
    /// The main colour of the death flash, the lava splash and the explosion blast. LookGallery
    /// writes the same value out as the accent of its blast power-up.
    /// </summary>
    public static readonly Color Flame = Color.FromHex("#ff8a1f");
    /// <summary>
    /// Opaque here; ExplosionRing lowers its alpha to 0.55 when it makes the smoke.
    /// </summary>
    public static readonly Color Smoke = Color.FromHex("#8a8490");
    /// <summary>
    /// The main colour of SpawnGlow, which mixes it with pure white.
    /// </summary>
    public static readonly Color SpawnLight = Color.FromHex("#bfe9ff");

    /// <summary>Colours of sample blocks for the gallery: base and accent per style.</summary>
    public static readonly IReadOnlyList<(string Style, Color Colour, Color Accent)> SampleBlocks =
    [
        ("dirt", Color.FromHex("#8b5a2b"), Color.FromHex("#5e3b1a")),
        ("stone", Color.FromHex("#8e8e8e"), Color.FromHex("#6b6b6b")),
        ("ore", Color.FromHex("#7d6f66"), Color.FromHex("#d9824b")),
        ("ore", Color.FromHex("#6e6150"), Color.FromHex("#f2c230")),
        ("crystal", Color.FromHex("#4b3a63"), Color.FromHex("#b57be8")),
        ("crystal", Color.FromHex("#2f3540"), Color.FromHex("#d7f4ff")),
    ];
}
