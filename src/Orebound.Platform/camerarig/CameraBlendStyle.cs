namespace Orebound.Platform.CameraRig;

/// <summary>How the brain moves from one virtual camera to the next.</summary>
public enum CameraBlendStyle
{
    Cut,
    EaseInOut,
}
