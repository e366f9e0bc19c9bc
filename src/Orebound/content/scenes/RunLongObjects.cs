using Orebound.Content.Sounds;
using Orebound.Platform.Audio;
using Orebound.Platform.Objects;
using Orebound.Services.Audio;

namespace Orebound.Content.Scenes;

/// <summary>The objects made once per run that outlive every scene load; each keeps itself across loads.</summary>
public static class RunLongObjects
{
    public static IReadOnlyList<Template> Templates(GameContent content) => [Audio(content)];

    /// <summary>The audio manager with every effect in its table under its own name, the music, and the click of the buttons.</summary>
    private static Template Audio(GameContent content) => new("AudioManager", root =>
    {
        var effects = root.Host.CreateObject("Effects", root.Transform).AddComponent<AudioSource>();
        var manager = root.AddComponent<AudioManager>();
        manager.Source = effects;
        manager.AllClips = [.. SoundNames.Effects.Select(name => new AudioManager.AudioClipDetails(name, content.Sound(name)))];
        manager.CurrentMusicClip = content.Sounds.Music;
        root.AddComponent<ClickSound>().Tag = SoundNames.ButtonClick;
    });
}
