using Orebound.Platform.Audio;
using Orebound.Platform.Objects;
using Orebound.Services.Audio;

namespace Orebound.Content;

/// <summary>Sound players as a designer adds them: a child object carrying a source with its clip and a wrapper.</summary>
public static class SoundPlayers
{
    public static AudioSourceWrapper Add(SceneObject owner, string name, AudioClip? clip, Action<AudioSourceWrapper>? configure = null)
    {
        var player = owner.Host.CreateObject(name, owner.Transform);
        var source = player.AddComponent<AudioSource>();
        source.Clip = clip;
        var wrapper = player.AddComponent<AudioSourceWrapper>();
        configure?.Invoke(wrapper);
        return wrapper;
    }
}
