using Curbside.Platform.Core;

namespace Curbside.Platform.Physics;

/// <summary>
/// Listens for code moving an object or any of its parents up to a given ancestor, so a body or a
/// collider can follow a teleport. Subscribing happens only when attachments change, never per step.
/// </summary>
internal sealed class TransformWatch(Action handler)
{
    private readonly List<Transform> _watched = [];

    /// <summary>Watches <paramref name="from"/> and its parents, stopping before <paramref name="stopAt"/> (null: up to the root).</summary>
    public void Watch(SceneObject from, SceneObject? stopAt)
    {
        Clear();
        for (var obj = from; obj is not null && obj != stopAt; obj = obj.Parent)
        {
            obj.Transform.Moved += handler;
            _watched.Add(obj.Transform);
        }
    }

    public void Clear()
    {
        foreach (var transform in _watched)
            transform.Moved -= handler;
        _watched.Clear();
    }
}
