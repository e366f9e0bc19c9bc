/*
 * Draws floats, ranges and random points from one 32-bit state that each draw advances, so a
 * copied struct repeats its numbers; pass it by ref.
 */
using System.Numerics;

namespace Orebound.Platform.Particles;

/// <summary>A small xorshift generator owned by one effect, so emission never allocates or disturbs the game's draws.</summary>
internal struct ParticleRandom(uint seed)
{
    /// <summary>
    /// Xorshift never leaves zero, so a zero seed is replaced.
    /// </summary>
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public float NextFloat()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        // The top 24 bits fit a float exactly, which keeps 1 itself out of the result.
        return (state >> 8) * (1f / (1 << 24));
    }

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
            {
                return point;
            }
        }
    }

    public Vector3 OnUnitSphere()
    {
        while (true)
        {
            var point = InsideUnitSphere();
            var length = point.Length();
            // Too close to the centre, the division would be inaccurate or by zero.
            if (length > 1e-3f)
            {
                return point / length;
            }
        }
    }
}
