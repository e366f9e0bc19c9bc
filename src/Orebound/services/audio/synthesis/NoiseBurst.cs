namespace Orebound.Services.Audio.Synthesis;

/// <summary>White noise through a filter whose cutoff glides, shaped by an envelope.</summary>
public readonly record struct NoiseBurst(
    uint Seed,
    FilterKind Filter,
    PitchSweep Cutoff,
    double Q,
    Envelope Envelope,
    float Gate,
    float Gain)
{
    public float Duration => Envelope.Duration(Gate);
}
