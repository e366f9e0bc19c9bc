/*
 * Renders the game's sounds into a folder through SoundRenderer.WriteAll, then prints the path,
 * length and peak level of each, and the build times last.
 */
using System.Globalization;
using Orebound.Services.Audio.Synthesis;

namespace Orebound.SoundRender;

/// <summary>Renders every game sound to WAV files: <c>Orebound.SoundRender [folder]</c> (default "out").</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 1 || args is ["-h" or "--help"])
        {
            Console.WriteLine("Usage: Orebound.SoundRender [folder]   writes every game sound there as a WAV file (default: out)");
            // Asking for help is a success, but more than one argument is a usage error.
            return args.Length > 1 ? 2 : 0;
        }
        var folder = args.Length == 1 ? args[0] : "out";
        var written = SoundRenderer.WriteAll(folder);
        foreach (var sound in written)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{sound.Path,-40} {sound.Clip.Length,7:0.000} s  peak {Signal.Peak(sound.Clip.Samples.Span):0.000}"));
        }
        // The effects time is taken from the first sound that is not the music, not summed. First
        // throws when nothing matches, so the list must hold both kinds.
        var effects = written.First(s => s.Clip.Name != SoundNames.Music).BuildTime;
        var music = written.First(s => s.Clip.Name == SoundNames.Music).BuildTime;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{written.Count} sounds; effects built in {effects.TotalMilliseconds:0} ms, music in {music.TotalMilliseconds:0} ms"));
        return 0;
    }
}
