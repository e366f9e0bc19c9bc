namespace Orebound.Services.Audio.Synthesis;

/// <summary>
/// A small seeded xorshift generator, so every sound comes out the same on every machine and runtime.
/// </summary>
public sealed class NoiseSource
{
    private uint state;

    public NoiseSource(uint seed)
    {
        // xorshift never leaves zero, so a zero seed is moved off it.
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextUnit() => (NextUInt() >> 8) * (1.0 / (1 << 24));

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => (float)(NextUnit() * 2.0 - 1.0);

    public double Range(double min, double max) => min + (max - min) * NextUnit();
}
