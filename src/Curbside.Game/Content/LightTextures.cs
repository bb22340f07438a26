namespace Curbside.Game.Content;

/// <summary>
/// Pictures of light, white with the brightness in the alpha, for surfaces that add light to what
/// lies behind them: the soft halo round a lit lamp and the pool a headlight throws on the road.
/// </summary>
public static class LightTextures
{
    /// <summary>A round halo, brightest in the middle and gone at the rim.</summary>
    public static Texture Glow(int size) =>
        Paint("Lamp glow", size, (u, v) =>
        {
            var r = MathF.Sqrt((u * u) + (v * v));
            var t = Math.Clamp(1f - r, 0f, 1f);
            return t * t;
        });

    /// <summary>
    /// The pool a pair of headlights throws, seen from above: V runs away from the car (0 at the
    /// bumper), U across it. Two fans, one from each lamp, brightest a few metres ahead, merge and
    /// fade out at the far end.
    /// </summary>
    public static Texture Beam(int size) =>
        Paint("Headlight pool", size, (u, v) =>
        {
            var along = (v + 1f) / 2f;
            var spread = 0.06f + (0.6f * along);
            float Fan(float lamp) => Math.Clamp(1f - MathF.Abs((u - lamp) / spread), 0f, 1f);
            var across = MathF.Max(Fan(-0.17f), Fan(0.17f));
            var near = Math.Clamp(along * 6f, 0f, 1f);
            var far = Math.Clamp((1f - along) * 1.4f, 0f, 1f);
            return MathF.Sqrt(across) * near * far * far;
        });

    /// <summary>
    /// Car glass: dark with two pale diagonal streaks where it catches the sky. Opaque, tinted by
    /// the material; it tiles every metre, so the streaks fall differently on every window.
    /// </summary>
    public static Texture GlassStreaks(int size)
    {
        var texture = new Texture("Glass streaks", size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = (((x + 0.5f) / size) + ((y + 0.5f) / size)) % 1f;
                var streak = Math.Clamp(1f - (MathF.Abs(d - 0.3f) / 0.07f), 0f, 1f) + (0.6f * Math.Clamp(1f - (MathF.Abs(d - 0.45f) / 0.03f), 0f, 1f));
                var k = 0.85f + (0.6f * streak);
                texture.SetPixel(x, y, new Color(k, k, k));
            }
        }
        return texture;
    }

    /// <summary>Paints a texture whose alpha is <paramref name="brightness"/> at U, V in −1..1.</summary>
    private static Texture Paint(string name, int size, Func<float, float, float> brightness)
    {
        var texture = new Texture(name, size, size) { Repeat = false };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var u = ((x + 0.5f) / size * 2f) - 1f;
                var v = ((y + 0.5f) / size * 2f) - 1f;
                texture.SetPixel(x, y, new Color(1, 1, 1, Math.Clamp(brightness(u, v), 0f, 1f)));
            }
        }
        return texture;
    }
}
