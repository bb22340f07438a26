/*
 * Checks the geometry of the built-in meshes: which way their triangles wind, whether their
 * normals agree, and how large they are. The winding tests walk the index array three at a time
 * and take the cross product of two edges, whose direction follows the order of the corners.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

public class PrimitiveMeshesTests
{
    /// <summary>
    /// The plane is left out because it has no inside: its triangles pass through the origin's own
    /// level, so the outward test below would give zero.
    /// </summary>
    public static TheoryData<MeshShape> ClosedShapes => new() { MeshShape.Box, MeshShape.Cylinder, MeshShape.Sphere, MeshShape.Cone };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Every_triangle_of_a_closed_shape_winds_outwards_and_agrees_with_its_normal(MeshShape shape)
    {
        var mesh = PrimitiveMeshes.Create(shape);

        Assert.NotEmpty(mesh.Indices);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // The cross product's length is twice the triangle's area, so a value near zero means
            // that corners coincide or lie on one line.
            Assert.True(face.Length() > 1e-7f, $"{shape}: triangle {t / 3} is degenerate");
            var centroid = (a + b + c) / 3;
            // These shapes are convex and centred on the origin, so the way from the origin to a
            // triangle's centroid points outwards. A triangle wound the wrong way gives a negative
            // product.
            Assert.True(Vector3.Dot(face, centroid) > 0, $"{shape}: triangle {t / 3} faces inwards");
            Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[t]]) > 0, $"{shape}: triangle {t / 3} disagrees with its normal");
        }
    }

    [Theory]
    [InlineData(MeshShape.Box, 0.5f, 0.5f)]
    [InlineData(MeshShape.Cylinder, 0.5f, 0.5f)]
    [InlineData(MeshShape.Sphere, 0.5f, 0.5f)]
    [InlineData(MeshShape.Cone, 0.5f, 0.5f)]
    [InlineData(MeshShape.Plane, 0.5f, 0f)]
    public void Shapes_are_unit_sized_and_centred(MeshShape shape, float halfWidth, float halfHeight)
    {
        var mesh = PrimitiveMeshes.Create(shape);
        // Folds all vertices component by component into one corner of the bounding box.
        var min = mesh.Vertices.Aggregate(Vector3.Min);
        var max = mesh.Vertices.Aggregate(Vector3.Max);

        Assert.Equal(-halfWidth, min.X, 3);
        Assert.Equal(halfWidth, max.X, 3);
        Assert.Equal(-halfWidth, min.Z, 3);
        Assert.Equal(halfWidth, max.Z, 3);
        // The plane has a half height of 0, so its lowest and highest Y must both be 0.
        Assert.Equal(-halfHeight, min.Y, 3);
        Assert.Equal(halfHeight, max.Y, 3);
    }

    [Fact]
    public void The_plane_faces_up()
    {
        var mesh = PrimitiveMeshes.Create(MeshShape.Plane);

        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0);
        }
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }
}
