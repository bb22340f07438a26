using Curbside.Game.Content;
using Curbside.Platform.Rendering;

namespace Curbside.Game.Level;

/// <summary>
/// Surfaces the levels need beyond the shared ones: poured concrete, ribbed steel for containers
/// and doors, brick for lock-ups and gravel for the yard. Each tiles and repeats for its seed.
/// </summary>
public static class LevelTextures
{
    /// <summary>Grey concrete with soft blotches and the seams of its slabs at the tile edges.</summary>
    public static Texture Concrete(int size, int seed) =>
        Paint("Concrete", size, (u, v) =>
        {
            var blotch = TileNoise.Fractal(u, v, 4, 3, seed) - 0.5f;
            var grain = TileNoise.Fractal(u, v, 40, 2, seed + 5) - 0.5f;
            var seam = u < 0.01f || v < 0.01f ? 0.82f : 1f;
            return Color.FromHex("#9a9c98") * ((1f + (blotch * 0.18f) + (grain * 0.1f)) * seam);
        });

    /// <summary>Vertical ribs of pressed steel, light on the crest and dark in the groove; tint it with the material colour.</summary>
    public static Texture Ribbed(int size, int ribs, int seed) =>
        Paint("Ribbed steel", size, (u, v) =>
        {
            var phase = (u * ribs) % 1f;
            var shade = phase < 0.5f ? 1f : 0.78f;
            var rust = TileNoise.Fractal(u, v, 8, 3, seed);
            var k = shade * (1f - (Math.Clamp((rust - 0.62f) * 3f, 0f, 1f) * 0.25f));
            return new Color(k, k, k);
        });

    /// <summary>Running-bond brick: <paramref name="rows"/> courses per tile with pale mortar.</summary>
    public static Texture Brick(int size, int rows, int seed) =>
        Paint("Brick", size, (u, v) =>
        {
            var row = (int)(v * rows);
            var cv = (v * rows) % 1f;
            var cu = ((u * rows / 2f) + ((row & 1) * 0.5f)) % 1f;
            if (cv < 0.08f || cu < 0.04f)
                return Color.FromHex("#cfc6b8");
            var brick = (int)((u * rows / 2f) + ((row & 1) * 0.5f));
            var tone = TileNoise.Hash(brick, row, seed);
            return Color.Lerp(Color.FromHex("#9b4a36"), Color.FromHex("#b8654a"), tone);
        });

    /// <summary>Packed grey-brown gravel with scattered light stones.</summary>
    public static Texture Gravel(int size, int seed) =>
        Paint("Gravel", size, (u, v) =>
        {
            var stones = TileNoise.Fractal(u, v, 64, 2, seed);
            var patches = TileNoise.Fractal(u, v, 5, 2, seed + 3) - 0.5f;
            var c = Color.Lerp(Color.FromHex("#7d766b"), Color.FromHex("#a49c8f"), Math.Clamp((stones - 0.45f) * 3f, 0f, 1f));
            return c * (1f + (patches * 0.2f));
        });

    private static Texture Paint(string name, int size, Func<float, float, Color> colourAt)
    {
        var texture = new Texture(name, size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, colourAt((x + 0.5f) / size, (y + 0.5f) / size) with { A = 1f });
        }
        return texture;
    }
}
