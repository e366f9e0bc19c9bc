using System.Diagnostics;
using Orebound.Platform.Audio;
using Orebound.Services.Audio.Synthesis;

namespace Orebound.Content.Sounds;

/// <summary>Writes every sound of the game to a folder as WAV files, for listening to them outside the game.</summary>
public static class SoundRenderer
{
    /// <summary>
    /// Writes "name.wav" for each sound into <paramref name="folder"/>, creating it when missing. The effects
    /// share the library's build time; the music's own time is given separately.
    /// </summary>
    public static IReadOnlyList<RenderedSound> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var watch = Stopwatch.StartNew();
        var library = SoundLibrary.Build();
        var effectsTime = watch.Elapsed;
        watch.Restart();
        var music = library.Music;
        var musicTime = watch.Elapsed;
        var written = new List<RenderedSound>();
        foreach (var clip in library.Effects)
        {
            written.Add(Write(clip, folder, effectsTime));
        }
        written.Add(Write(music, folder, musicTime));
        return written;
    }

    private static RenderedSound Write(AudioClip clip, string folder, TimeSpan buildTime)
    {
        var path = Path.Combine(folder, clip.Name + ".wav");
        WavWriter.Write(clip, path);
        return new RenderedSound(clip, path, buildTime);
    }
}
