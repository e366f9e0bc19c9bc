using Orebound.Platform.Rendering;

namespace Orebound.Content.Animation;

/// <summary>The two faces of a key lamp on the door.</summary>
public static class LampColours
{
    public static readonly Color Unlit = Color.FromHex("#3b3f4a");
    public static readonly Color Lit = Color.FromHex("#ffd54a");
}
