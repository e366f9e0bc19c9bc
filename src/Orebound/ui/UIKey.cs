using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Tweens;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>One key slot; a collected key's icon flies into it from the key's place on the board.</summary>
public sealed class UIKey : Component
{
    public const float FlySeconds = 0.5f;

    public SceneObject? KeyImage { get; set; }

    public void SetEnabledStatus(bool status) => KeyImage?.SetActive(status);

    public void SpawnKey(Vector3 worldSpace)
    {
        if (KeyImage is null)
        {
            return;
        }
        KeyImage.SetActive(true);
        var screen = UiSystem.For(Host).WorldToScreenPoint(worldSpace);
        KeyImage.Transform.Position = new Vector3(screen.X, screen.Y, 0f);
        Host.Tweens.LocalMove(KeyImage.Transform, Vector3.Zero, FlySeconds).SetEase(Ease.InQuad);
    }
}
