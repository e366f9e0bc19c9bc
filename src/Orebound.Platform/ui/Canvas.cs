using System.Numerics;
using Orebound.Platform.Objects;

namespace Orebound.Platform.Ui;

/// <summary>
/// The root of a screen-space interface tree. Its rectangle is the whole screen in reference units
/// (<see cref="ScreenFit"/>): a portrait screen 1080 units wide, a landscape one 1080 units high, so what is
/// anchored to an edge keeps to that edge whatever the screen's shape.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases with a higher order draw over those with a lower one (and take the pointer first).</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per reference unit, as of the last layout.</summary>
    public float ScaleFactor => Fit.Scale;

    /// <summary>How the canvas sat on the screen at the last layout.</summary>
    public ScreenFit Fit { get; private set; } = ScreenFit.For(ScreenFit.ShortSide, ScreenFit.PhoneLongSide);

    public RectTransform Rect => RectTransform.Of(SceneObject);

    protected internal override void Awake() => _ = Rect;

    protected internal override void OnEnable() => UiSystem.For(Host).Add(this);

    protected internal override void OnDisable() => UiSystem.For(Host).Remove(this);

    internal void FitToScreen(in ScreenFit fit, float screenWidth, float screenHeight)
    {
        Fit = fit;
        var scale = fit.Scale;
        var rect = Rect;
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = fit.Size;
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        Transform.LocalScale = new Vector3(
            parentScale.X == 0 ? 0 : scale / parentScale.X,
            parentScale.Y == 0 ? 0 : scale / parentScale.Y,
            1f);
        Transform.Position = new Vector3(screenWidth / 2, screenHeight / 2, 0f);
    }
}
