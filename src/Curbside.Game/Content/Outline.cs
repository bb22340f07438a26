namespace Curbside.Game.Content;

/// <summary>Operations on a side outline (Z forward, Y up, counter-clockwise) that car parts are cut from.</summary>
public static class Outline
{
    /// <summary>The outline moved inwards by <paramref name="distance"/> along every edge (mitred corners).</summary>
    public static Vector2[] Inset(IReadOnlyList<Vector2> outline, float distance)
    {
        var count = outline.Count;
        var result = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var prev = outline[(i + count - 1) % count];
            var here = outline[i];
            var next = outline[(i + 1) % count];
            var n1 = InwardNormal(prev, here);
            var n2 = InwardNormal(here, next);
            var k = 1f + Vector2.Dot(n1, n2);
            result[i] = here + (k > 0.05f ? (n1 + n2) * (distance / k) : n1 * distance);
        }
        return result;
    }

    /// <summary>The part of a convex outline between two lengthwise positions.</summary>
    public static Vector2[] Between(IReadOnlyList<Vector2> outline, float fromZ, float toZ) =>
        Clip(Clip(outline, p => p.X - fromZ), p => toZ - p.X);

    /// <summary>A point on the circle round <paramref name="centre"/> at <paramref name="angle"/> radians from +Z towards +Y.</summary>
    public static Vector2 OnCircle(Vector2 centre, float radius, float angle) =>
        centre + (radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));

    private static Vector2 InwardNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        return d.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(new Vector2(-d.Y, d.X));
    }

    /// <summary>Keeps the part of a convex outline where <paramref name="side"/> is not negative.</summary>
    private static Vector2[] Clip(IReadOnlyList<Vector2> outline, Func<Vector2, float> side)
    {
        var kept = new List<Vector2>();
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            var (sa, sb) = (side(a), side(b));
            if (sa >= 0)
                kept.Add(a);
            if ((sa >= 0) != (sb >= 0))
                kept.Add(a + ((b - a) * (sa / (sa - sb))));
        }
        return [.. kept];
    }
}
