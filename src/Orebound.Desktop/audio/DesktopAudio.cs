using Orebound.Platform.Audio;
using Orebound.Platform.Host;
using Raylib_cs;

namespace Orebound.Desktop.Audio;

/// <summary>
/// Opens the sound device for a host and installs its backend; a machine without a sound device runs
/// silent and says so once in the log.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    public const string NoDeviceMessage = "No sound device found: the game runs silent.";

    private readonly RaylibAudioBackend? device;

    private DesktopAudio(IAudioBackend backend, RaylibAudioBackend? device)
    {
        Backend = backend;
        this.device = device;
    }

    public IAudioBackend Backend { get; }

    public bool IsSilent => device is null;

    public static DesktopAudio Open(GameHost host)
    {
        Raylib.InitAudioDevice();
        DesktopAudio audio;
        if (Raylib.IsAudioDeviceReady())
        {
            var device = new RaylibAudioBackend();
            audio = new DesktopAudio(device, device);
        }
        else
        {
            host.Log.Message(NoDeviceMessage);
            audio = new DesktopAudio(new SilentAudioBackend(), null);
        }
        host.SetService(audio.Backend);
        return audio;
    }

    /// <summary>Call once a frame: feeds the music and frees finished sounds.</summary>
    public void Update() => device?.Update();

    public void Dispose()
    {
        if (device is not null)
        {
            device.Dispose();
            Raylib.CloseAudioDevice();
        }
    }
}
