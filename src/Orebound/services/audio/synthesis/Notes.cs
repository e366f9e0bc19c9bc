namespace Orebound.Services.Audio.Synthesis;

/// <summary>Equal-tempered pitches by MIDI number (69 is A4 at 440 Hz, 60 is middle C).</summary>
public static class Notes
{
    public const int C4 = 60;

    public static double Frequency(int midiNote) => 440.0 * Math.Pow(2.0, (midiNote - 69) / 12.0);
}
