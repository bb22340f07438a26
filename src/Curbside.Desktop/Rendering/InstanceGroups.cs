using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// One frame's moving renderers gathered by mesh and material, so the cars of a model in one
/// paint are one draw instead of one each. Groups come in order of their first renderer, whether
/// that one is in view or not, so what is left out never changes the order the rest are drawn in
/// (which shows where surfaces meet or add light). Every group's copies share one array, laid out
/// group after group, with room for every renderer that joined: what comes into view, or a lamp
/// that lights and changes group, never makes it grow, so gathering allocates nothing once the
/// scene has settled.
/// </summary>
public sealed class InstanceGroups<TMesh>
    where TMesh : class
{
    // Groups nobody drew for this many frames are let go, with the mesh they hold.
    private const int FramesKept = 600;

    private readonly Dictionary<(TMesh Mesh, Material Material), InstanceGroup<TMesh>> _groups = [];
    private readonly List<InstanceGroup<TMesh>> _used = [];
    // The copies as they were added, and whose they are; laid out into _copies by Lay.
    private Matrix4x4[] _added = new Matrix4x4[64];
    private InstanceGroup<TMesh>?[] _addedTo = new InstanceGroup<TMesh>[64];
    private Matrix4x4[] _copies = new Matrix4x4[64];
    private int _joined;
    private int _addedCount;
    private int _frame;

    /// <summary>This frame's groups, in order of their first renderer.</summary>
    public IReadOnlyList<InstanceGroup<TMesh>> Used => _used;

    /// <summary>Starts a new frame's gathering.</summary>
    public void Clear()
    {
        foreach (var group in _used)
            (group.Count, group.Listed) = (0, false);
        _used.Clear();
        Array.Clear(_addedTo, 0, _addedCount);
        (_joined, _addedCount) = (0, 0);
        if (++_frame % FramesKept == 0)
            Sweep();
    }

    /// <summary>The group of this mesh and material, taking its place in this frame's order if it has none yet; called for every renderer, in view or not.</summary>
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
        MakeRoom(++_joined);
        return group;
    }

    /// <summary>A copy of the group's mesh placed by <paramref name="transform"/> (Raylib's order).</summary>
    public void Add(InstanceGroup<TMesh> group, Matrix4x4 transform)
    {
        MakeRoom(_addedCount + 1);
        _addedTo[_addedCount] = group;
        _added[_addedCount++] = transform;
        group.Count++;
    }

    /// <summary>Puts each group's copies together, in the order they were added; call once every renderer has joined.</summary>
    public void Lay()
    {
        // Room for every renderer of this frame to start a group of its own (a lamp lighting up
        // joins the lit one), so a new group seldom makes the table grow.
        var room = _groups.Count + _joined;
        if (_groups.EnsureCapacity(0) < room)
            _groups.EnsureCapacity(2 * room);
        var start = 0;
        foreach (var group in _used)
            (group.Start, start, group.Count) = (start, start + group.Count, 0);
        for (var i = 0; i < _addedCount; i++)
        {
            var group = _addedTo[i]!;
            _copies[group.Start + group.Count++] = _added[i];
        }
    }

    /// <summary>The group's copies this frame, once laid out.</summary>
    public ReadOnlySpan<Matrix4x4> CopiesOf(InstanceGroup<TMesh> group) => _copies.AsSpan(group.Start, group.Count);

    private void MakeRoom(int count)
    {
        if (count <= _added.Length)
            return;
        // As many again: pieces shown later (a burst of confetti, cars let out) seldom make it grow.
        var size = 2 * count;
        Array.Resize(ref _added, size);
        Array.Resize(ref _addedTo, size);
        Array.Resize(ref _copies, size);
    }

    private void Sweep()
    {
        // Removing while walking is allowed for a dictionary, and needs no list of what to remove.
        foreach (var (key, group) in _groups)
        {
            if (_frame - group.LastFrame > FramesKept)
                _groups.Remove(key);
        }
    }
}

/// <summary>Copies of one mesh in one material; where they lie is kept by its <see cref="InstanceGroups{TMesh}"/>.</summary>
public sealed class InstanceGroup<TMesh>(TMesh mesh, Material material)
{
    public TMesh Mesh { get; } = mesh;

    public Material Material { get; } = material;

    /// <summary>How many copies this frame.</summary>
    public int Count { get; internal set; }

    internal int Start { get; set; }

    internal int LastFrame { get; set; }

    internal bool Listed { get; set; }
}
