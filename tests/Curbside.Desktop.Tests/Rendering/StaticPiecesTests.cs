/*
 * Checks how StaticBatches splits merged props by material and by patch of ground, and what bounds
 * the pieces get. Prop places scaled boxes in a live engine, Update hands them over, and the tests
 * read the resulting Batches in order. The last test passes those bounds to a ViewFrustum, which
 * is where the split pays off: a piece outside the view can be skipped whole.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>How static props are cut into pieces the view can leave out.</summary>
public sealed class StaticPiecesTests : IDisposable
{
    private readonly TestHost _run = new();
    /// <summary>
    /// Keeps just the vertex total of the merged chunks, which is enough to tell how many 24-vertex
    /// boxes went into a piece.
    /// </summary>
    private readonly StaticBatches<Uploaded> _batches = new(chunks => new Uploaded(chunks.Sum(c => c.Vertices.Length)));
    private readonly Material _brick = new("Brick", Color.White);
    private readonly Material _roof = new("Roof", Color.White);

    [Fact]
    public void Props_far_apart_are_separate_pieces_each_bounded_by_its_own_props()
    {
        var near = Prop(_brick, new Vector3(5, 1, 5), Vector3.One);
        var alsoNear = Prop(_brick, new Vector3(8, 1, 5), Vector3.One);
        // Three patch widths along X, so it cannot share a patch with the props near x = 5.
        var far = Prop(_brick, new Vector3(5 + (3 * GroundCells.Size), 1, 5), Vector3.One);
        var roof = Prop(_roof, new Vector3(6, 3, 5), Vector3.One);

        // The far prop is passed between the two near ones, so the 48 expected first proves that
        // grouping goes by patch and not by neighbours in the list.
        Update(near, far, alsoNear, roof);

        // Material by material in order of first use; within one, patch by patch.
        Assert.Equal([_brick, _brick, _roof], _batches.Batches.Select(p => p.Material));
        Assert.Equal([48, 24, 24], _batches.Batches.Select(p => p.Mesh.Vertices));
        // Unit boxes centred at x = 5 and x = 8 reach from 4.5 to 8.5; the roof at y = 3 has
        // another material and must not raise the top above 1.5.
        AssertBox(new Vector3(4.5f, 0.5f, 4.5f), new Vector3(8.5f, 1.5f, 5.5f), _batches.Batches[0].Bounds);
        AssertBox(new Vector3(4.5f + (3 * GroundCells.Size), 0.5f, 4.5f), new Vector3(5.5f + (3 * GroundCells.Size), 1.5f, 5.5f), _batches.Batches[1].Bounds);
    }

    [Fact]
    public void A_prop_wider_than_a_patch_is_kept_apart_so_it_does_not_stretch_the_small_ones()
    {
        // Three patches wide and centred on the origin, so it reaches 1.5 patch widths each way.
        var ground = Prop(_brick, new Vector3(0, -0.05f, 0), new Vector3(3 * GroundCells.Size, 0.1f, 3 * GroundCells.Size));
        var a = Prop(_brick, new Vector3(5, 1, 5), Vector3.One);
        var b = Prop(_brick, new Vector3(6, 1, 5), Vector3.One);

        Update(ground, a, b);

        Assert.Equal(2, _batches.Batches.Count);
        // The ground was passed first, yet the small props' piece is expected at index 0 and the
        // wide one after it.
        AssertBox(new Vector3(4.5f, 0.5f, 4.5f), new Vector3(6.5f, 1.5f, 5.5f), _batches.Batches[0].Bounds);
        Assert.Equal(1.5f * GroundCells.Size, _batches.Batches[1].Bounds.Max.X, 3);
    }

    [Fact]
    public void Only_the_pieces_a_camera_reaches_are_seen()
    {
        var ahead = Prop(_brick, new Vector3(0, 1, 20), Vector3.One);
        // The two props are 40 units plus a patch width apart, so they cannot fall into one patch
        // and be seen or skipped together.
        var behind = Prop(_brick, new Vector3(0, 1, -20 - GroundCells.Size), Vector3.One);
        Update(ahead, behind);
        var view = ViewFrustum.Looking(new Vector3(0, 1.5f, 0), new Vector3(0, 1.5f, 1), Vector3.UnitY, 60, 16f / 9f, 0.1f, 300);

        var seen = _batches.Batches.Where(p => view.Sees(p.Bounds)).ToList();

        var piece = Assert.Single(seen);
        // Both pieces hold one box, so the centre's Z tells that the one ahead was kept.
        Assert.Equal(20, piece.Bounds.Centre.Z, 3);
    }

    public void Dispose()
    {
        _batches.Dispose();
        _run.Dispose();
    }

    /// <summary>
    /// Compares corners with a small tolerance, as the bounds come from float arithmetic.
    /// </summary>
    private static void AssertBox(Vector3 min, Vector3 max, WorldBounds box) =>
        Assert.True(Vector3.Distance(min, box.Min) < 1e-4f && Vector3.Distance(max, box.Max) < 1e-4f, $"{box} is not {min}..{max}");

    private void Update(params MeshRenderer[] renderers) =>
        _batches.Update(renderers, r => r.Material!, r => PrimitiveMeshes.Shared(r.Shape));

    private MeshRenderer Prop(Material material, Vector3 at, Vector3 size)
    {
        var obj = new SceneObject(_run.Host.Engine, "Prop") { IsStatic = true };
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = size;
        var r = obj.AddComponent<MeshRenderer>();
        r.Material = material;
        return r;
    }

    private sealed record Uploaded(int Vertices) : IDisposable
    {
        public void Dispose()
        {
        }
    }
}
