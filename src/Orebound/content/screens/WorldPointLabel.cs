using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Content.Screens;

/// <summary>Keeps an interface element over a point of the world, on screen, and sized like that point's object.</summary>
public sealed class WorldPointLabel : Component
{
    public Transform? Anchor { get; set; }

    /// <summary>Held inside the screen's edges when its point goes out of sight, as when the camera closes in on the board.</summary>
    public bool KeepsOnScreen { get; set; }

    /// <summary>
    /// Where it stands instead of over its point, for a fit of the screen (canvas units from the lower left),
    /// while the rule gives a place.
    /// </summary>
    public Func<ScreenFit, Vector2?>? Refuge { get; set; }

    /// <summary>The area of the screen (canvas units from the lower left) it is held inside, for a fit, while the rule gives one.</summary>
    public Func<ScreenFit, Scenes.ScreenArea?>? Within { get; set; }

    protected internal override void LateUpdate()
    {
        if (!Anchor.IsPresent() || Host.Renderers.MainCamera is not { } camera)
        {
            return;
        }
        var screen = UiSystem.For(Host).WorldToScreenPoint(Anchor!.Position, camera);
        Transform.LocalScale = Vector3.One * Anchor.LossyScale.X;
        if (KeepsOnScreen && GetComponent<RectTransform>() is { } rect)
        {
            var half = new Vector2(rect.ScreenRect.Width, rect.ScreenRect.Height) / 2f;
            var fit = UiSystem.For(Host).Fit;
            if (Refuge?.Invoke(fit) is { } refuge)
            {
                screen = new Vector3(refuge * fit.Scale, screen.Z);
            }
            if (Within?.Invoke(fit) is { } area)
            {
                screen.X = Math.Clamp(screen.X, area.X * fit.Scale + half.X, Math.Max(area.X * fit.Scale + half.X, area.Right * fit.Scale - half.X));
                screen.Y = Math.Clamp(screen.Y, area.Y * fit.Scale + half.Y, Math.Max(area.Y * fit.Scale + half.Y, area.Top * fit.Scale - half.Y));
            }
            screen.X = Math.Clamp(screen.X, half.X, Math.Max(half.X, Host.Input.ScreenWidth - half.X));
            screen.Y = Math.Clamp(screen.Y, half.Y, Math.Max(half.Y, Host.Input.ScreenHeight - half.Y));
        }
        Transform.Position = new Vector3(screen.X, screen.Y, 0f);
    }
}
