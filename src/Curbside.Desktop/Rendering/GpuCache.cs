namespace Curbside.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's own data (built meshes, textures), made on first use and released
/// once nothing has drawn them for about ten seconds, so scene after scene of generated content
/// does not pile up on the GPU.
/// </summary>
internal sealed class GpuCache<TKey, TValue>(Action<TValue> release) : IDisposable
    where TKey : class
{
    public const int FramesBeforeRelease = 600;

    // Looking for stale copies once a second is plenty; every frame would walk them all for nothing.
    private const int FramesBetweenSweeps = 60;

    private readonly Dictionary<TKey, Slot> _slots = new(ReferenceEqualityComparer.Instance);
    private int _frame;

    public int Count => _slots.Count;

    /// <summary>The copy of <paramref name="key"/>, made by <paramref name="create"/> the first time; counts as used this frame.</summary>
    public TValue Get(TKey key, Func<TKey, TValue> create)
    {
        if (!_slots.TryGetValue(key, out var slot))
        {
            slot = new Slot(create(key));
            _slots[key] = slot;
        }
        slot.LastUsedFrame = _frame;
        return slot.Value;
    }

    /// <summary>Called once a frame; releases the copies that went unused for too long.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % FramesBetweenSweeps != 0)
            return;
        // Removing while walking is allowed for a dictionary, and needs no list of what to remove.
        foreach (var (key, slot) in _slots)
        {
            if (_frame - slot.LastUsedFrame > FramesBeforeRelease)
            {
                release(slot.Value);
                _slots.Remove(key);
            }
        }
    }

    public void Dispose()
    {
        foreach (var slot in _slots.Values)
            release(slot.Value);
        _slots.Clear();
    }

    private sealed class Slot(TValue value)
    {
        public TValue Value { get; } = value;

        public int LastUsedFrame { get; set; }
    }
}
