using System.Numerics;
using Orebound.Platform.Objects;

namespace Orebound.Platform.Ui;

/// <summary>
/// The root of a screen-space interface tree. Its children are laid out on a 1080 x 1920 reference screen
/// that is scaled to fit the game's screen whole and centred, with bars where the shapes differ.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>Canvases with a higher order draw over those with a lower one (and take the pointer first).</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per reference unit, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform Rect => RectTransform.Of(SceneObject);

    /// <summary>The scale and centre of the reference screen fitted into a screen of the given size.</summary>
    public static (float Scale, Vector2 Center) Fit(float screenWidth, float screenHeight)
    {
        var scale = MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);
        return (MathF.Max(scale, 0f), new Vector2(screenWidth / 2, screenHeight / 2));
    }

    protected internal override void Awake() => _ = Rect;

    protected internal override void OnEnable() => UiSystem.For(Host).Add(this);

    protected internal override void OnDisable() => UiSystem.For(Host).Remove(this);

    internal void FitToScreen(float screenWidth, float screenHeight)
    {
        var (scale, center) = Fit(screenWidth, screenHeight);
        ScaleFactor = scale;
        var rect = Rect;
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(ReferenceWidth, ReferenceHeight);
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        Transform.LocalScale = new Vector3(
            parentScale.X == 0 ? 0 : scale / parentScale.X,
            parentScale.Y == 0 ? 0 : scale / parentScale.Y,
            1f);
        Transform.Position = new Vector3(center, 0f);
    }
}
