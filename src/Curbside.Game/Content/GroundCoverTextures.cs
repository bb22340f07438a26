namespace Curbside.Game.Content;

/// <summary>What lies on a surface's picture: snow drifts, puddles, fallen leaves.</summary>
public static class GroundCoverTextures
{
    /// <summary>
    /// <paramref name="surface"/> (square) with snow drifted over it in soft patches; <paramref name="cover"/>
    /// 0..1 is how much of it lies under snow.
    /// </summary>
    public static Texture Snowed(Texture surface, float cover, int seed)
    {
        var snow = Color.FromHex("#eef3f8");
        var size = surface.Width;
        return ProceduralTextures.Paint($"{surface.Name} under snow", size, (u, v) =>
        {
            var drift = TileNoise.Fractal(u, v, 4, 3, seed);
            var amount = Math.Clamp((drift - (1f - cover)) * 4f, 0f, 1f);
            var sparkle = TileNoise.Fractal(u, v, 40, 1, seed + 5) * 0.08f;
            return Color.Lerp(PixelAt(surface, u, v), snow * (0.94f + sparkle), amount);
        });
    }

    /// <summary>
    /// <paramref name="surface"/> (square) with puddles standing on it: smooth patches, darker at
    /// their rims, that mirror a pale rainy sky; <paramref name="cover"/> 0..1 is how much of it they take.
    /// </summary>
    public static Texture Puddled(Texture surface, float cover, int seed)
    {
        var sky = Color.FromHex("#9aa6b4");
        var size = surface.Width;
        return ProceduralTextures.Paint($"{surface.Name} with puddles", size, (u, v) =>
        {
            var depth = TileNoise.Fractal(u, v, 5, 3, seed) - (1f - cover);
            var water = Math.Clamp(depth * 6f, 0f, 1f);
            var rim = water * (1f - water) * 4f;
            return Color.Lerp(PixelAt(surface, u, v) * (1f - (rim * 0.25f)), sky, water * 0.6f);
        });
    }

    /// <summary>
    /// <paramref name="surface"/> (square) strewn with fallen leaves in the given tints: on average one in
    /// <paramref name="share"/> of the cells of a fine grid, gathered in drifts.
    /// </summary>
    public static Texture Strewn(Texture surface, Color[] tints, float share, int seed)
    {
        const int cells = 20;
        var size = surface.Width;
        return ProceduralTextures.Paint($"{surface.Name} with leaves", size, (u, v) =>
        {
            var cx = (int)(u * cells);
            var cy = (int)(v * cells);
            var under = PixelAt(surface, u, v);
            var drift = TileNoise.Fractal((cx + 0.5f) / cells, (cy + 0.5f) / cells, 3, 2, seed + 3);
            if (TileNoise.Hash(cx, cy, seed) > share * 2f * drift * drift * 2f)
                return under;
            // A leaf is a small ellipse turned at random inside its cell.
            var turn = TileNoise.Hash(cx, cy, seed + 1) * MathF.PI;
            var (sin, cos) = MathF.SinCos(turn);
            var dx = (u * cells) - cx - 0.5f;
            var dy = (v * cells) - cy - 0.5f;
            var along = (dx * cos) + (dy * sin);
            var across = (dy * cos) - (dx * sin);
            var inside = (along * along / 0.09f) + (across * across / 0.025f);
            var tint = tints[(int)(TileNoise.Hash(cx, cy, seed + 2) * tints.Length) % tints.Length];
            return inside < 1f ? tint * 0.85f : under;
        });
    }

    private static Color PixelAt(Texture t, float u, float v)
    {
        var x = Math.Clamp((int)(u * t.Width), 0, t.Width - 1);
        var y = Math.Clamp((int)(v * t.Height), 0, t.Height - 1);
        var i = ((y * t.Width) + x) * 4;
        return new Color(t.Pixels[i] / 255f, t.Pixels[i + 1] / 255f, t.Pixels[i + 2] / 255f);
    }
}
