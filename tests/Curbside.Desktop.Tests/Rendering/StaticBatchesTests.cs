/*
 * Checks when StaticBatches merges static renderers again and when it keeps the meshes it has. A
 * fake upload function stands in for the GPU and records the vertex count of what it is given, so
 * the tests can compare the Rebuilds counter with the size and disposal of the merged meshes. Two
 * tests hand renderers straight to the batches through Update, while the third goes through
 * DrawLists, as objects are switched off, switched on and destroyed in a live engine.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

public sealed class StaticBatchesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class per test, so the engine, the upload list and the
    /// rebuild count start fresh.
    /// </summary>
    private readonly TestHost _run = new();
    private readonly List<FakeGpuMesh> _uploads = [];
    private readonly StaticBatches<FakeGpuMesh> _batches;
    private readonly Material _concrete = new("Concrete", Color.White);

    public StaticBatchesTests()
    {
        // Uploads are appended in order, so _uploads[0] is the mesh of the first build.
        _batches = new StaticBatches<FakeGpuMesh>(chunks =>
        {
            var mesh = new FakeGpuMesh(chunks.Sum(c => c.Vertices.Length));
            _uploads.Add(mesh);
            return mesh;
        });
    }

    [Fact]
    public void The_same_static_set_is_merged_once_and_a_changed_one_again()
    {
        var a = Renderer("A", _concrete);
        var b = Renderer("B", _concrete);

        Update(a, b);
        Update(a, b);
        Assert.Equal(1, _batches.Rebuilds);
        var merged = Assert.Single(_batches.Batches);
        // A renderer with the default shape brings 24 vertices, so two make 48 and three make 72.
        Assert.Equal(48, merged.Mesh.Vertices);

        var c = Renderer("C", _concrete);
        Update(a, b, c);
        Assert.Equal(2, _batches.Rebuilds);
        // The batches own what they upload: a rebuild must dispose the mesh it replaces.
        Assert.True(_uploads[0].Disposed);
        Assert.Equal(72, Assert.Single(_batches.Batches).Mesh.Vertices);

        Update(a, c);
        Assert.Equal(3, _batches.Rebuilds);
    }

    [Fact]
    public void Swapping_a_material_or_shape_rebuilds_and_splits_the_batch()
    {
        var a = Renderer("A", _concrete);
        var b = Renderer("B", _concrete);
        Update(a, b);

        // One shared material gave one batch; with two materials the same pair must give two.
        b.Material = new Material("Paint", Color.White);
        Update(a, b);
        Assert.Equal(2, _batches.Rebuilds);
        Assert.Equal(2, _batches.Batches.Count);

        a.Shape = MeshShape.Plane;
        Update(a, b);
        Assert.Equal(3, _batches.Rebuilds);
    }

    [Fact]
    public void A_static_prop_that_comes_or_goes_is_noticed_through_the_draw_lists()
    {
        var a = Renderer("A", _concrete);
        var b = Renderer("B", _concrete);
        var lists = new DrawLists();
        void Frame()
        {
            // Collect has to run before Update, which sees no more than what the lists hold at
            // that moment.
            lists.Collect(_run.Host.Engine);
            _batches.Update(lists.Static, DrawLists.MaterialOf, r => PrimitiveMeshes.Shared(r.Shape));
        }

        Frame();
        b.GameObject.SetActive(false);
        Frame();
        Assert.Equal(2, _batches.Rebuilds);
        Assert.Equal(24, Assert.Single(_batches.Batches).Mesh.Vertices);

        b.GameObject.SetActive(true);
        Frame();
        // The second frame repeats an unchanged set, so the count goes from 2 to 3 and not to 4.
        Frame();
        Assert.Equal(3, _batches.Rebuilds);
        Assert.Equal(48, Assert.Single(_batches.Batches).Mesh.Vertices);

        Component.Destroy(a.GameObject);
        _run.Host.RunFrames(1);
        Frame();
        Assert.Equal(4, _batches.Rebuilds);
        Assert.Equal(24, Assert.Single(_batches.Batches).Mesh.Vertices);
    }

    public void Dispose()
    {
        _batches.Dispose();
        _run.Dispose();
    }

    private void Update(params MeshRenderer[] renderers) =>
        _batches.Update(renderers, r => r.Material!, r => PrimitiveMeshes.Shared(r.Shape));

    private MeshRenderer Renderer(string name, Material material)
    {
        var obj = new SceneObject(_run.Host.Engine, name) { IsStatic = true };
        // Before the first upload this places renderers at x = 0, and after one upload at x = 1,
        // close enough together to share a batch.
        obj.Transform.LocalPosition = new Vector3(_uploads.Count, 0, 0);
        var r = obj.AddComponent<MeshRenderer>();
        r.Material = material;
        return r;
    }

    private sealed class FakeGpuMesh(int vertices) : IDisposable
    {
        public int Vertices { get; } = vertices;

        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }
}
