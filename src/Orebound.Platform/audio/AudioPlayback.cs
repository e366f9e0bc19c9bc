namespace Orebound.Platform.Audio;

/// <summary>One sound a silent backend was asked to play, with the settings it would have sounded with.</summary>
public readonly record struct AudioPlayback(AudioSource Source, AudioClip Clip, float Pitch, float Volume, bool Mute, bool Loop, bool OneShot)
{
    public string SourceName => Source.Name;
}
