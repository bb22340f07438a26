namespace Curbside.Game.Content;

/// <summary>
/// Body textures the garage offers, each a livery in its own colours that repeats every metre of
/// the body (the car meshes are mapped a metre per repeat). Number 0 is no texture: the paint.
/// </summary>
public static class BodyTextures
{
    private const int Size = 128;

    private static readonly Color s_white = Color.FromHex("#f4f1e8");
    private static readonly Color s_navy = Color.FromHex("#1d2b3a");
    private static readonly Color s_amber = Color.FromHex("#ff9f1c");

    public static readonly string[] Names = ["Paint", "Stripes", "Carbon", "Camo", "Flames"];

    // Painted on first use, not as the class starts: the painting runs on several threads, which
    // would wait for the class to finish starting.
    private static readonly Lazy<Texture> s_plain = new(() => ProceduralTextures.Paint("Plain", 4, (_, _) => Color.White));
    private static readonly Lazy<Texture?[]> s_all = new(() => [null, Stripes(), Carbon(), Camouflage(), Flames()]);

    /// <summary>A plain white picture: a body showing it shows its colour untouched.</summary>
    public static Texture Plain => s_plain.Value;

    /// <summary>By store number; the first is empty, the plain paint.</summary>
    public static Texture?[] All => s_all.Value;

    /// <summary>A double stripe along the doors, navy and amber on white.</summary>
    private static Texture Stripes() => ProceduralTextures.Paint("Stripes", Size, (_, v) =>
        v is > 0.52f and < 0.62f ? s_navy : v is > 0.65f and < 0.69f ? s_amber : s_white);

    /// <summary>A twill weave of dark fibre, each tow shaded along its length.</summary>
    private static Texture Carbon() => ProceduralTextures.Paint("Carbon", Size, (u, v) =>
    {
        const int tows = 16;
        var (x, y) = (u * tows, v * tows);
        var (i, j) = ((int)x, (int)y);
        var along = ((i + j) & 2) == 0 ? x - i : y - j;
        var sheen = 0.5f + (0.5f * MathF.Sin(along * MathF.PI));
        return Color.Lerp(Color.FromHex("#17191d"), Color.FromHex("#444a53"), sheen * sheen);
    });

    /// <summary>Woodland blotches in four tones.</summary>
    private static Texture Camouflage() => ProceduralTextures.Paint("Camouflage", Size, (u, v) =>
    {
        var n = TileNoise.Fractal(u, v, 4, 3, 41);
        var m = TileNoise.Fractal(u, v, 6, 2, 77);
        return n < 0.4f ? Color.FromHex("#2f3526") : n < 0.52f ? Color.FromHex("#5a6b3c") : m < 0.5f ? Color.FromHex("#8a7d55") : Color.FromHex("#6e5b3e");
    });

    /// <summary>Flames licking up the sides from the sills, yellow at the root and red at the tips, on navy.</summary>
    private static Texture Flames() => ProceduralTextures.Paint("Flames", Size, (u, v) =>
    {
        var tongue = MathF.Pow(MathF.Abs(MathF.Sin(u * MathF.PI * 5f)), 0.6f);
        var top = 0.38f + (0.3f * tongue) + (0.06f * TileNoise.Value(u, v, 8, 5));
        if (v >= top)
            return s_navy;
        var heat = Math.Clamp((top - v) / 0.28f, 0f, 1f);
        return heat > 0.6f ? Color.Lerp(s_amber, Color.FromHex("#ffe14d"), (heat - 0.6f) / 0.4f) : Color.Lerp(Color.FromHex("#d8322a"), s_amber, heat / 0.6f);
    });
}
