namespace Curbside.Game.Menu.Screens;

/// <summary>
/// Paints a small picture from layers of simple shapes in 0..1 coordinates (x right, y down),
/// each layer drawn over the ones before with soft edges.
/// </summary>
internal sealed class PictureBrush
{
    private const int Size = 128;
    private readonly Color[] _pixels = new Color[Size * Size];

    public PictureBrush(Color background) => Array.Fill(_pixels, background);

    /// <summary>Fills by a colour per point, where the shape's coverage (0..1) says.</summary>
    public PictureBrush Layer(Func<Vector2, float> coverage, Func<Vector2, Color> color)
    {
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size);
                var a = Math.Clamp(coverage(p), 0f, 1f);
                if (a <= 0f)
                    continue;
                var c = color(p);
                ref var dst = ref _pixels[(y * Size) + x];
                dst = Color.Lerp(dst, c.WithAlpha(1f), a * c.A);
            }
        }
        return this;
    }

    public PictureBrush Layer(Func<Vector2, float> coverage, Color color) => Layer(coverage, _ => color);

    public PictureBrush Gradient(Color top, Color bottom) => Layer(_ => 1f, p => Color.Lerp(top, bottom, p.Y));

    public PictureBrush Rect(float x0, float y0, float x1, float y1, Color color) =>
        Layer(p => Edge(MathF.Min(MathF.Min(p.X - x0, x1 - p.X), MathF.Min(p.Y - y0, y1 - p.Y))), color);

    public PictureBrush Circle(float cx, float cy, float r, Color color) =>
        Layer(p => Edge(r - Vector2.Distance(p, new Vector2(cx, cy))), color);

    /// <summary>A ring of the given thickness.</summary>
    public PictureBrush Ring(float cx, float cy, float r, float thickness, Color color) =>
        Layer(p => Edge((thickness / 2) - MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r)), color);

    /// <summary>A straight stroke from a to b.</summary>
    public PictureBrush Line(Vector2 a, Vector2 b, float thickness, Color color) =>
        Layer(p => Edge((thickness / 2) - DistanceToSegment(p, a, b)), color);

    public Texture Paint(string name)
    {
        var texture = new Texture(name, Size, Size) { Repeat = false };
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
                texture.SetPixel(x, y, _pixels[(y * Size) + x]);
        }
        return texture;
    }

    // Signed distance (inside positive) to a coverage with an edge one pixel wide.
    private static float Edge(float inside) => Math.Clamp((inside * Size) + 0.5f, 0f, 1f);

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
