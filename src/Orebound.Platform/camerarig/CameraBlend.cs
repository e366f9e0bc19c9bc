namespace Orebound.Platform.CameraRig;

/// <summary>A blend between virtual cameras: its style and its length in game seconds.</summary>
public readonly record struct CameraBlend(CameraBlendStyle Style, float Time)
{
    /// <summary>A cut, or a blend of no length, switches at once.</summary>
    public bool IsInstant => Style == CameraBlendStyle.Cut || Time <= 0f;
}
