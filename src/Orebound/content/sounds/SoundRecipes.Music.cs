using Orebound.Platform.Audio;
using Orebound.Services.Audio.Synthesis;

namespace Orebound.Content.Sounds;

/// <summary>
/// The background loop: eight bars in C major at 96 beats a minute, bass, a soft square arpeggio and a
/// sine melody. Every note dies away before the last bar ends and the first notes start from silence,
/// so the loop joins without a seam; the last chord is G, which leads back into the opening C.
/// </summary>
internal static partial class SoundRecipes
{
    private const float MusicPeak = 0.7f;
    private const double Beat = 60.0 / 96.0;
    private const int BeatsPerBar = 4;

    // One chord a bar: root of the bass and the three notes of the arpeggio.
    private static readonly (int Bass, int[] Chord)[] Bars =
    [
        (48, [60, 64, 67]), // C
        (43, [59, 62, 67]), // G
        (45, [57, 60, 64]), // Am
        (41, [57, 60, 65]), // F
        (48, [60, 64, 67]), // C
        (40, [59, 64, 67]), // Em
        (41, [57, 60, 65]), // F
        (43, [59, 62, 67]), // G
    ];

    // The melody as (start beat, length in beats, note).
    private static readonly (double Start, double Beats, int Note)[] Melody =
    [
        (0, 2, 76), (2, 1, 79), (3, 1, 76),
        (4, 3, 74), (7, 1, 71),
        (8, 2, 72), (10, 1, 76), (11, 1, 72),
        (12, 3, 69),
        (16, 1, 72), (17, 1, 76), (18, 2, 79),
        (20, 1, 79), (21, 1, 76), (22, 2, 71),
        (24, 2, 72), (26, 1, 69), (27, 1, 72),
        (28, 3, 74),
    ];

    // Arpeggio steps through the chord: 3 is the root an octave up.
    private static readonly int[] ArpeggioSteps = [0, 1, 2, 3, 2, 1, 2, 1];

    public static AudioClip Music()
    {
        var length = Bars.Length * BeatsPerBar * Beat;
        var s = new Signal(length);
        AddBass(s);
        AddLowPassed(s, length, 2200, 0.12f, AddArpeggio);
        AddMelody(s);
        return s.ToClip(SoundNames.Music, MusicPeak);
    }

    private static void AddBass(Signal s)
    {
        var envelope = new Envelope(0.01f, 0.3f, 0.6f, 0.15f);
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var root = Bars[bar].Bass;
            var barStart = bar * BeatsPerBar * Beat;
            // Root on the first beat, the fifth on the third.
            s.Add(new Tone(Waveform.Triangle, PitchSweep.Constant(Notes.Frequency(root)), envelope, (float)(1.5 * Beat), 0.35f), barStart);
            s.Add(new Tone(Waveform.Triangle, PitchSweep.Constant(Notes.Frequency(root + 7)), envelope, (float)(1.4 * Beat), 0.3f), barStart + 2 * Beat);
        }
    }

    private static void AddArpeggio(Signal s)
    {
        var eighth = Beat / 2;
        var envelope = Envelope.Pluck(0.003f, 0.25f);
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var chord = Bars[bar].Chord;
            for (var step = 0; step < ArpeggioSteps.Length; step++)
            {
                var index = ArpeggioSteps[step];
                var note = index == 3 ? chord[0] + 12 : chord[index];
                var tone = new Tone(Waveform.Square, PitchSweep.Constant(Notes.Frequency(note + 12)), envelope, 0.253f, 1f) { PulseWidth = 0.25f };
                s.Add(tone, (bar * ArpeggioSteps.Length + step) * eighth);
            }
        }
    }

    private static void AddMelody(Signal s)
    {
        var envelope = new Envelope(0.02f, 0.2f, 0.7f, 0.2f);
        foreach (var (start, beats, note) in Melody)
        {
            var tone = new Tone(Waveform.Sine, PitchSweep.Constant(Notes.Frequency(note)), envelope, (float)(beats * Beat - 0.05), 0.28f)
            {
                VibratoSemitones = 0.12,
                VibratoHz = 5,
            };
            s.Add(tone, start * Beat);
            s.Add(tone with { Waveform = Waveform.Triangle, Gain = 0.08f, VibratoSemitones = 0 }, start * Beat);
        }
    }
}
