using Orebound.Platform.CameraRig;

namespace Orebound.Services.Camera;

public sealed partial class CameraControl
{
    /// <summary>The views of the game.</summary>
    public enum CameraType
    {
        PreGame = 0,
        Ingame = 1,
    }

    /// <summary>One row of the camera list: a virtual camera and the view it gives.</summary>
    public sealed class CameraDetails
    {
        public CameraType CameraType { get; set; }

        public VirtualCamera? Camera { get; set; }
    }

    /// <summary>A running restore of the default blend; a newer switch stops it.</summary>
    private sealed class RevertRoutine
    {
        public bool IsStopped { get; private set; }

        public void Stop() => IsStopped = true;
    }
}
