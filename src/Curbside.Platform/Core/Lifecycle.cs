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
    private readonly List<SceneObject> _destroyedObjects = [];
    private readonly List<Component> _destroyedComponents = [];
    private readonly List<SceneObject> _deferred = [];
    private readonly SnapshotPool<Component> _componentSnapshots = new();
    private int _deferDepth;
    private long _componentsCreated;

    internal Lifecycle(Log log, Scheduler scheduler)
    {
        _log = log;
        _scheduler = scheduler;
    }

    public IReadOnlyList<SceneObject> Objects => _objects;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Copies of child lists for <see cref="SceneObject"/> to walk while hooks run.</summary>
    internal SnapshotPool<SceneObject> ObjectSnapshots { get; } = new();

    /// <summary>Something was destroyed this frame and has not left the run yet.</summary>
    internal bool HasPendingDestructions => _destroyedComponents.Count > 0 || _destroyedObjects.Count > 0;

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
        {
            obj.WakeDeferred = true;
            _deferred.Add(obj);
        }
    }

    internal void AddComponent(Component component)
    {
        component.CreationOrder = ++_componentsCreated;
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
        if (obj.WakeDeferred)
            return;
        var components = _componentSnapshots.Take(obj.Components);
        foreach (var c in components)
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
        _componentSnapshots.Return(components);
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
        var pending = _componentSnapshots.Take(_pendingStart);
        foreach (var c in pending)
        {
            if (c.IsAlive && c.Awoken && c.Enabled && c.GameObject.ActiveInHierarchy)
            {
                c.Started = true;
                Call(c, "Start", static x => x.Start());
            }
        }
        _componentSnapshots.Return(pending);
        // One sweep rather than a removal per start: a new scene brings thousands at once.
        _pendingStart.RemoveAll(static c => c.Started || !c.IsAlive);
    }

    internal void RunFixedUpdates() => Run(_fixedUpdaters, "FixedUpdate", static c => c.FixedUpdate());

    internal void RunUpdates() => Run(_updaters, "Update", static c => c.Update());

    internal void RunLateUpdates() => Run(_lateUpdaters, "LateUpdate", static c => c.LateUpdate());

    /// <summary>Calls a hook on every live component, e.g. the app going to the background.</summary>
    internal void Broadcast(string hook, Action<Component> call)
    {
        var components = _componentSnapshots.Take(_components);
        foreach (var c in components)
        {
            if (c.IsActiveAndEnabled && c.Awoken)
                Call(c, hook, call);
        }
        _componentSnapshots.Return(components);
    }

    /// <summary>
    /// The end of the frame: destroyed things leave the run. Their hooks may destroy more, which
    /// leave in the next round. Each round sweeps the run's lists once, so a scene switch of
    /// thousands of objects costs one pass rather than a search per object.
    /// </summary>
    internal void FlushDestroyed()
    {
        while (HasPendingDestructions)
        {
            var components = _componentSnapshots.Take(_destroyedComponents);
            _destroyedComponents.Clear();
            foreach (var c in components)
                Finish(c);
            _componentSnapshots.Return(components);
            SweepDeadComponents();

            // Leaving the parent runs no hooks, so the list is walked as it is.
            SceneObject.DetachAll(_destroyedObjects);
            _destroyedObjects.Clear();
            _objects.RemoveAll(static o => !o.IsAlive);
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
        c.GameObject.RemoveComponent(c);
    }

    private void SweepDeadComponents()
    {
        _scheduler.ForgetDead();
        _components.RemoveAll(static c => !c.IsAlive);
        _fixedUpdaters.RemoveDead();
        _updaters.RemoveDead();
        _lateUpdaters.RemoveDead();
        _pendingStart.RemoveAll(static c => !c.IsAlive);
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
        var objects = ObjectSnapshots.Take(_deferred);
        _deferred.Clear();
        // Every object counts as woken before the first hook runs, as a hook may toggle any of them.
        foreach (var obj in objects)
            obj.WakeDeferred = false;
        foreach (var obj in objects)
        {
            if (!obj.IsAlive || !obj.ActiveInHierarchy)
                continue;
            var components = _componentSnapshots.Take(obj.Components);
            foreach (var c in components)
                Wake(c);
            _componentSnapshots.Return(components);
        }
        ObjectSnapshots.Return(objects);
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

        /// <summary>Also clears the buffer, which would otherwise keep destroyed components reachable.</summary>
        public void RemoveDead()
        {
            if (_items.RemoveAll(static c => !c.IsAlive) > 0)
                Array.Clear(_buffer);
        }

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
