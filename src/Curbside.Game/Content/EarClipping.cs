/*
 * Projects the corners onto a plane, then repeatedly cuts off an ear: a convex corner whose
 * triangle holds no other remaining corner. The 3D overload only flattens and hands over to the 2D
 * one, so the indices returned refer to the caller's list in both. Corners must run
 * counter-clockwise, since the sign of Cross decides what counts as convex.
 */
namespace Curbside.Game.Content;

/// <summary>Cuts a flat polygon without holes into triangles, convex or not, keeping its winding.</summary>
public static class EarClipping
{
    /// <summary>Triangles as corner indices, each wound counter-clockwise seen from <paramref name="normal"/>.</summary>
    public static List<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector3> corners, Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        // The reference axis switches to X when the normal is nearly vertical, because a cross
        // product of near-parallel vectors has no usable length to normalise.
        var u = Vector3.Normalize(Vector3.Cross(MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, n));
        var v = Vector3.Cross(n, u);
        var flat = corners.Select(c => new Vector2(Vector3.Dot(c, u), Vector3.Dot(c, v))).ToArray();
        return Triangulate(flat);
    }

    /// <summary>Triangles of a counter-clockwise outline; a degenerate rest is closed as a fan.</summary>
    public static List<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var left = Enumerable.Range(0, outline.Count).ToList();
        var triangles = new List<(int, int, int)>(Math.Max(0, outline.Count - 2));
        // A pass that finds no ear changes nothing, so this budget is what ends the loop on
        // degenerate outlines.
        var guard = outline.Count * outline.Count;
        while (left.Count > 3 && guard-- > 0)
        {
            for (var i = 0; i < left.Count; i++)
            {
                var (a, b, c) = (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);
                if (!IsEar(outline, left, a, b, c))
                    continue;
                triangles.Add((a, b, c));
                left.RemoveAt(i);
                break;
            }
        }
        // Normally three corners remain and this adds the last triangle: five corners give two
        // ears plus one.
        for (var i = 1; i + 1 < left.Count; i++)
            triangles.Add((left[0], left[i], left[i + 1]));
        return triangles;
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> left, int a, int b, int c)
    {
        if (Cross(p[a], p[b], p[c]) <= 1e-9f)
            return false;
        foreach (var k in left)
        {
            // Points on an edge count as inside, so a corner touching the triangle also blocks the
            // cut.
            if (k != a && k != b && k != c && Inside(p[k], p[a], p[b], p[c]))
                return false;
        }
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0;
}
