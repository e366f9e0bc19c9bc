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

    private SoundLibrary(Dictionary<string, AudioClip> effects)
    {
        this.effects = effects;
        music = new Lazy<AudioClip>(SoundRecipes.Music, LazyThreadSafetyMode.ExecutionAndPublication);
        Effects = [.. SoundNames.Effects.Select(name => effects[name])];
    }

    /// <summary>The effects in the order of <see cref="SoundNames.Effects"/>.</summary>
    public IReadOnlyList<AudioClip> Effects { get; }

    /// <summary>The music loop; made on first use, which may be from any thread.</summary>
    public AudioClip Music => music.Value;

    public static SoundLibrary Build()
    {
        var effects = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var name in SoundNames.Effects)
        {
            effects[name] = SoundRecipes.Effect(name);
        }
        return new SoundLibrary(effects);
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
