/*
 * Checks how static props are merged into larger meshes. Build groups items by material and splits
 * each group into chunks under a vertex limit, and Transform moves a single mesh into world space.
 * The tests compare vertex and index totals to show that nothing is lost, and check positions,
 * normals and winding against values worked out here.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

public class StaticBatcherTests
{
    private static readonly MeshData s_box = PrimitiveMeshes.Create(MeshShape.Box);

    [Fact]
    public void Props_are_grouped_by_material_in_order_of_first_appearance()
    {
        var orange = new Material("Cone", Color.FromHex("#ff7a1a"));
        var white = new Material("Paint", Color.White);
        // Equal in name and colour to the first material but a separate object, so it must get a
        // batch of its own.
        var sameNameOtherMaterial = new Material("Cone", Color.FromHex("#ff7a1a"));
        var items = new[]
        {
            new BatchItem(s_box, Matrix4x4.Identity, orange),
            new BatchItem(s_box, Matrix4x4.CreateTranslation(3, 0, 0), white),
            new BatchItem(s_box, Matrix4x4.CreateTranslation(6, 0, 0), orange),
            new BatchItem(s_box, Matrix4x4.CreateTranslation(9, 0, 0), sameNameOtherMaterial),
        };

        var batches = StaticBatcher.Build(items);

        Assert.Equal([orange, white, sameNameOtherMaterial], batches.Select(b => b.Material));
        // The two orange props are not neighbours in the input, yet they must end up in one chunk.
        var cones = Assert.Single(batches[0].Chunks);
        Assert.Equal(2 * s_box.Vertices.Length, cones.Vertices.Length);
        Assert.Equal(2 * s_box.Indices.Length, cones.Indices.Length);
    }

    [Fact]
    public void Merged_vertices_are_in_world_space_with_normals_turned_along()
    {
        var material = new Material("Wall", Color.White);
        var world = Matrix4x4.CreateScale(2, 1, 1) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0);

        var chunk = StaticBatcher.Build([new BatchItem(s_box, world, material)])[0].Chunks[0];

        for (var i = 0; i < s_box.Vertices.Length; i++)
        {
            // Merging keeps the order of the source vertices, so index i means the same corner on
            // both sides.
            Assert.True(Vector3.Distance(Vector3.Transform(s_box.Vertices[i], world), chunk.Vertices[i]) < 1e-5f);
            // The expected normal leaves out the scale. A box's normals lie along the axes, so
            // stretching along X changes no direction once they are normalised.
            var turned = Vector3.Normalize(Vector3.TransformNormal(s_box.Normals[i], Matrix4x4.CreateRotationY(MathF.PI / 2)));
            Assert.True(Vector3.Distance(turned, chunk.Normals[i]) < 1e-5f);
        }
    }

    [Fact]
    public void Chunks_stay_under_the_vertex_limit_and_keep_every_triangle()
    {
        var material = new Material("Cone", Color.White);
        var items = Enumerable.Range(0, 10).Select(i => new BatchItem(s_box, Matrix4x4.CreateTranslation(i, 0, 0), material));

        var chunks = StaticBatcher.Build(items, maxVertices: 50)[0].Chunks;

        // A box has 24 vertices, so a limit of 50 holds two of them (48) and ten boxes fill five
        // chunks.
        Assert.Equal(5, chunks.Count);
        Assert.All(chunks, c => Assert.True(c.Vertices.Length <= 50));
        Assert.Equal(10 * s_box.Indices.Length, chunks.Sum(c => c.Indices.Length));
    }

    [Fact]
    public void A_mesh_bigger_than_a_chunk_is_split_triangle_by_triangle()
    {
        var material = new Material("Ground", Color.White);
        // The sphere has more vertices than the limit, so it cannot go into any chunk whole.
        var sphere = PrimitiveMeshes.Create(MeshShape.Sphere);

        var chunks = StaticBatcher.Build([new BatchItem(sphere, Matrix4x4.Identity, material)], maxVertices: 30)[0].Chunks;

        Assert.True(chunks.Count > 1);
        Assert.All(chunks, c => Assert.True(c.Vertices.Length <= 30));
        // Only indices are totalled: triangles in different chunks cannot share a vertex, so
        // vertices on a split may be repeated.
        Assert.Equal(sphere.Indices.Length, chunks.Sum(c => c.Indices.Length));
    }

    [Fact]
    public void A_mirroring_scale_keeps_triangles_facing_out()
    {
        // Mirroring along one axis reverses the winding, so the order of the corners has to be
        // swapped to match. Without that, the product below would turn negative.
        var mirrored = StaticBatcher.Transform(s_box, Matrix4x4.CreateScale(-1, 1, 1));

        for (var t = 0; t < mirrored.Indices.Length; t += 3)
        {
            var (a, b, c) = (mirrored.Vertices[mirrored.Indices[t]], mirrored.Vertices[mirrored.Indices[t + 1]], mirrored.Vertices[mirrored.Indices[t + 2]]);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3) > 0);
        }
    }
}
