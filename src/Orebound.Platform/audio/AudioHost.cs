using Orebound.Platform.Host;

namespace Orebound.Platform.Audio;

/// <summary>Finds the host's sound device; a host without one plays into a silent backend.</summary>
public static class AudioHost
{
    public static IAudioBackend AudioBackend(this GameHost host)
    {
        var backend = host.GetService<IAudioBackend>();
        if (backend is null)
        {
            backend = new SilentAudioBackend();
            host.SetService(backend);
        }
        return backend;
    }
}
