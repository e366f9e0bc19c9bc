using Orebound.Flow.Settings;
using Orebound.Platform.Audio;
using Orebound.Platform.Host;

namespace Orebound.Tests.Services;

/// <summary>A headless host whose sounds go to a silent backend the test can read, with the settings loaded.</summary>
internal static class SilentHost
{
    public static GameHost Create(out SilentAudioBackend backend)
    {
        var host = HeadlessHost.Create();
        backend = new SilentAudioBackend();
        host.SetService<IAudioBackend>(backend);
        WorldGameSettingsHandler.Initialize();
        return host;
    }
}
