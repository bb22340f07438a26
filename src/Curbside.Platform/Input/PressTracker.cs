namespace Curbside.Platform.Input;

/// <summary>
/// Held state and this-frame edges of a set of buttons (keys, mouse buttons, pad buttons).
/// A press released within the same frame stays held until the frame ends and shows its
/// release the frame after, so the press is never lost between two polls.
/// </summary>
internal sealed class PressTracker<TKey> where TKey : notnull
{
    private readonly HashSet<TKey> _held = [];
    private readonly HashSet<TKey> _down = [];
    private readonly HashSet<TKey> _up = [];
    private readonly HashSet<TKey> _releaseNextFrame = [];

    public bool AnyHeld => _held.Count > 0;

    public bool AnyDown => _down.Count > 0;

    public void Set(TKey key, bool pressed)
    {
        if (pressed)
        {
            _releaseNextFrame.Remove(key);
            if (_held.Add(key))
                _down.Add(key);
            return;
        }
        if (!_held.Contains(key))
            return;
        if (_down.Contains(key))
        {
            _releaseNextFrame.Add(key);
            return;
        }
        _held.Remove(key);
        _up.Add(key);
    }

    public bool IsHeld(TKey key) => _held.Contains(key);

    public bool WentDown(TKey key) => _down.Contains(key);

    public bool WentUp(TKey key) => _up.Contains(key);

    public void ReleaseAll()
    {
        foreach (var key in _held.ToArray())
            Set(key, false);
    }

    public void EndFrame()
    {
        _down.Clear();
        _up.Clear();
        foreach (var key in _releaseNextFrame)
        {
            _held.Remove(key);
            _up.Add(key);
        }
        _releaseNextFrame.Clear();
    }
}
