using System.Diagnostics.CodeAnalysis;
using Orebound.Platform.Audio;

namespace Orebound.Content.Sounds;

/// <summary>
/// Every sound of the game, made in memory from fixed recipes and seeds, so each build is identical.
/// The effects are made at once; the music, which takes longer, on first use.
/// </summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, AudioClip> effects;
    private readonly Lazy<AudioClip> music;

    private SoundLibrary(Dictionary<string, AudioClip> effects, Lazy<AudioClip> music)
    {
        this.effects = effects;
        this.music = music;
        Effects = [.. SoundNames.Effects.Select(name => effects[name])];
    }

    /// <summary>The effects in the order of <see cref="SoundNames.Effects"/>.</summary>
    public IReadOnlyList<AudioClip> Effects { get; }

    /// <summary>The music loop; made on first use, which may be from any thread.</summary>
    public AudioClip Music => music.Value;

    /// <summary>Makes the effects; the music is made on first use.</summary>
    public static SoundLibrary Build() =>
        Build(new Lazy<AudioClip>(SoundRecipes.Music, LazyThreadSafetyMode.ExecutionAndPublication));

    /// <summary>
    /// Makes the effects while the music, the longest sound by far, is made beside them on a worker thread of
    /// its own: for a program that starts it as soon as its first scene is built.
    /// </summary>
    public static SoundLibrary BuildWithMusic()
    {
        var music = Task.Run(SoundRecipes.Music);
        return Build(new Lazy<AudioClip>(() => music.Result, LazyThreadSafetyMode.ExecutionAndPublication));
    }

    private static SoundLibrary Build(Lazy<AudioClip> music)
    {
        var effects = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var name in SoundNames.Effects)
        {
            effects[name] = SoundRecipes.Effect(name);
        }
        return new SoundLibrary(effects, music);
    }

    /// <summary>Finds a sound by its exact name, the music included.</summary>
    public bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip)
    {
        if (name == SoundNames.Music)
        {
            clip = Music;
            return true;
        }
        return effects.TryGetValue(name, out clip);
    }

    public AudioClip Get(string name) =>
        TryGet(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound is called \"{name}\".");
}
