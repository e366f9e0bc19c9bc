using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Content.Scenes;

/// <summary>
/// Where the pile's tray and the seller's cart stand. In portrait they keep their places under the board, but
/// go down out of sight wherever the camera would have the window's foot cut the cart in two (in play on most
/// boards), and are back as soon as it shows whole; on a landscape screen, where the board takes the full
/// height, they stand in the foot of the left panel, wherever the camera is, made smaller where the panel is
/// narrower than they are.
/// </summary>
public sealed class PileStand : Component
{
    /// <summary>The room on the screen the pile takes in landscape, in canvas units.</summary>
    public Func<ScreenFit, ScreenArea>? Room { get; set; }

    /// <summary>The middle of the tray and the cart together, where the level's frame puts them.</summary>
    public Vector3 Middle { get; set; }

    /// <summary>How wide the tray and the cart are together, in world units.</summary>
    public float Width { get; set; }

    /// <summary>How far they go down in portrait, in world units, for a fit and a camera's position.</summary>
    public Func<ScreenFit, Vector3, float>? Drop { get; set; }

    protected internal override void LateUpdate()
    {
        var fit = UiSystem.For(Host).Fit;
        if (!fit.IsLandscape || Room is null || Host.Renderers.MainCamera is not { } camera)
        {
            Transform.LocalScale = Vector3.One;
            var seen = Host.Renderers.MainCamera?.Transform.Position;
            Transform.Position = new Vector3(0f, Drop is not null && seen is { } from ? -Drop(fit, from) : 0f, 0f);
            return;
        }
        var room = Room(fit);
        var distance = Middle.Z - camera.Transform.Position.Z;
        var screen = room.Centre * fit.Scale;
        var at = camera.ScreenToWorldPoint(new Vector3(screen, distance), Host.Input.ScreenWidth, Host.Input.ScreenHeight);
        var pixelsPerUnit = Host.Input.ScreenHeight / CameraFraming.ViewHeight(distance, camera.FieldOfView);
        var scale = MathF.Min(1f, room.Width * fit.Scale * 0.95f / (Width * pixelsPerUnit));
        Transform.LocalScale = new Vector3(scale);
        Transform.Position = at - Middle * scale;
    }
}
