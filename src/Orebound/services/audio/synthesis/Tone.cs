namespace Orebound.Services.Audio.Synthesis;

/// <summary>One oscillator note: its wave, its pitch glide, its loudness shape and how long it is held.</summary>
public readonly record struct Tone(Waveform Waveform, PitchSweep Pitch, Envelope Envelope, float Gate, float Gain)
{
    public float PulseWidth { get; init; } = 0.5f;

    /// <summary>Depth of a pitch wobble in semitones, at <see cref="VibratoHz"/>.</summary>
    public double VibratoSemitones { get; init; }

    public double VibratoHz { get; init; }

    /// <summary>Seed of the steps when the wave is <see cref="Waveform.Noise"/>.</summary>
    public uint Seed { get; init; } = 1;

    public float Duration => Envelope.Duration(Gate);
}
