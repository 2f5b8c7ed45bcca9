namespace EmberWings.Engine;

/// <summary>
/// Seeded lattice value noise and its fractal sum. Pure functions of (seed, x, z): no state, no allocation, the
/// same numbers on every machine.
/// </summary>
public static class ValueNoise
{
    /// <summary>Smoothly interpolated noise in [0, 1] with one random value per integer lattice point.</summary>
    public static float Sample(int seed, float x, float z)
    {
        var fx = MathF.Floor(x);
        var fz = MathF.Floor(z);
        var ix = (int)fx;
        var iz = (int)fz;
        var tx = Fade(x - fx);
        var tz = Fade(z - fz);
        var v00 = Lattice(seed, ix, iz);
        var v10 = Lattice(seed, ix + 1, iz);
        var v01 = Lattice(seed, ix, iz + 1);
        var v11 = Lattice(seed, ix + 1, iz + 1);
        var v0 = v00 + ((v10 - v00) * tx);
        var v1 = v01 + ((v11 - v01) * tx);
        return v0 + ((v1 - v0) * tz);
    }

    /// <summary>
    /// Fractal sum of <paramref name="octaves"/> layers, each at <paramref name="lacunarity"/> times the frequency
    /// and <paramref name="persistence"/> times the weight of the last, normalised back into [0, 1].
    /// </summary>
    public static float Fractal(int seed, float x, float z, int octaves, float lacunarity = 2f, float persistence = 0.5f)
    {
        var sum = 0f;
        var weight = 1f;
        var total = 0f;
        var frequency = 1f;
        for (var o = 0; o < octaves; o++)
        {
            // Each octave gets its own seed, or the layers would line up at the lattice origin.
            sum += Sample(seed + (o * 1013), x * frequency, z * frequency) * weight;
            total += weight;
            weight *= persistence;
            frequency *= lacunarity;
        }

        return total > 0f ? sum / total : 0f;
    }

    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    private static float Lattice(int seed, int x, int z)
    {
        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u;
            h ^= (uint)x * 0x85EBCA77u;
            h = (h << 13) | (h >> 19);
            h ^= (uint)z * 0xC2B2AE3Du;
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return (h >> 8) * (1f / 16777216f);
        }
    }
}
