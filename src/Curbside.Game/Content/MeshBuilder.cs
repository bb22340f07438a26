namespace Curbside.Game.Content;

/// <summary>
/// Collects flat faces into one mesh, so a car's paint, glass or trim is a single draw. Every face
/// is given with the side it faces out to, and is wound to match whatever order its corners came in.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];

    /// <summary>A flat polygon (convex or not, without holes) facing <paramref name="outward"/>.</summary>
    public void Polygon(IReadOnlyList<Vector3> corners, Vector3 outward)
    {
        if (corners.Count < 3)
            return;
        var normal = NewellNormal(corners);
        if (normal.LengthSquared() < 1e-12f)
            return;
        var ordered = Vector3.Dot(normal, outward) >= 0 ? corners : [.. corners.Reverse()];
        var start = _vertices.Count;
        var n = Vector3.Normalize(outward);
        foreach (var c in ordered)
        {
            _vertices.Add(c);
            _normals.Add(n);
            _uvs.Add(Uv(c, n));
        }
        foreach (var (a, b, c) in EarClipping.Triangulate(ordered, Vector3.Dot(normal, outward) >= 0 ? normal : -normal))
            _indices.AddRange([start + a, start + b, start + c]);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward) => Polygon([a, b, c, d], outward);

    /// <summary>
    /// A rectangle that shows a whole picture: U along <paramref name="halfAcross"/>, V along
    /// <paramref name="halfUp"/> (0 at the centre minus it), facing the side of <paramref name="outward"/>.
    /// </summary>
    public void Decal(Vector3 centre, Vector3 halfAcross, Vector3 halfUp, Vector3 outward)
    {
        var start = _vertices.Count;
        var n = Vector3.Normalize(outward);
        foreach (var (u, v) in new[] { (0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f) })
        {
            _vertices.Add(centre + (halfAcross * ((2 * u) - 1)) + (halfUp * ((2 * v) - 1)));
            _normals.Add(n);
            _uvs.Add(new Vector2(u, v));
        }
        var front = Vector3.Dot(Vector3.Cross(halfAcross, halfUp), n) >= 0;
        _indices.AddRange(front ? [start, start + 1, start + 2, start, start + 2, start + 3] : [start, start + 2, start + 1, start, start + 3, start + 2]);
    }

    /// <summary>
    /// A side profile (Z forward, Y up; any simple outline, counter-clockwise) extruded across X from
    /// <paramref name="left"/> to <paramref name="right"/>, its long edges chamfered by <paramref name="bevel"/>.
    /// </summary>
    public void Prism(IReadOnlyList<Vector2> profile, float left, float right, float bevel = 0f)
    {
        var inset = bevel > 0 ? Outline.Inset(profile, bevel) : profile;
        var outerLeft = left;
        var outerRight = right;
        var innerLeft = left + bevel;
        var innerRight = right - bevel;
        Polygon([.. inset.Select(p => new Vector3(outerRight, p.Y, p.X))], Vector3.UnitX);
        Polygon([.. inset.Select(p => new Vector3(outerLeft, p.Y, p.X))], -Vector3.UnitX);
        for (var i = 0; i < profile.Count; i++)
        {
            var j = (i + 1) % profile.Count;
            var (a, b) = (profile[i], profile[j]);
            var edge = b - a;
            if (edge.LengthSquared() < 1e-10f)
                continue;
            var side = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            var outward = new Vector3(0, side.Y, side.X);
            Quad(At(innerLeft, a), At(innerRight, a), At(innerRight, b), At(innerLeft, b), outward);
            if (bevel <= 0)
                continue;
            var (ia, ib) = (inset[i], inset[j]);
            Quad(At(innerRight, a), At(outerRight, ia), At(outerRight, ib), At(innerRight, b), outward + Vector3.UnitX);
            Quad(At(outerLeft, ia), At(innerLeft, a), At(innerLeft, b), At(outerLeft, ib), outward - Vector3.UnitX);
        }
    }

    /// <summary>A box with chamfered edges around the X axis (its front, back, top and bottom edges).</summary>
    public void Box(Vector3 centre, Vector3 size, float bevel = 0f)
    {
        var h = size / 2;
        // Past this the chamfered ends would cross over.
        var b = Math.Min(bevel, Math.Min(Math.Min(h.X, h.Y), h.Z) * 0.45f);
        var (z0, z1, y0, y1) = (centre.Z - h.Z, centre.Z + h.Z, centre.Y - h.Y, centre.Y + h.Y);
        Vector2[] profile = b > 0
            ? [new(z0 + b, y0), new(z1 - b, y0), new(z1, y0 + b), new(z1, y1 - b), new(z1 - b, y1), new(z0 + b, y1), new(z0, y1 - b), new(z0, y0 + b)]
            : [new(z0, y0), new(z1, y0), new(z1, y1), new(z0, y1)];
        Prism(profile, centre.X - h.X, centre.X + h.X, b);
    }

    /// <summary>
    /// A drum round the X axis from <paramref name="inner"/> to <paramref name="outer"/> (either way
    /// round): its curved side and the disc at the outer end, the end facing away from the car.
    /// </summary>
    public void Drum(Vector3 centre, float radius, float inner, float outer, int sides, float chamfer = 0f) =>
        Drum(radius, inner, outer, sides, chamfer, (along, p) => new Vector3(along, centre.Y + p.Y, centre.Z + p.X));

    /// <summary>The same drum round the Z axis (a spare wheel on a tailgate, an exhaust tip).</summary>
    public void DrumAlongZ(Vector3 centre, float radius, float inner, float outer, int sides, float chamfer = 0f) =>
        Drum(radius, inner, outer, sides, chamfer, (along, p) => new Vector3(centre.X + p.X, centre.Y + p.Y, along));

    /// <param name="place">Turns a position along the axis and a point of the cross-section into the mesh's space.</param>
    private void Drum(float radius, float inner, float outer, int sides, float chamfer, Func<float, Vector2, Vector3> place)
    {
        var faceAt = outer - (MathF.Sign(outer - inner) * chamfer);
        var axis = place(outer, Vector2.Zero) - place(inner, Vector2.Zero);
        var ring = Ring(radius, sides);
        var smaller = Ring(radius - chamfer, sides);
        for (var i = 0; i < sides; i++)
        {
            var (a, b) = (ring[i], ring[(i + 1) % sides]);
            var outward = place(0, (a + b) / 2) - place(0, Vector2.Zero);
            Quad(place(inner, a), place(faceAt, a), place(faceAt, b), place(inner, b), outward);
            if (chamfer > 0)
            {
                var (c, d) = (smaller[i], smaller[(i + 1) % sides]);
                Quad(place(faceAt, a), place(outer, c), place(outer, d), place(faceAt, b), outward + Vector3.Normalize(axis));
            }
        }
        Polygon([.. smaller.Select(p => place(outer, p))], axis);
    }

    /// <summary>The inside of a wheel arch: a band of an open cylinder round the X axis, seen from within.</summary>
    public void ArchLining(Vector2 centre, float radius, float from, float to, float startAngle, float endAngle, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            var a0 = startAngle + ((endAngle - startAngle) * i / steps);
            var a1 = startAngle + ((endAngle - startAngle) * (i + 1) / steps);
            var p0 = centre + (radius * new Vector2(MathF.Cos(a0), MathF.Sin(a0)));
            var p1 = centre + (radius * new Vector2(MathF.Cos(a1), MathF.Sin(a1)));
            var mid = centre - ((p0 + p1) / 2);
            Quad(new(from, p0.Y, p0.X), new(to, p0.Y, p0.X), new(to, p1.Y, p1.X), new(from, p1.Y, p1.X), new Vector3(0, mid.Y, mid.X));
        }
    }

    public MeshData ToMesh(string name) => new(name, [.. _vertices], [.. _normals], [.. _uvs], [.. _indices]);

    private static Vector3 At(float x, Vector2 p) => new(x, p.Y, p.X);

    private static Vector2[] Ring(float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => Outline.OnCircle(Vector2.Zero, radius, (i + 0.5f) * MathF.Tau / sides))];

    /// <summary>Texture coordinates projected along the face's main axis, a metre per repeat.</summary>
    private static Vector2 Uv(Vector3 p, Vector3 n)
    {
        var a = Vector3.Abs(n);
        if (a.X >= a.Y && a.X >= a.Z)
            return new Vector2(p.Z, p.Y);
        return a.Y >= a.Z ? new Vector2(p.X, p.Z) : new Vector2(p.X, p.Y);
    }

    private static Vector3 NewellNormal(IReadOnlyList<Vector3> corners)
    {
        var n = Vector3.Zero;
        for (var i = 0; i < corners.Count; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Count]);
            n += new Vector3((a.Y - b.Y) * (a.Z + b.Z), (a.Z - b.Z) * (a.X + b.X), (a.X - b.X) * (a.Y + b.Y));
        }
        return n;
    }
}
