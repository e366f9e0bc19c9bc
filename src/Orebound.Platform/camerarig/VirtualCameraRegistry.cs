namespace Orebound.Platform.CameraRig;

/// <summary>The enabled virtual cameras of a host, in the order they were enabled.</summary>
internal sealed class VirtualCameraRegistry
{
    private readonly List<VirtualCamera> enabled = [];

    public void Add(VirtualCamera camera)
    {
        enabled.Remove(camera);
        enabled.Add(camera);
    }

    public void Remove(VirtualCamera camera) => enabled.Remove(camera);

    /// <summary>The camera to show: highest priority, and among equals the one enabled last.</summary>
    public VirtualCamera? Live
    {
        get
        {
            VirtualCamera? live = null;
            foreach (var camera in enabled)
            {
                if (live is null || camera.Priority >= live.Priority)
                {
                    live = camera;
                }
            }
            return live;
        }
    }
}
