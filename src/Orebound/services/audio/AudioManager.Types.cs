using Orebound.Platform.Audio;

namespace Orebound.Services.Audio;

public sealed partial class AudioManager
{
    /// <summary>One row of the sound table: a tag and its clip.</summary>
    public sealed class AudioClipDetails(string tag, AudioClip? clip)
    {
        public string Tag { get; } = tag;

        public AudioClip? Clip { get; } = clip;
    }

    /// <summary>One waiting request of the queue.</summary>
    private readonly record struct Clip(string Tag, float Pitch);
}
