/*
 * Checks the flat geometry helpers: triangulating, insetting and slicing an outline. Results are
 * judged by signed area, where Cross handles a single triangle and Shoelace a whole polygon; both
 * are positive for counter-clockwise corners with Y up.
 */
using System.Numerics;
using Curbside.Game.Content;

namespace Curbside.Game.Tests.Content;

public class OutlineTests
{
    public static TheoryData<string, Vector2[]> Outlines() => new()
    {
        { "square", [new(0, 0), new(2, 0), new(2, 2), new(0, 2)] },
        { "L", [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)] },
        { "notched foot, like a wheel arch", [new(0, 0), new(1, 0), new(1.2f, 0.6f), new(1.8f, 0.6f), new(2, 0), new(3, 0), new(3, 1), new(0, 1)] },
        { "straight run of corners", [new(0, 0), new(1, 0), new(2, 0), new(2, 1), new(0, 1)] },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void EarClipping_CoversTheOutlineExactly_WithTrianglesWoundLikeIt(string name, Vector2[] outline)
    {
        var triangles = EarClipping.Triangulate(outline);

        // Cutting a simple polygon into triangles takes two fewer than it has corners: the L has
        // six and gives four.
        Assert.Equal(outline.Length - 2, triangles.Count);
        var area = 0f;
        foreach (var (a, b, c) in triangles)
        {
            // Zero is allowed because the straight run has three corners in line, which may form a
            // flat triangle.
            var twice = Cross(outline[a], outline[b], outline[c]);
            Assert.True(twice >= 0, $"{name}: a triangle is wound the other way");
            area += twice / 2;
        }
        // With no triangle negative, an overlap or a gap would shift the sum. The L must come to 3
        // + 2 = 5.
        Assert.Equal(Shoelace(outline), area, 4);
    }

    [Fact]
    public void Inset_MovesEveryEdgeInByTheDistance()
    {
        Vector2[] square = [new(0, 0), new(2, 0), new(2, 2), new(0, 2)];
        // Compared without a tolerance and in corner order; the quarters used here are exact in
        // binary.
        Assert.Equal([new(0.25f, 0.25f), new(1.75f, 0.25f), new(1.75f, 1.75f), new(0.25f, 1.75f)], Outline.Inset(square, 0.25f));
    }

    [Fact]
    public void Between_KeepsTheSliceOfAConvexOutline()
    {
        Vector2[] triangle = [new(0, 0), new(4, 0), new(0, 4)];
        // The slice is 3 high at x = 1 and 2 high at x = 2, so its area is (3 + 2) / 2 = 2.5. A
        // slice with reversed corners would give -2.5.
        var slice = Outline.Between(triangle, 1, 2);
        // Under the hypotenuse y = 4 − x from x = 1 to 2.
        Assert.Equal(2.5f, Shoelace(slice), 4);
        Assert.All(slice, p => Assert.InRange(p.X, 1f, 2f));
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    private static float Shoelace(IReadOnlyList<Vector2> p)
    {
        var sum = 0f;
        for (var i = 0; i < p.Count; i++)
            sum += (p[i].X * p[(i + 1) % p.Count].Y) - (p[(i + 1) % p.Count].X * p[i].Y);
        return sum / 2;
    }
}
