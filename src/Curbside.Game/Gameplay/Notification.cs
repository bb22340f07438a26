namespace Curbside.Game.Gameplay;

/// <summary>
/// A parameterless callback list of <see cref="MyActions"/>. Raising it with nobody listening does
/// nothing; a listener that throws is logged and the others still hear it.
/// </summary>
public sealed class Notification
{
    private readonly List<Action> _listeners = [];
    private readonly Log _log;

    internal Notification(string name, Log log)
    {
        Name = name;
        _log = log;
    }

    public string Name { get; }

    public bool HasSubscribers => _listeners.Count > 0;

    public void Subscribe(Action listener) => _listeners.Add(listener);

    public void Unsubscribe(Action listener) => _listeners.Remove(listener);

    public void Raise()
    {
        if (_listeners.Count == 0)
            return;
        // A listener may unsubscribe itself while being told.
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                _log.Error($"MyActions.{Name}: a listener failed: {e}");
            }
        }
    }
}
