using System.Numerics;
using Orebound.Platform.Objects;

namespace Orebound.Desktop.Demo;

/// <summary>Sits under the mouse pointer at a fixed distance from the camera, and swells while the button is held.</summary>
public sealed class DemoPointer : Component
{
    private const float Distance = 9f;

    protected internal override void LateUpdate()
    {
        var camera = Host.Renderers.MainCamera;
        var input = Host.Input;
        if (camera is null || input.ScreenWidth == 0 || input.ScreenHeight == 0)
        {
            return;
        }
        Transform.Position = camera.ScreenToWorldPoint(new Vector3(input.MousePosition, Distance), input.ScreenWidth, input.ScreenHeight);
        Transform.LocalScale = new Vector3(input.GetMouseButton(0) ? 0.6f : 0.35f);
    }
}
