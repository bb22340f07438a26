using System.Diagnostics.CodeAnalysis;

namespace Curbside.Platform.Core;

/// <summary>
/// Game logic attached to a scene object. The engine calls the hooks at fixed moments of the
/// frame; overriding a hook is how a component takes part in that moment.
/// The engine looks at every component type's methods (which hooks it overrides, delayed calls by
/// name) and fields (copies, scene references), so the trimmed build keeps those of every subclass.
/// Each lookup takes its <see cref="Type"/> so annotated and works it out in a method of its own
/// rather than a cache's factory lambda, whose parameter the trimming analysis cannot follow.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public Engine Engine => GameObject.Engine;

    public GameTime Time => Engine.Time;

    public Log Log => Engine.Log;

    public string Tag => GameObject.Tag;

    /// <summary>False from the moment the component or its object is destroyed.</summary>
    public bool IsAlive { get; internal set; } = true;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>The hooks its type overrides.</summary>
    internal HookMask Hooks { get; set; }

    /// <summary>The per-frame hook lists it is on now (see <see cref="Lifecycle"/>).</summary>
    internal HookMask Listed { get; set; }

    /// <summary>On the list of components waiting for their Start.</summary>
    internal bool WaitsForStart { get; set; }

    /// <summary>Its place in the order the run's components were created; keeps registries in that order.</summary>
    internal long CreationOrder { get; set; }

    /// <summary>Whether hooks run. Toggling it calls on-enable / on-disable on an awake component.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (Awoken && IsAlive && GameObject.ActiveInHierarchy)
                Engine.Lifecycle.EnabledChanged(this, value);
        }
    }

    /// <summary>True when the component would take part in the frame now.</summary>
    public bool IsActiveAndEnabled => IsAlive && _enabled && GameObject.ActiveInHierarchy;

    // Hooks, in the order the engine can call them.
    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnTriggerEnter(Physics.Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Physics.Collision collision)
    {
    }

    protected internal virtual void OnPointerDown(Input.PointerEvent pointer)
    {
    }

    protected internal virtual void OnPointerUp(Input.PointerEvent pointer)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    // Scheduling: delayed calls survive deactivation; sequences do not.
    public void Invoke(string methodName, double delaySeconds) => Engine.Scheduler.Invoke(this, methodName, delaySeconds);

    public void CancelInvoke(string methodName) => Engine.Scheduler.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Engine.Scheduler.IsPending(this, methodName);

    public Sequence StartSequence(IEnumerator<Wait?> routine) => Engine.Scheduler.Start(this, routine);

    public void StopAllSequences() => Engine.Scheduler.StopSequences(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? FindObjectOfType<T>() where T : class => Engine.FindObjectOfType<T>();

    public static void Destroy(SceneObject? sceneObject) => sceneObject?.Engine.Destroy(sceneObject);

    public static void Destroy(Component? component) => component?.Engine.Destroy(component);

    /// <summary>The shallow copy the engine makes when it copies a template; hooks see a fresh component.</summary>
    internal Component CloneForCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.IsAlive = true;
        copy.Awoken = false;
        copy.Started = false;
        copy.Listed = HookMask.None;
        copy.WaitsForStart = false;
        return copy;
    }
}
