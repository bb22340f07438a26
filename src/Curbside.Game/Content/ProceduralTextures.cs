namespace Curbside.Game.Content;

/// <summary>
/// The surfaces of the game, painted by code: asphalt, grass, worn paint, stripes, building fronts,
/// concrete, ribbed steel, brick and gravel. Each tiles seamlessly and is the same for the same seed.
/// </summary>
public static class ProceduralTextures
{
    /// <summary>Dark asphalt with fine grit and broad lighter patches where it was repaired.</summary>
    public static Texture Asphalt(int size, int seed) =>
        Paint("Asphalt", size, (u, v) =>
        {
            var patches = TileNoise.Fractal(u, v, 3, 3, seed);
            var patch = Math.Clamp((patches - 0.52f) * 5f, 0f, 1f);
            var grit = TileNoise.Fractal(u, v, 48, 2, seed + 7) - 0.5f;
            var speck = TileNoise.Hash((int)(u * size), (int)(v * size), seed + 11);
            var c = Color.Lerp(Palette.Asphalt, Palette.AsphaltLight, patch * 0.85f);
            var k = 1f + (grit * 0.16f) + (speck > 0.985f ? 0.12f : 0f) - (speck < 0.01f ? 0.1f : 0f);
            return c * k;
        });

    /// <summary>Short grass: the base green with darker and sunnier clumps.</summary>
    public static Texture Grass(int size, int seed)
    {
        var sunny = Color.FromHex("#8fbf5a");
        return Paint("Grass", size, (u, v) =>
        {
            var clumps = TileNoise.Fractal(u, v, 6, 3, seed) - 0.5f;
            var blades = TileNoise.Fractal(u, v, 64, 1, seed + 3) - 0.5f;
            var c = Palette.Grass * (1f + (clumps * 0.28f) + (blades * 0.14f));
            return Color.Lerp(c, sunny, Math.Clamp(clumps, 0f, 0.5f) * 0.35f);
        });
    }

    /// <summary>Road paint, nearly white and a little worn; tint it with the material colour.</summary>
    public static Texture WornPaint(int size, int seed) =>
        Paint("Worn paint", size, (u, v) =>
        {
            var wear = TileNoise.Fractal(u, v, 16, 3, seed);
            var k = 1f - (Math.Clamp((wear - 0.6f) * 2.5f, 0f, 1f) * 0.22f);
            return new Color(k, k, k);
        });

    /// <summary>Diagonal stripes of two colours, <paramref name="stripes"/> pairs across the tile.</summary>
    public static Texture Stripes(int size, Color a, Color b, int stripes) =>
        Paint("Stripes", size, (u, v) => ((int)MathF.Floor((u + v) * stripes) & 1) == 0 ? a : b);

    /// <summary>A building front: rendered wall with rows of windows, <paramref name="columns"/> by <paramref name="rows"/> per tile.</summary>
    public static Texture WindowGrid(int size, int columns, int rows, Color wall, Color glass, int seed) =>
        Paint("Window grid", size, (u, v) =>
        {
            var cu = (u * columns) % 1f;
            var cv = (v * rows) % 1f;
            var inWindow = cu > 0.22f && cu < 0.78f && cv > 0.25f && cv < 0.75f;
            var grain = 1f + ((TileNoise.Fractal(u, v, 32, 2, seed) - 0.5f) * 0.08f);
            if (!inWindow)
                return wall * grain;
            // Some windows catch the sky, some are dark; the top of each pane is a touch lighter.
            var lit = TileNoise.Hash((int)(u * columns), (int)(v * rows), seed);
            return glass * (0.85f + (lit * 0.35f) + ((0.75f - cv) * 0.3f));
        });

    /// <summary>
    /// The windows of <see cref="WindowGrid"/> with the same layout, about <paramref name="share"/> of
    /// them lit warm and the rest black: laid additively over a front after dark, only the lit ones show.
    /// </summary>
    public static Texture LitWindows(int size, int columns, int rows, float share, int seed) =>
        Paint("Lit windows", size, (u, v) =>
        {
            var cu = (u * columns) % 1f;
            var cv = (v * rows) % 1f;
            var inWindow = cu > 0.22f && cu < 0.78f && cv > 0.25f && cv < 0.75f;
            var pick = TileNoise.Hash((int)(u * columns), (int)(v * rows), seed + 101);
            if (!inWindow || pick > share)
                return Color.Black;
            var warm = Color.Lerp(Color.FromHex("#ffd27a"), Color.FromHex("#fff0c8"), pick / share);
            return warm * (0.75f + ((0.75f - cv) * 0.4f));
        });

    /// <summary>Grey concrete with soft blotches and the seams of its slabs at the tile edges.</summary>
    public static Texture Concrete(int size, int seed)
    {
        var grey = Color.FromHex("#9a9c98");
        return Paint("Concrete", size, (u, v) =>
        {
            var blotch = TileNoise.Fractal(u, v, 4, 3, seed) - 0.5f;
            var grain = TileNoise.Fractal(u, v, 40, 2, seed + 5) - 0.5f;
            var seam = u < 0.01f || v < 0.01f ? 0.82f : 1f;
            return grey * ((1f + (blotch * 0.18f) + (grain * 0.1f)) * seam);
        });
    }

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
    public static Texture Brick(int size, int rows, int seed)
    {
        var mortar = Color.FromHex("#cfc6b8");
        var dark = Color.FromHex("#9b4a36");
        var light = Color.FromHex("#b8654a");
        return Paint("Brick", size, (u, v) =>
        {
            var row = (int)(v * rows);
            var cv = (v * rows) % 1f;
            // Every other course is shifted by half a brick.
            var across = (u * rows / 2f) + ((row & 1) * 0.5f);
            if (cv < 0.08f || across % 1f < 0.04f)
                return mortar;
            return Color.Lerp(dark, light, TileNoise.Hash((int)across, row, seed));
        });
    }

    /// <summary>Packed grey-brown gravel with scattered light stones.</summary>
    public static Texture Gravel(int size, int seed)
    {
        var packed = Color.FromHex("#7d766b");
        var stone = Color.FromHex("#a49c8f");
        return Paint("Gravel", size, (u, v) =>
        {
            var stones = TileNoise.Fractal(u, v, 64, 2, seed);
            var patches = TileNoise.Fractal(u, v, 5, 2, seed + 3) - 0.5f;
            var c = Color.Lerp(packed, stone, Math.Clamp((stones - 0.45f) * 3f, 0f, 1f));
            return c * (1f + (patches * 0.2f));
        });
    }

    internal static Texture Paint(string name, int size, Func<float, float, Color> colourAt)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var texture = new Texture(name, size, size);
        // Every pixel stands alone, and painting them one after another is a good part of a
        // scene's start-up, so the rows are shared out.
        Parallel.For(0, size, y =>
        {
            for (var x = 0; x < size; x++)
            {
                var c = colourAt((x + 0.5f) / size, (y + 0.5f) / size);
                texture.SetPixel(x, y, c with { A = 1f });
            }
        });
        return texture;
    }
}
