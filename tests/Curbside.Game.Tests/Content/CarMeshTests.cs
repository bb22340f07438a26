/*
 * Checks the generated car and wheel meshes as plain geometry, with no scene running. The theories
 * take a catalogue index and test winding, size and lamp positions for that car; a separate fact
 * checks that the meshes are cached per model. Volume and Bounds reduce the vertex data to figures
 * that can be compared with the catalogue.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Platform.Rendering;

namespace Curbside.Game.Tests.Content;

public class CarMeshTests
{
    public static TheoryData<int> CarIndices() => [.. Enumerable.Range(0, VehicleCatalogue.Cars.Count)];

    [Theory]
    [MemberData(nameof(CarIndices))]
    public void EveryFaceOfEveryCar_IsWoundToTheSideItFaces_SoNoneIsCulledAway(int index)
    {
        var meshes = CarBodyBuilder.For(VehicleCatalogue.Cars[index]);
        var parts = new[] { meshes.Paint, meshes.Glass, meshes.Plastic, meshes.Chrome, meshes.Headlights, meshes.BrakeLamps, meshes.LeftIndicators, meshes.HeadlightPool };
        // Rims and tyres are built separately for the two sides, -1 and 1, so both are checked.
        var wheels = Enumerable.Range(0, CarMaterials.RimStyleCount).SelectMany(style => new[] { WheelMeshes.RimFor(style, -1), WheelMeshes.RimFor(style, 1) })
            .Append(WheelMeshes.TyreFor(-1)).Append(WheelMeshes.TyreFor(1));
        foreach (var mesh in parts.Concat(wheels))
        {
            Assert.NotEmpty(mesh.Indices);
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
                // The cross product of two edges points to the side the corner order faces. It
                // must agree with the stored normal of the first corner; a triangle with no area
                // gives zero and fails as well.
                var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
                Assert.True(Vector3.Dot(face, mesh.Normals[a]) > 0, $"{mesh.Name}: triangle {i / 3} faces inwards");
            }
        }
        // A closed body wound outwards encloses a positive volume.
        Assert.True(Volume(meshes.Paint) > 0.5f * VehicleCatalogue.Cars[index].Length * VehicleCatalogue.Cars[index].Width);
    }

    [Theory]
    [MemberData(nameof(CarIndices))]
    public void TheBody_FillsTheCatalogueSize_WithTheLampsAtTheRightEnds(int index)
    {
        var model = VehicleCatalogue.Cars[index];
        var meshes = CarBodyBuilder.For(model);
        var (min, max) = Bounds(meshes.Paint, meshes.Plastic, meshes.Glass);

        // The collider is the catalogue's box: the body may stand out of it by its bumpers and mirrors only.
        Assert.InRange(max.X, (model.Width / 2) - 0.15f, (model.Width / 2) + 0.06f);
        Assert.InRange(max.Z, (model.Length / 2) - 0.05f, (model.Length / 2) + 0.1f);
        Assert.InRange(min.Z, -(model.Length / 2) - 0.25f, -(model.Length / 2) + 0.05f);
        // Wheels are not in these bounds, so the lowest point is the ride height and not the
        // ground.
        Assert.InRange(min.Y, model.RideHeight - 0.05f, model.RideHeight + 0.05f);
        Assert.InRange(max.Y, model.Height - 0.01f, model.Height + 0.1f);

        Assert.True(Bounds(meshes.Headlights).Min.Z > model.Length * 0.4f);
        // The lamps must reach the last 5% of the length, but only their average has to lie behind
        // the middle, so single vertices may be further forward.
        Assert.True(Bounds(meshes.BrakeLamps).Min.Z < -model.Length * 0.45f && meshes.BrakeLamps.Vertices.Average(v => v.Z) < 0);
        Assert.True(Bounds(meshes.LeftIndicators).Max.X < 0 && Bounds(meshes.RightIndicators).Min.X > 0);
        Assert.True(Bounds(meshes.HeadlightPool).Min.Z >= (model.Length / 2) - 0.01f);
    }

    [Fact]
    public void AModelsMeshes_AreBuiltOnce_AndSharedByEveryCarOfIt()
    {
        var model = VehicleCatalogue.Cars[1];
        // Same compares references, so a rebuilt but equal mesh would fail. The next assert rules
        // out one cached set being handed to different models.
        Assert.Same(CarBodyBuilder.For(model), CarBodyBuilder.For(model));
        Assert.NotSame(CarBodyBuilder.For(model).Paint, CarBodyBuilder.For(VehicleCatalogue.Cars[2]).Paint);
    }

    /// <summary>
    /// Adds up the signed tetrahedra between the origin and each triangle. For a closed mesh the
    /// parts outside the body cancel, leaving its volume, positive when the faces are wound
    /// outwards.
    /// </summary>
    private static float Volume(MeshData mesh)
    {
        var volume = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }
        return volume;
    }

    /// <summary>
    /// Box around the vertices of all the given meshes together. Aggregate has no seed here, so it
    /// throws if there are no vertices.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Bounds(params MeshData[] meshes)
    {
        var all = meshes.SelectMany(m => m.Vertices).ToList();
        return (all.Aggregate(Vector3.Min), all.Aggregate(Vector3.Max));
    }
}
