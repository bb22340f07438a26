namespace Curbside.Platform.Core;

/// <summary>
/// Owns every live object and component of a run and calls their hooks: creation, enable and
/// disable, first frame, per-frame phases and the end-of-frame destruction. Hook lists are walked
/// over snapshots, so a hook may add or destroy anything.
/// </summary>
public sealed class Lifecycle
{
    private readonly Log _log;
    private readonly Scheduler _scheduler;
    private readonly List<SceneObject> _objects = [];
    private readonly List<Component> _components = [];
    private readonly HookList _fixedUpdaters = new();
    private readonly HookList _updaters = new();
    private readonly HookList _lateUpdaters = new();
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _startSnapshot = [];
    private readonly List<SceneObject> _destroyedObjects = [];
    private readonly List<Component> _destroyedComponents = [];
    private readonly List<SceneObject> _deferred = [];
    private int _deferDepth;

    internal Lifecycle(Log log, Scheduler scheduler)
    {
        _log = log;
        _scheduler = scheduler;
    }

    public IReadOnlyList<SceneObject> Objects => _objects;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Creates objects without waking them: on-creation and on-enable run when the returned scope
    /// ends, after every reference has been wired (scene building, template copies).
    /// </summary>
    public IDisposable DeferCreation()
    {
        _deferDepth++;
        return new DeferScope(this);
    }

    internal void AddObject(SceneObject obj)
    {
        _objects.Add(obj);
        if (_deferDepth > 0)
            _deferred.Add(obj);
    }

    internal void AddComponent(Component component)
    {
        _components.Add(component);
        var mask = HookMasks.For(component.GetType());
        if (mask.HasFlag(HookMask.FixedUpdate))
            _fixedUpdaters.Add(component);
        if (mask.HasFlag(HookMask.Update))
            _updaters.Add(component);
        if (mask.HasFlag(HookMask.LateUpdate))
            _lateUpdaters.Add(component);
        _pendingStart.Add(component);
        if (_deferDepth == 0 && component.GameObject.ActiveInHierarchy)
            Wake(component);
    }

    internal void ActiveChanged(SceneObject obj, bool active)
    {
        if (_deferDepth > 0 && _deferred.Contains(obj))
            return;
        foreach (var c in obj.Components.ToArray())
        {
            if (!c.IsAlive)
                continue;
            if (active)
            {
                Wake(c);
            }
            else
            {
                if (c.Awoken && c.Enabled)
                    Call(c, "OnDisable", static x => x.OnDisable());
                _scheduler.StopSequences(c);
            }
        }
    }

    internal void EnabledChanged(Component c, bool enabled)
    {
        if (enabled)
            Call(c, "OnEnable", static x => x.OnEnable());
        else
            Call(c, "OnDisable", static x => x.OnDisable());
    }

    internal void Destroy(SceneObject obj)
    {
        if (!obj.IsAlive)
            return;
        obj.IsAlive = false;
        foreach (var c in obj.Components)
            MarkDestroyed(c);
        foreach (var child in obj.Children)
            Destroy(child);
        _destroyedObjects.Add(obj);
    }

    internal void Destroy(Component component) => MarkDestroyed(component);

    internal void RunStarts()
    {
        if (_pendingStart.Count == 0)
            return;
        _startSnapshot.Clear();
        _startSnapshot.AddRange(_pendingStart);
        foreach (var c in _startSnapshot)
        {
            if (!c.IsAlive)
            {
                _pendingStart.Remove(c);
            }
            else if (c.Awoken && c.Enabled && c.GameObject.ActiveInHierarchy)
            {
                _pendingStart.Remove(c);
                c.Started = true;
                Call(c, "Start", static x => x.Start());
            }
        }
    }

    internal void RunFixedUpdates() => Run(_fixedUpdaters, "FixedUpdate", static c => c.FixedUpdate());

    internal void RunUpdates() => Run(_updaters, "Update", static c => c.Update());

    internal void RunLateUpdates() => Run(_lateUpdaters, "LateUpdate", static c => c.LateUpdate());

    /// <summary>Calls a hook on every live component, e.g. the app going to the background.</summary>
    internal void Broadcast(string hook, Action<Component> call)
    {
        foreach (var c in _components.ToArray())
        {
            if (c.IsActiveAndEnabled && c.Awoken)
                Call(c, hook, call);
        }
    }

    /// <summary>The end of the frame: destroyed things leave the run.</summary>
    internal void FlushDestroyed()
    {
        while (_destroyedComponents.Count > 0 || _destroyedObjects.Count > 0)
        {
            var components = _destroyedComponents.ToArray();
            _destroyedComponents.Clear();
            foreach (var c in components)
                Finish(c);
            var objects = _destroyedObjects.ToArray();
            _destroyedObjects.Clear();
            foreach (var obj in objects)
            {
                obj.DetachFromParent();
                _objects.Remove(obj);
                _deferred.Remove(obj);
            }
        }
    }

    internal void Call(Component c, string hook, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            _log.Error($"{c.GetType().Name}.{hook} on '{c.GameObject.Name}' failed: {e}");
        }
    }

    private void Wake(Component c)
    {
        if (!c.IsAlive || !c.GameObject.ActiveInHierarchy)
            return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Call(c, "Awake", static x => x.Awake());
        }
        // Awake may have deactivated or destroyed the object.
        if (c.IsAlive && c.Enabled && c.GameObject.ActiveInHierarchy)
            Call(c, "OnEnable", static x => x.OnEnable());
    }

    private void MarkDestroyed(Component c)
    {
        if (!c.IsAlive)
            return;
        c.IsAlive = false;
        _destroyedComponents.Add(c);
    }

    private void Finish(Component c)
    {
        if (c.Awoken)
        {
            if (c.Enabled && c.GameObject.ActiveInHierarchy)
                Call(c, "OnDisable", static x => x.OnDisable());
            Call(c, "OnDestroy", static x => x.OnDestroy());
        }
        _scheduler.Forget(c);
        _components.Remove(c);
        _fixedUpdaters.Remove(c);
        _updaters.Remove(c);
        _lateUpdaters.Remove(c);
        _pendingStart.Remove(c);
        c.GameObject.RemoveComponent(c);
    }

    private void Run(HookList list, string hook, Action<Component> call)
    {
        var snapshot = list.Snapshot(out var count);
        for (var i = 0; i < count; i++)
        {
            var c = snapshot[i];
            if (c.Started && c.IsAlive && c.Enabled && c.GameObject.ActiveInHierarchy)
                Call(c, hook, call);
        }
    }

    private void EndDefer()
    {
        if (--_deferDepth > 0)
            return;
        var objects = _deferred.ToArray();
        _deferred.Clear();
        foreach (var obj in objects)
        {
            if (!obj.IsAlive || !obj.ActiveInHierarchy)
                continue;
            foreach (var c in obj.Components.ToArray())
                Wake(c);
        }
    }

    private sealed class DeferScope(Lifecycle owner) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done)
                return;
            _done = true;
            owner.EndDefer();
        }
    }

    /// <summary>A hook list with a reusable snapshot buffer, so walking it allocates nothing.</summary>
    private sealed class HookList
    {
        private readonly List<Component> _items = [];
        private Component[] _buffer = new Component[16];

        public void Add(Component c) => _items.Add(c);

        public void Remove(Component c) => _items.Remove(c);

        public Component[] Snapshot(out int count)
        {
            count = _items.Count;
            if (_buffer.Length < count)
                _buffer = new Component[Math.Max(count, _buffer.Length * 2)];
            _items.CopyTo(_buffer);
            return _buffer;
        }
    }
}
