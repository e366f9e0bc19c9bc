using Orebound.Platform.Host;

namespace Orebound.Platform.Haptics;

/// <summary>Finds the host's haptics device; a host without one records the requests.</summary>
public static class HapticsHost
{
    public static IHapticsDevice HapticsDevice(this GameHost host)
    {
        var device = host.GetService<IHapticsDevice>();
        if (device is null)
        {
            device = new RecordingHapticsDevice();
            host.SetService(device);
        }
        return device;
    }
}
