namespace Curbside.Game.Gameplay;

/// <summary>
/// A class-wide instance that registers itself when it wakes, with a scene look-up as the fallback:
/// the first one registered or found is kept while it lives. A look-up that finds none is
/// remembered until one registers, so code asking every frame in a scene without one never
/// rescans the scene.
/// </summary>
public sealed class SceneSingleton<T> where T : Component
{
    private readonly RunSlot<T?> _instance = new();
    private readonly RunSlot<bool> _missed = new();
    private readonly RunSlot<int> _scans = new();

    /// <summary>How many times this run has looked through the scene for one.</summary>
    public int Scans => _scans.Value;

    public T? Value
    {
        get
        {
            if (_instance.Value is { } stored)
                return stored;
            if (_missed.Value)
                return null;
            _scans.Value++;
            var found = Engine.Current.FindObjectOfType<T>();
            _instance.Value = found;
            _missed.Value = found is null;
            return found;
        }
    }

    /// <summary>Kept unless a live one is kept already.</summary>
    public void Register(T candidate)
    {
        if (_instance.Value is not null)
            return;
        _instance.Value = candidate;
        _missed.Value = false;
    }
}
