/*
 * Opens the desktop audio on a headless host and takes one source through its playing calls; that
 * second half asserts nothing and passes when nothing throws.
 */
using Orebound.Desktop.Audio;
using Orebound.Platform.Audio;
using Orebound.Platform.Host;

namespace Orebound.Tests.Desktop.Audio;

public sealed class DesktopAudioTests
{
    [Fact]
    public void Opening_the_device_installs_a_backend_that_plays_or_runs_silent_and_says_so_once()
    {
        var host = HeadlessHost.Create();
        using var audio = DesktopAudio.Open(host);

        Assert.Same(audio.Backend, host.AudioBackend());
        // Holds on machines with and without a sound device: one message when silent, none
        // otherwise.
        Assert.Equal(audio.IsSilent ? 1 : 0, host.Log.Count(DesktopAudio.NoDeviceMessage));

        var source = host.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("Tone", Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.1f) * 0.1f).ToArray());
        source.Play();
        source.PlayOneShot(source.Clip, 0.5f);
        source.Loop = true;
        source.Play();
        source.Pitch = 1.2f;
        audio.Update();
        // Destroyed while set to loop, so the last Update meets a source that is gone.
        source.SceneObject.Destroy();
        host.StepFrames(1);
        audio.Update();
    }
}
