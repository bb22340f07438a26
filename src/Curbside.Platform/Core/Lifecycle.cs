namespace Curbside.Platform.Core;

/// <summary>
/// Owns every live object and component of a run and calls their hooks: creation, enable and
/// disable, first frame, per-frame phases and the end-of-frame destruction. Only components that
/// take part (awake, enabled, on an active object) are on the lists the frame walks: those waiting
/// for Start, and once started, those of each per-frame hook. Every change of those flags moves the
/// component at once, so the lists hold what a scan of every component would find, in creation order,
/// and a walk that a hook changes carries on after the component it just called, as a walk over
/// a copy taken at its start would.
/// </summary>
public sealed class Lifecycle
{
    private readonly Log _log;
    private readonly Scheduler _scheduler;
    private readonly List<SceneObject> _objects = [];
    private readonly List<Component> _components = [];
    private readonly ActiveSet<Component> _fixedUpdaters = new();
    private readonly ActiveSet<Component> _updaters = new();
    private readonly ActiveSet<Component> _lateUpdaters = new();
    private readonly ActiveSet<Component> _waitingStart = new();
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

    /// <summary>
    /// Goes up whenever an object is made, moved or switched on or off, or a component is added, woken,
    /// switched or destroyed: while it stands still, a walk of the tree finds what it found before.
    /// </summary>
    internal long TreeVersion { get; private set; }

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

    internal void TreeChanged() => TreeVersion++;

    internal void AddObject(SceneObject obj)
    {
        TreeVersion++;
        _objects.Add(obj);
        if (_deferDepth > 0)
        {
            obj.WakeDeferred = true;
            _deferred.Add(obj);
        }
    }

    internal void AddComponent(Component component)
    {
        TreeVersion++;
        component.CreationOrder = ++_componentsCreated;
        _components.Add(component);
        component.Hooks = HookMasks.For(component.GetType());
        if (_deferDepth == 0 && component.GameObject.ActiveInHierarchy)
            Wake(component);
    }

    internal void ActiveChanged(SceneObject obj, bool active)
    {
        if (obj.WakeDeferred)
            return;
        var components = _componentSnapshots.Take(obj.Components);
        // The lists follow the new state before any hook can walk them.
        foreach (var c in components)
            Follow(c);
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
        Follow(c);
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
        TreeVersion++;
        foreach (var c in obj.Components)
            MarkDestroyed(c);
        foreach (var child in obj.Children)
            Destroy(child);
        _destroyedObjects.Add(obj);
    }

    internal void Destroy(Component component) => MarkDestroyed(component);

    internal void RunStarts()
    {
        if (_waitingStart.Count == 0)
            return;
        // Components made by a Start wait for the next frame.
        var newest = _componentsCreated;
        for (var i = 0; i < _waitingStart.Count;)
        {
            var c = _waitingStart[i];
            if (c.CreationOrder > newest)
                break;
            if (!c.Started && TakesPart(c))
            {
                c.Started = true;
                Follow(c);
                Call(c, "Start", static x => x.Start());
            }
            i = _waitingStart.NextAfter(i, c);
        }
        SweepWaitingStart();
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
            TreeVersion++;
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
            Follow(c);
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
        Follow(c);
        _destroyedComponents.Add(c);
    }

    private static bool TakesPart(Component c) => c.IsAlive && c.Awoken && c.Enabled && c.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Puts the component on the lists its state asks for. The Start list lets leavers linger until
    /// its next sweep (thousands start at once with a new scene); the hook lists are exact at all times.
    /// </summary>
    private void Follow(Component c)
    {
        TreeVersion++;
        var takesPart = TakesPart(c);
        if (takesPart && !c.Started && !c.WaitsForStart)
        {
            c.WaitsForStart = true;
            _waitingStart.Add(c);
        }
        var listed = takesPart && c.Started ? c.Hooks & HookMask.PerFrame : HookMask.None;
        if (listed == c.Listed)
            return;
        Move(_fixedUpdaters, c, HookMask.FixedUpdate, listed);
        Move(_updaters, c, HookMask.Update, listed);
        Move(_lateUpdaters, c, HookMask.LateUpdate, listed);
        c.Listed = listed;
    }

    private static void Move(ActiveSet<Component> list, Component c, HookMask hook, HookMask listed)
    {
        var wanted = (listed & hook) != 0;
        if (wanted == ((c.Listed & hook) != 0))
            return;
        if (wanted)
            list.Add(c);
        else
            list.Remove(c);
    }

    private void SweepWaitingStart() => _waitingStart.RemoveAll(static c =>
    {
        if (!c.Started && TakesPart(c))
            return false;
        c.WaitsForStart = false;
        return true;
    });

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
        // Destroyed components leave the hook lists at once; a destroyed scene must not linger on the Start list.
        if (_waitingStart.Count > 0)
            SweepWaitingStart();
    }

    private void Run(ActiveSet<Component> list, string hook, Action<Component> call)
    {
        // Components made during the walk are not started yet, so they cannot join it.
        for (var i = 0; i < list.Count;)
        {
            var c = list[i];
            Call(c, hook, call);
            i = list.NextAfter(i, c);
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
}
