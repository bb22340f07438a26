using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Release;

/// <summary>
/// The game's icon, drawn by code at any size: an amber car at a red-and-white kerb on a navy
/// rounded square. Shapes are distances, so every size is sharp and the small ones stay readable.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes desktops look for in the hicolor icon theme.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 24, 32, 48, 64, 128, 256, 512];

    private static readonly Color s_top = Color.FromHex("#2a3f55");
    private static readonly Color s_bottom = Color.FromHex("#121c27");
    private static readonly Color s_kerbRed = Color.FromHex("#d63c4a");
    private static readonly Color s_kerbWhite = Color.FromHex("#f4f1ea");
    private static readonly Color s_body = Color.FromHex("#ff9f1c");
    private static readonly Color s_glass = Color.FromHex("#9fd3f0");
    private static readonly Color s_tyre = Color.FromHex("#1f2023");
    private static readonly Color s_hub = Color.FromHex("#c9ced6");

    /// <summary>The icon as a square picture of <paramref name="size"/> pixels, row 0 at the top.</summary>
    public static Texture Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var texture = new Texture($"Curbside icon {size}", size, size) { Repeat = false };
        // One pixel in the icon's 0..1 units: every edge is softened over it.
        var pixel = 1f / size;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, At(new Vector2((x + 0.5f) / size, (y + 0.5f) / size), pixel));
        }
        return texture;
    }

    private static Color At(Vector2 p, float pixel)
    {
        var tile = Cover(RoundedBox(p, new(0.5f, 0.5f), new(0.46f, 0.46f), 0.18f), pixel);
        if (tile <= 0)
            return new Color(0, 0, 0, 0);
        var c = Color.Lerp(s_top, s_bottom, p.Y);
        var stripe = (int)MathF.Floor((p.X + (p.Y * 0.4f)) * 6) % 2 == 0 ? s_kerbRed : s_kerbWhite;
        c = Over(c, stripe, Cover(Box(p, new(0.5f, 0.83f), new(0.5f, 0.05f)), pixel));
        c = Over(c, s_body, Cover(RoundedBox(p, new(0.5f, 0.42f), new(0.19f, 0.1f), 0.07f), pixel));
        c = Over(c, s_glass, Cover(RoundedBox(p, new(0.5f, 0.43f), new(0.14f, 0.06f), 0.03f), pixel));
        c = Over(c, s_body, Cover(Box(p, new(0.5f, 0.43f), new(0.012f, 0.07f)), pixel));
        c = Over(c, s_body, Cover(RoundedBox(p, new(0.5f, 0.6f), new(0.36f, 0.1f), 0.07f), pixel));
        foreach (var wheel in (ReadOnlySpan<float>)[0.27f, 0.73f])
        {
            c = Over(c, s_tyre, Cover(0.095f - Vector2.Distance(p, new(wheel, 0.69f)), pixel));
            c = Over(c, s_hub, Cover(0.04f - Vector2.Distance(p, new(wheel, 0.69f)), pixel));
        }
        return c.WithAlpha(tile);
    }

    private static Color Over(Color under, Color over, float amount) => amount <= 0 ? under : Color.Lerp(under, over, amount);

    /// <summary>How much of a pixel a shape covers, from its distance inside (positive) or out.</summary>
    private static float Cover(float inside, float pixel) => Math.Clamp((inside / pixel) + 0.5f, 0f, 1f);

    private static float Box(Vector2 p, Vector2 centre, Vector2 half)
    {
        var d = Vector2.Abs(p - centre) - half;
        return -MathF.Max(d.X, d.Y);
    }

    private static float RoundedBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var d = Vector2.Abs(p - centre) - half + new Vector2(radius);
        var outside = Vector2.Max(d, Vector2.Zero).Length();
        return -(outside + MathF.Min(MathF.Max(d.X, d.Y), 0) - radius);
    }
}
