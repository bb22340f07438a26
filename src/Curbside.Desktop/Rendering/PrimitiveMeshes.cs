/*
 * Generates the built-in shapes as vertex, normal, uv and index arrays. Each shape method works
 * out corner points, mostly through Rim or OnSphere, and passes them with one normal per face to a
 * fresh Builder, which appends them and finally produces the MeshData. Create builds a new mesh on
 * each call, which GpuMeshes uploads, while Shared returns prebuilt ones that SceneRenderer hands
 * to static batching. Corner order matters throughout, since it decides which side of a face gets
 * culled.
 */
using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The unit primitives, centred on the origin: box 1×1×1, cylinder and cone 1 high and 1 wide,
/// sphere 1 wide, plane 1×1 facing up. Faces have their own vertices so the shapes shade flat,
/// and every triangle winds so that (b − a) × (c − a) points out of the shape.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Also sets the sphere's rings, at half this number: 12 sides give 6 rings.
    /// </summary>
    public const int RoundSides = 12;

    /// <summary>
    /// Shared indexes this array by the enum's number, which works as long as the MeshShape values
    /// run from 0 without gaps.
    /// </summary>
    private static readonly MeshData[] s_shared = [.. Enum.GetValues<MeshShape>().Select(Create)];

    /// <summary>One shared copy per shape; treat it as read-only.</summary>
    public static MeshData Shared(MeshShape shape) => s_shared[(int)shape];

    /// <summary>
    /// Shapes without an arm of their own, Custom included, come out as a box, so the shared array
    /// has an entry for each of them.
    /// </summary>
    public static MeshData Create(MeshShape shape) => shape switch
    {
        MeshShape.Cylinder => Cylinder(RoundSides),
        MeshShape.Sphere => Sphere(RoundSides, RoundSides / 2),
        MeshShape.Plane => Plane(),
        MeshShape.Cone => Cone(RoundSides),
        _ => Box(),
    };

    public static MeshData Box()
    {
        var b = new Builder();
        // Each face: its normal and two in-plane axes with u × v = normal.
        Face(b, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(b, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        return b.ToMesh("Box");

        static void Face(Builder b, Vector3 n, Vector3 u, Vector3 v)
        {
            var c = n * 0.5f;
            // For the +X face, c is (0.5, 0, 0) and the first corner (0.5, -0.5, 0.5). The order
            // -u-v, +u-v, +u+v, -u+v is counter-clockwise only because u × v equals n; swapping
            // the axes would turn the face inside out.
            b.Quad(c - (u * 0.5f) - (v * 0.5f), c + (u * 0.5f) - (v * 0.5f), c + (u * 0.5f) + (v * 0.5f), c - (u * 0.5f) + (v * 0.5f), n);
        }
    }

    public static MeshData Plane()
    {
        var b = new Builder();
        b.Quad(new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), new(-0.5f, 0, -0.5f), Vector3.UnitY);
        return b.ToMesh("Plane");
    }

    public static MeshData Cylinder(int sides)
    {
        var b = new Builder();
        for (var i = 0; i < sides; i++)
        {
            var (p0, p1) = (Rim(i, sides, 0), Rim(i + 1, sides, 0));
            // Both points have y = 0, so their sum points level through the middle of the flat
            // side.
            var n = Vector3.Normalize(p0 + p1);
            // Taken from i + 1 unwrapped, so the last side ends at u = 1 instead of running back
            // to 0.
            var (u0, u1) = ((float)i / sides, (float)(i + 1) / sides);
            b.Quad(p0 - (Vector3.UnitY * 0.5f), p1 - (Vector3.UnitY * 0.5f), p1 + (Vector3.UnitY * 0.5f), p0 + (Vector3.UnitY * 0.5f), n,
                new(u0, 1), new(u1, 1), new(u1, 0), new(u0, 0));
        }
        Cap(b, sides, 0.5f, up: true);
        Cap(b, sides, -0.5f, up: false);
        return b.ToMesh("Cylinder");
    }

    public static MeshData Cone(int sides)
    {
        var b = new Builder();
        var apex = new Vector3(0, 0.5f, 0);
        for (var i = 0; i < sides; i++)
        {
            var p0 = Rim(i, sides, -0.5f);
            var p1 = Rim(i + 1, sides, -0.5f);
            // The cross product follows the triangle's own winding, so the normal leans outwards
            // and up with the slope.
            var n = Vector3.Normalize(Vector3.Cross(p1 - p0, apex - p0));
            // The apex gets its own u per side, the middle of that side's slice, which keeps the
            // texture from skewing.
            b.Triangle(p0, p1, apex, n, new((float)i / sides, 1), new((float)(i + 1) / sides, 1), new((i + 0.5f) / sides, 0));
        }
        Cap(b, sides, -0.5f, up: false);
        return b.ToMesh("Cone");
    }

    /// <summary>
    /// Needs at least 2 rings: with one, both triangles of each cell are skipped and the mesh is
    /// empty. 12 sides and 6 rings give 12 × (6 × 2 - 2) = 120 triangles.
    /// </summary>
    public static MeshData Sphere(int sides, int rings)
    {
        var b = new Builder();
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < sides; s++)
            {
                var a = OnSphere(s, r, sides, rings);
                var c = OnSphere(s + 1, r, sides, rings);
                var d = OnSphere(s + 1, r + 1, sides, rings);
                var e = OnSphere(s, r + 1, sides, rings);
                // The sphere is centred on the origin, so the sum of the four corners points
                // outwards; both triangles of the cell share it and shade as one facet.
                var n = Vector3.Normalize(a + c + d + e);
                var uv = (float)s / sides;
                var uv1 = (float)(s + 1) / sides;
                var (v0, v1) = ((float)r / rings, (float)(r + 1) / rings);
                // Rings run from the top down; at the poles one of the two triangles collapses.
                if (r != rings - 1)
                    b.Triangle(a, e, d, n, new(uv, v0), new(uv, v1), new(uv1, v1));
                // In the top ring a and c are both the pole, so this triangle has no area; in the
                // bottom ring e and d meet, which the test above handles.
                if (r != 0)
                    b.Triangle(a, d, c, n, new(uv, v0), new(uv1, v1), new(uv1, v0));
            }
        }
        return b.ToMesh("Sphere");

        static Vector3 OnSphere(int s, int r, int sides, int rings)
        {
            var theta = MathF.PI * r / rings;
            var phi = MathF.Tau * s / sides;
            return new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), -MathF.Sin(theta) * MathF.Sin(phi)) * 0.5f;
        }
    }

    private static void Cap(Builder b, int sides, float y, bool up)
    {
        var centre = new Vector3(0, y, 0);
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        for (var i = 0; i < sides; i++)
        {
            var p0 = Rim(i, sides, y);
            var p1 = Rim(i + 1, sides, y);
            // Rim coordinates run from -0.5 to 0.5, so adding 0.5 lays the cap as a disc in the
            // unit texture square: x = 0.5, z = 0 maps to (1, 0.5).
            var uv0 = new Vector2(0.5f + p0.X, 0.5f + p0.Z);
            var uv1 = new Vector2(0.5f + p1.X, 0.5f + p1.Z);
            // Rim points run counter-clockwise seen from above, so the lower cap swaps them, and
            // their uvs, to face down.
            if (up)
                b.Triangle(centre, p0, p1, n, new(0.5f, 0.5f), uv0, uv1);
            else
                b.Triangle(centre, p1, p0, n, new(0.5f, 0.5f), uv1, uv0);
        }
    }

    /// <summary>A point on the rim of radius 0.5, going counter-clockwise seen from above (+X towards −Z).</summary>
    private static Vector3 Rim(int i, int sides, float y)
    {
        // The modulo makes point number sides identical to point 0, so the last side closes
        // without a rounding gap.
        var a = MathF.Tau * (i % sides) / sides;
        return new Vector3(MathF.Cos(a) * 0.5f, y, -MathF.Sin(a) * 0.5f);
    }

    /// <summary>
    /// Positions, normals and uvs grow in step, one entry per vertex, and indices refer to that
    /// common numbering.
    /// </summary>
    private sealed class Builder
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uvs = [];
        private readonly List<int> _indices = [];

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 n, Vector2 ta, Vector2 tb, Vector2 tc)
        {
            var first = _positions.Count;
            _positions.AddRange([a, b, c]);
            _normals.AddRange([n, n, n]);
            _uvs.AddRange([ta, tb, tc]);
            _indices.AddRange([first, first + 1, first + 2]);
        }

        /// <summary>Corners counter-clockwise seen from the side the normal points to.</summary>
        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n) =>
            Quad(a, b, c, d, n, new(0, 1), new(1, 1), new(1, 0), new(0, 0));

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n, Vector2 ta, Vector2 tb, Vector2 tc, Vector2 td)
        {
            var first = _positions.Count;
            _positions.AddRange([a, b, c, d]);
            _normals.AddRange([n, n, n, n]);
            _uvs.AddRange([ta, tb, tc, td]);
            // Splits the quad along the a–c diagonal, keeping the winding: with first = 4 the
            // indices are 4, 5, 6 and 4, 6, 7.
            _indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        public MeshData ToMesh(string name) => new(name, [.. _positions], [.. _normals], [.. _uvs], [.. _indices]);
    }
}
