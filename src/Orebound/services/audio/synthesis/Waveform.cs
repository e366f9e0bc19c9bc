namespace Orebound.Services.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>Random steps held for one period: white at high frequencies, a rumble at low ones.</summary>
    Noise,
}
