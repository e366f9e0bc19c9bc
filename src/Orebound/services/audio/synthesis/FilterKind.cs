/*
 * Chooses the numerator formula in BiquadFilter.SetCutoff, which throws for undefined values.
 */
namespace Orebound.Services.Audio.Synthesis;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
