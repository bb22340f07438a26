/*
 * Gives the platform tests a small engine run and a component that reports its own life. TestRun
 * wraps a TestHost, passes on the frame rate and log sinks, and lets a test register scenes as
 * callbacks. Probe writes hooks into whichever list it is given, and tests commonly give it
 * TestRun.Events, so hooks of several objects land in one list in the order they ran. Dispose the
 * run when done, since it owns the host.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Platform.Tests.Core;

/// <summary>A test run whose scenes the test builds, with a list for the hooks its probes record.</summary>
internal sealed class TestRun : IDisposable
{
    private readonly TestHost _run;

    public TestRun(int frameRate = 60, IReadOnlyList<Action<LogLine>>? sinks = null)
    {
        _run = new TestHost(options: new HostOptions { FrameRate = frameRate, LogSinks = sinks ?? [] });
    }

    public string Directory => _run.Folder;

    public HeadlessHost Host => _run.Host;

    public Engine Engine => Host.Engine;

    public List<string> Events { get; } = [];

    /// <summary>Registers a scene and loads it at once.</summary>
    public void Start(Action<Engine> build, string name = "Test") => _run.Start(name, build);

    public void Register(string name, Action<Engine> build) => _run.Register(name, build);

    /// <summary>
    /// Creates a new object on each call, even for a name already in use, and returns the component
    /// rather than the object.
    /// </summary>
    public T Add<T>(string objectName, SceneObject? parent = null) where T : Component, new() =>
        new SceneObject(Engine, objectName, parent).AddComponent<T>();

    public void Dispose() => _run.Dispose();
}

/// <summary>Writes every hook it receives into a list, as "name:Hook".</summary>
internal class Probe : Component
{
    /// <summary>
    /// While this is null nothing is recorded, so a test can leave out early hooks by setting it
    /// late.
    /// </summary>
    public List<string>? Events { get; set; }

    /// <summary>
    /// Lets a test act in the middle of a frame, for instance to load a scene or destroy another
    /// object.
    /// </summary>
    public Action<Probe>? OnUpdate { get; set; }

    protected internal override void Awake() => Record("Awake");

    protected internal override void OnEnable() => Record("OnEnable");

    protected internal override void Start() => Record("Start");

    protected internal override void FixedUpdate() => Record("FixedUpdate");

    protected internal override void Update()
    {
        // Recorded before the callback, so the entry is there even if the callback throws or
        // destroys this object.
        Record("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Record("LateUpdate");

    protected internal override void OnDisable() => Record("OnDisable");

    protected internal override void OnDestroy() => Record("OnDestroy");

    /// <summary>
    /// Not a hook: it exists to be called by name through Invoke.
    /// </summary>
    public void Ping() => Record("Ping");

    public void Record(string hook) => Events?.Add($"{GameObject.Name}:{hook}");
}
