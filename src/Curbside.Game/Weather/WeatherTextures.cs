using Curbside.Game.Content;

namespace Curbside.Game.Weather;

/// <summary>The picture weather adds to the light: the caustic net under water.</summary>
public static class WeatherTextures
{
    private const int CausticCells = 5;

    /// <summary>Bright wavy lines where light gathers, black between, tiling seamlessly.</summary>
    public static Texture Caustics(int size, int seed) =>
        ProceduralTextures.Paint("Caustics", size, (u, v) =>
        {
            // The lines run where two cells of a wrapped cell pattern meet.
            var (nearest, second) = NearestTwo(u * CausticCells, v * CausticCells, seed);
            var line = 1f - Math.Clamp((second - nearest) / 0.16f, 0f, 1f);
            var k = line * line;
            return new Color(k, k, k);
        });

    /// <summary>Distances to the nearest and second-nearest cell points round (x, y), the cells wrapping every <see cref="CausticCells"/>.</summary>
    private static (float Nearest, float Second) NearestTwo(float x, float y, int seed)
    {
        var cx = (int)MathF.Floor(x);
        var cy = (int)MathF.Floor(y);
        float nearest = float.MaxValue, second = float.MaxValue;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var gx = cx + dx;
                var gy = cy + dy;
                var wx = ((gx % CausticCells) + CausticCells) % CausticCells;
                var wy = ((gy % CausticCells) + CausticCells) % CausticCells;
                var px = gx + TileNoise.Hash(wx, wy, seed);
                var py = gy + TileNoise.Hash(wx, wy, seed + 1);
                var d = MathF.Sqrt(((px - x) * (px - x)) + ((py - y) * (py - y)));
                if (d < nearest)
                    (second, nearest) = (nearest, d);
                else if (d < second)
                    second = d;
            }
        }
        return (nearest, second);
    }
}
