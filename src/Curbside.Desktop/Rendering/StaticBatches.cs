using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The merged static props on the GPU, rebuilt only when the set of static renderers (or their
/// mesh or material) changes. Static objects are taken at their pose when the set was built.
/// Props are merged per material within each <see cref="GroundCells"/> patch, so the view can
/// leave out the pieces it does not reach; the pieces come material by material, in order of
/// the material's first appearance. Big solid boxes among them (buildings' walls) are kept as
/// <see cref="Occluders"/>, for what stands behind them to be left out.
/// </summary>
public sealed class StaticBatches<TGpuMesh>(Func<IReadOnlyList<MeshData>, TGpuMesh> upload) : IDisposable
    where TGpuMesh : IDisposable
{
    private readonly List<Entry> _signature = [];
    private readonly List<StaticPiece<TGpuMesh>> _uploaded = [];
    private readonly List<Occluder> _occluders = [];
    private readonly List<Material> _materials = [];

    /// <summary>A box is a wall that hides what is behind it when it is at least this big every way.</summary>
    public const float OccluderSide = 2f;

    public IReadOnlyList<StaticPiece<TGpuMesh>> Batches => _uploaded;

    /// <summary>The static unit boxes, opaque and solid, at least <see cref="OccluderSide"/> every way.</summary>
    public IReadOnlyList<Occluder> Occluders => _occluders;

    /// <summary>Every material among the pieces, once each, in order of first appearance.</summary>
    public IReadOnlyList<Material> Materials => _materials;

    public int Rebuilds { get; private set; }

    /// <summary>Rebuilds when the renderers differ from last time; <paramref name="meshOf"/> gives each one's geometry.</summary>
    public void Update(IReadOnlyList<MeshRenderer> renderers, Func<MeshRenderer, Material> materialOf, Func<MeshRenderer, MeshData?> meshOf)
    {
        if (Matches(renderers, materialOf))
            return;
        Clear();
        var cells = new Dictionary<Material, Dictionary<(int X, int Z), List<BatchItem>>>(ReferenceEqualityComparer.Instance);
        var wide = new Dictionary<Material, List<BatchItem>>(ReferenceEqualityComparer.Instance);
        var solid = new Dictionary<Material, bool>(ReferenceEqualityComparer.Instance);
        var walled = new HashSet<List<BatchItem>>(ReferenceEqualityComparer.Instance);
        foreach (var r in renderers)
        {
            var material = materialOf(r);
            _signature.Add(new Entry(r, material, r.Shape, r.Mesh));
            if (meshOf(r) is not { } mesh)
                continue;
            var item = new BatchItem(mesh, r.Transform.LocalToWorld, material);
            if (!cells.TryGetValue(material, out var byCell))
            {
                _materials.Add(material);
                cells[material] = byCell = [];
            }
            var local = WorldBounds.Of(mesh.Vertices);
            var bounds = WorldBounds.Of(item.LocalToWorld, local.Min, local.Max);
            var list = GroundCells.Of(bounds) is { } cell
                ? (byCell.TryGetValue(cell, out var inCell) ? inCell : byCell[cell] = [])
                : (wide.TryGetValue(material, out var spanning) ? spanning : wide[material] = []);
            list.Add(item);
            if (r.Shape == MeshShape.Box && IsLarge(item.LocalToWorld) && IsSolid(material, solid))
            {
                _occluders.Add(new Occluder(item.LocalToWorld, bounds));
                walled.Add(list);
            }
        }
        foreach (var material in _materials)
        {
            foreach (var items in cells[material].Values)
                Upload(items, spansScene: false, walled.Contains(items));
            if (wide.TryGetValue(material, out var spanning))
                Upload(spanning, spansScene: true, walled.Contains(spanning));
        }
        Rebuilds++;
    }

    public void Dispose() => Clear();

    /// <summary>Drawn with the depth written and nothing of what is behind showing through; worked out once per material.</summary>
    private static bool IsSolid(Material material, Dictionary<Material, bool> known)
    {
        if (!known.TryGetValue(material, out var solid))
        {
            solid = DrawLists.IsOpaque(material) && !material.Additive && (material.MainTexture is not { } t || IsOpaque(t.Pixels));
            known[material] = solid;
        }
        return solid;
    }

    private static bool IsOpaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
                return false;
        }
        return true;
    }

    private static bool IsLarge(Matrix4x4 m) =>
        new Vector3(m.M11, m.M12, m.M13).Length() >= OccluderSide
        && new Vector3(m.M21, m.M22, m.M23).Length() >= OccluderSide
        && new Vector3(m.M31, m.M32, m.M33).Length() >= OccluderSide;

    private void Upload(List<BatchItem> items, bool spansScene, bool holdsWalls)
    {
        foreach (var batch in StaticBatcher.Build(items))
        {
            foreach (var chunk in batch.Chunks)
                _uploaded.Add(new StaticPiece<TGpuMesh>(batch.Material, upload([chunk]), WorldBounds.Of(chunk.Vertices), spansScene, holdsWalls));
        }
    }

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
        foreach (var piece in _uploaded)
            piece.Mesh.Dispose();
        _uploaded.Clear();
        _occluders.Clear();
        _materials.Clear();
        _signature.Clear();
    }

    /// <summary>A solid box: the unit box carried by <see cref="LocalToWorld"/>, inside <see cref="Bounds"/>.</summary>
    public readonly record struct Occluder(Matrix4x4 LocalToWorld, WorldBounds Bounds);

    private readonly record struct Entry(MeshRenderer Renderer, Material Material, MeshShape Shape, MeshData? Mesh);
}
