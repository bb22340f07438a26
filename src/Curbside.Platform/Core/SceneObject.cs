namespace Curbside.Platform.Core;

/// <summary>
/// A named object in the scene: a transform, child objects and components. Created in the
/// current run's engine.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private SceneObject? _parent;
    private bool _activeSelf = true;
    private bool _childrenSwept;

    public SceneObject(string name, SceneObject? parent = null)
        : this(Engine.Current, name, parent)
    {
    }

    public SceneObject(Engine engine, string name, SceneObject? parent = null)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
        _parent = parent;
        parent?._children.Add(this);
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
        engine.Lifecycle.AddObject(this);
    }

    public Engine Engine { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    public SceneObject? Parent => _parent;

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False from the moment the object is destroyed.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>Survives scene switches (set on the root; children come along).</summary>
    public bool Persistent { get; private set; }

    /// <summary>Never moves: the renderer may batch it with others of its mesh and material.</summary>
    public bool IsStatic { get; set; }

    public SceneObject Root => _parent?.Root ?? this;

    /// <summary>
    /// A template kept in the scene only to be copied: it stays inactive, and its copies come
    /// out active (see <see cref="Engine.Instantiate"/>).
    /// </summary>
    public bool IsTemplate { get; private set; }

    /// <summary>Created inside a deferred-creation scope that has not ended: activation hooks wait for it.</summary>
    internal bool WakeDeferred { get; set; }

    public void MarkAsTemplate()
    {
        IsTemplate = true;
        SetActive(false);
    }

    public void MarkPersistent()
    {
        if (_parent is not null)
        {
            Root.MarkPersistent();
            return;
        }
        Persistent = true;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
            return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == _parent || parent == this)
            return;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        Engine.Lifecycle.TreeChanged();
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        Transform.ParentChanged();
        if (keepWorldPose)
            Transform.SetFromSimulation(position, rotation);
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.GameObject = this;
        _components.Add(component);
        Engine.Lifecycle.AddComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c.IsAlive && c is T match)
                return match;
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c.IsAlive && c is T match)
                list.Add(match);
        }
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in _children)
        {
            if (child.IsAlive && child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The same into a list the caller keeps (cleared first), for look-ups made every frame.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.IsAlive && child.Name == name)
                return child;
        }
        return null;
    }

    public SceneObject GetChild(int index) => _children[index];

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>
    /// Takes destroyed objects out of their parents. Each parent sweeps its dead children once, so a
    /// parent losing thousands of children at once is not searched once per child.
    /// </summary>
    internal static void DetachAll(List<SceneObject> destroyed)
    {
        foreach (var obj in destroyed)
        {
            if (obj._parent is { _childrenSwept: false } parent)
            {
                parent._childrenSwept = true;
                parent._children.RemoveAll(static c => !c.IsAlive);
            }
        }
        foreach (var obj in destroyed)
        {
            if (obj._parent is { } parent)
                parent._childrenSwept = false;
            obj._parent = null;
            obj.Transform.ParentChanged();
        }
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in _components)
        {
            if (c.IsAlive && c is T match)
                list.Add(match);
        }
        foreach (var child in _children)
        {
            if (child.IsAlive)
                child.CollectInChildren(list, includeInactive);
        }
    }

    private void RefreshActiveInHierarchy()
    {
        var now = _activeSelf && (_parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
            return;
        ActiveInHierarchy = now;
        Engine.Lifecycle.TreeChanged();
        if (IsAlive)
            Engine.Lifecycle.ActiveChanged(this, now);
        if (_children.Count == 0)
            return;
        var children = Engine.Lifecycle.ObjectSnapshots.Take(_children);
        foreach (var child in children)
            child.RefreshActiveInHierarchy();
        Engine.Lifecycle.ObjectSnapshots.Return(children);
    }
}
