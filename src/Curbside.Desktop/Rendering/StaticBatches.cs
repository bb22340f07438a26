using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The merged static props on the GPU, rebuilt only when the set of static renderers (or their
/// mesh or material) changes. Static objects are taken at their pose when the set was built.
/// </summary>
public sealed class StaticBatches<TGpuMesh>(Func<IReadOnlyList<MeshData>, TGpuMesh> upload) : IDisposable
    where TGpuMesh : IDisposable
{
    private readonly List<Entry> _signature = [];
    private readonly List<(Material Material, TGpuMesh Mesh)> _uploaded = [];

    public IReadOnlyList<(Material Material, TGpuMesh Mesh)> Batches => _uploaded;

    public int Rebuilds { get; private set; }

    /// <summary>Rebuilds when the renderers differ from last time; <paramref name="meshOf"/> gives each one's geometry.</summary>
    public void Update(IReadOnlyList<MeshRenderer> renderers, Func<MeshRenderer, Material> materialOf, Func<MeshRenderer, MeshData?> meshOf)
    {
        if (Matches(renderers, materialOf))
            return;
        Clear();
        var items = new List<BatchItem>(renderers.Count);
        foreach (var r in renderers)
        {
            var material = materialOf(r);
            _signature.Add(new Entry(r, material, r.Shape, r.Mesh));
            if (meshOf(r) is { } mesh)
                items.Add(new BatchItem(mesh, r.Transform.LocalToWorld, material));
        }
        foreach (var batch in StaticBatcher.Build(items))
            _uploaded.Add((batch.Material, upload(batch.Chunks)));
        Rebuilds++;
    }

    public void Dispose() => Clear();

    private bool Matches(IReadOnlyList<MeshRenderer> renderers, Func<MeshRenderer, Material> materialOf)
    {
        if (renderers.Count != _signature.Count || Rebuilds == 0)
            return false;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var e = _signature[i];
            if (e.Renderer != r || e.Material != materialOf(r) || e.Shape != r.Shape || e.Mesh != r.Mesh)
                return false;
        }
        return true;
    }

    private void Clear()
    {
        foreach (var (_, mesh) in _uploaded)
            mesh.Dispose();
        _uploaded.Clear();
        _signature.Clear();
    }

    private readonly record struct Entry(MeshRenderer Renderer, Material Material, MeshShape Shape, MeshData? Mesh);
}
