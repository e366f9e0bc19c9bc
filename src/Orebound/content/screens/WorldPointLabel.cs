using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Content.Screens;

/// <summary>Keeps an interface element over a point of the world, on screen, and sized like that point's object.</summary>
public sealed class WorldPointLabel : Component
{
    public Transform? Anchor { get; set; }

    protected internal override void LateUpdate()
    {
        if (!Anchor.IsPresent() || Host.Renderers.MainCamera is not { } camera)
        {
            return;
        }
        var screen = UiSystem.For(Host).WorldToScreenPoint(Anchor!.Position, camera);
        Transform.Position = new Vector3(screen.X, screen.Y, 0f);
        Transform.LocalScale = Vector3.One * Anchor.LossyScale.X;
    }
}
