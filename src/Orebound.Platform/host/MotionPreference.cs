namespace Orebound.Platform.Host;

/// <summary>
/// The player's wish for less motion, which the host's moving parts honour: the camera brain cuts instead of
/// blending, particle effects emit fewer particles that live shorter, and the desktop's camera shake stays still.
/// </summary>
public sealed class MotionPreference
{
    public bool Reduced { get; set; }

    public static MotionPreference Of(GameHost host) => host.RunState<MotionPreference>();
}
