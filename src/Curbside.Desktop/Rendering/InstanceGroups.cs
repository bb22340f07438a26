using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// One frame's moving renderers gathered by mesh and material, so the cars of a model in one
/// paint are one draw instead of one each. Groups come in order of their first renderer, whether
/// that one is in view or not, so what is left out never changes the order the rest are drawn in
/// (which shows where surfaces meet or add light). Their arrays are kept from frame to frame, so
/// gathering allocates nothing once the scene has settled.
/// </summary>
public sealed class InstanceGroups<TMesh>
    where TMesh : class
{
    // Groups nobody drew for this many frames are let go, with the mesh they hold.
    private const int FramesKept = 600;

    private readonly Dictionary<(TMesh Mesh, Material Material), InstanceGroup<TMesh>> _groups = [];
    private readonly List<InstanceGroup<TMesh>> _used = [];
    // Room made up front, so a sweep allocates nothing in play.
    private readonly List<(TMesh, Material)> _stale = new(64);
    private int _frame;

    /// <summary>This frame's groups, in order of their first renderer.</summary>
    public IReadOnlyList<InstanceGroup<TMesh>> Used => _used;

    /// <summary>Starts a new frame's gathering.</summary>
    public void Clear()
    {
        foreach (var group in _used)
            (group.Count, group.Listed) = (0, false);
        _used.Clear();
        if (++_frame % FramesKept == 0)
            Sweep();
    }

    /// <summary>The group of this mesh and material, taking its place in this frame's order if it has none yet.</summary>
    public InstanceGroup<TMesh> Join(TMesh mesh, Material material)
    {
        if (!_groups.TryGetValue((mesh, material), out var group))
            _groups[(mesh, material)] = group = new InstanceGroup<TMesh>(mesh, material);
        if (!group.Listed)
        {
            group.LastFrame = _frame;
            group.Listed = true;
            _used.Add(group);
        }
        return group;
    }

    private void Sweep()
    {
        _stale.Clear();
        foreach (var (key, group) in _groups)
        {
            if (_frame - group.LastFrame > FramesKept)
                _stale.Add(key);
        }
        foreach (var key in _stale)
            _groups.Remove(key);
    }
}

/// <summary>Copies of one mesh in one material, each placed by its own matrix (Raylib's order).</summary>
public sealed class InstanceGroup<TMesh>(TMesh mesh, Material material)
{
    private Matrix4x4[] _transforms = new Matrix4x4[4];

    public TMesh Mesh { get; } = mesh;

    public Material Material { get; } = material;

    /// <summary>The first <see cref="Count"/> are this frame's.</summary>
    public Matrix4x4[] Transforms => _transforms;

    public int Count { get; internal set; }

    internal int LastFrame { get; set; }

    internal bool Listed { get; set; }

    public void Add(Matrix4x4 transform)
    {
        if (Count == _transforms.Length)
            Array.Resize(ref _transforms, Count * 2);
        _transforms[Count++] = transform;
    }
}
