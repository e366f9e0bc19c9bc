using System.Numerics;

namespace Orebound.Platform.Ui;

/// <summary>
/// How the interface sits on a screen: its shape, the screen pixels per reference unit and the screen's size
/// in reference units, which the canvases take whole (no bars). A portrait screen is laid out on at least
/// 1080 x 1440 units (1080 x 1920 on a phone's 9:16), a landscape one on 1080 units of height and at least
/// 1440 of width, so both give the same scale where they meet at the square and a 1080-pixel side shows one
/// unit a pixel either way. <paramref name="TextScale"/> is the player's text size: what every label's font
/// size is multiplied by.
/// </summary>
public readonly record struct ScreenFit(ScreenShape Shape, float Scale, Vector2 Size, float TextScale = 1f)
{
    /// <summary>The width a portrait layout is made for, and the height a landscape one is.</summary>
    public const float ShortSide = 1080f;

    /// <summary>The least length of the long side: the layouts are made to hold at least this much.</summary>
    public const float LeastLongSide = 1440f;

    /// <summary>The phone's long side, at which the portrait layout was first made.</summary>
    public const float PhoneLongSide = 1920f;

    /// <summary>Text up to this size grows fully with the text size; larger text grows less, and headings from <see cref="UnscaledText"/> up not at all.</summary>
    public const float FullyScaledText = 40f;

    public const float UnscaledText = 56f;

    public bool IsLandscape => Shape == ScreenShape.Landscape;

    /// <summary>
    /// A font size as the player's text size makes it: small text grows in full, larger text less, and headings
    /// and big counters, which are readable already, keep their size.
    /// </summary>
    public float TextSize(float fontSize) => GrownText(fontSize, TextScale);

    /// <summary>A font size grown by a text size; see <see cref="TextSize"/>.</summary>
    public static float GrownText(float fontSize, float textScale)
    {
        var share = Math.Clamp((UnscaledText - fontSize) / (UnscaledText - FullyScaledText), 0f, 1f);
        return fontSize * (1f + (textScale - 1f) * share);
    }

    public static ScreenFit For(float screenWidth, float screenHeight, float textScale = 1f)
    {
        if (screenWidth <= 0f || screenHeight <= 0f)
        {
            return new ScreenFit(ScreenShape.Portrait, 0f, new Vector2(ShortSide, PhoneLongSide), textScale);
        }
        var shape = screenWidth >= screenHeight ? ScreenShape.Landscape : ScreenShape.Portrait;
        var scale = shape == ScreenShape.Portrait
            ? MathF.Min(screenWidth / ShortSide, screenHeight / LeastLongSide)
            : MathF.Min(screenHeight / ShortSide, screenWidth / LeastLongSide);
        return new ScreenFit(shape, scale, new Vector2(screenWidth, screenHeight) / scale, textScale);
    }
}
