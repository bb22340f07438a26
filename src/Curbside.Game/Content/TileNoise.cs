namespace Curbside.Game.Content;

/// <summary>
/// Smooth value noise that wraps around its period, so textures made from it tile without a seam.
/// The same seed always gives the same values, on every machine.
/// </summary>
public static class TileNoise
{
    /// <summary>A repeatable value in 0..1 for a lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u;
            h ^= (uint)x * 0x85EBCA77u;
            h = (h << 13) | (h >> 19);
            h ^= (uint)y * 0xC2B2AE3Du;
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>Noise at (u, v) in 0..1 texture space with <paramref name="cells"/> lattice cells across; 0..1.</summary>
    public static float Value(float u, float v, int cells, int seed)
    {
        var x = u * cells;
        var y = v * cells;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var a = Hash(Wrap(x0, cells), Wrap(y0, cells), seed);
        var b = Hash(Wrap(x0 + 1, cells), Wrap(y0, cells), seed);
        var c = Hash(Wrap(x0, cells), Wrap(y0 + 1, cells), seed);
        var d = Hash(Wrap(x0 + 1, cells), Wrap(y0 + 1, cells), seed);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    /// <summary>Octaves of <see cref="Value"/>, each twice as fine and half as strong; 0..1.</summary>
    public static float Fractal(float u, float v, int cells, int octaves, int seed)
    {
        float sum = 0, weight = 0, amplitude = 1;
        for (var i = 0; i < octaves; i++)
        {
            sum += Value(u, v, cells << i, seed + (i * 1013)) * amplitude;
            weight += amplitude;
            amplitude *= 0.5f;
        }
        return sum / weight;
    }

    private static int Wrap(int i, int period) => ((i % period) + period) % period;

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
