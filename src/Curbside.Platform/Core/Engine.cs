using Curbside.Platform.Audio;
using Curbside.Platform.Hosting;
using Curbside.Platform.Input;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;
using Curbside.Platform.Services;
using Curbside.Platform.Services.CrashReports;
using Curbside.Platform.Store;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Core;

/// <summary>
/// One run of the game: every object, clock, subsystem and class-wide value lives here, so a new
/// engine is a clean run. The frame order is fixed; see <see cref="RunFrame"/>.
/// </summary>
public sealed class Engine : IDisposable
{
    [ThreadStatic]
    private static Engine? t_current;

    private readonly Dictionary<Type, object> _runValues = [];
    private bool _disposed;

    public Engine(HostOptions options, IPlatformBackend? backend = null)
    {
        Options = options;
        Backend = backend ?? new HeadlessBackend(options);
        Paths = DataPaths.FromEnvironment(options.DataDirectory);
        Random = new Random(options.Seed);
        // Repeats fold by the run's real time; the clocks are made on the next line.
        Log = new Log(() => Time?.RealTime ?? 0);
        Time = new GameTime(Log);
        Scheduler = new Scheduler(Time, Log);
        Lifecycle = new Lifecycle(Log, Scheduler);
        Scenes = new SceneManager(this);
        Input = new InputState(Log);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(Backend.Audio);
        Render = new RenderSettings();
        Device = new DeviceServices(this, Backend);
        CrashReports = new CrashReporting(options.CrashReports, Paths.StateDirectory);
        foreach (var sink in options.LogSinks)
            Log.AddSink(sink);
        foreach (var folder in new[] { Paths.DataDirectory, Paths.ConfigDirectory, Paths.StateDirectory }.Distinct())
            AtomicFile.RemoveLeftovers(folder, DateTime.UtcNow, Log);
        Store = ProgressStore.Open(Paths.DataDirectory, Log);
        MakeCurrent();
    }

    /// <summary>The run on this thread; set by the host that created it.</summary>
    public static Engine Current =>
        t_current ?? throw new InvalidOperationException("No game run is active on this thread; create a host first.");

    public static bool HasCurrent => t_current is not null;

    public HostOptions Options { get; }

    public IPlatformBackend Backend { get; }

    public DataPaths Paths { get; }

    public Random Random { get; }

    public Log Log { get; }

    public GameTime Time { get; }

    public Scheduler Scheduler { get; }

    public Lifecycle Lifecycle { get; }

    public SceneManager Scenes { get; }

    public InputState Input { get; }

    public PhysicsWorld Physics { get; }

    public UiSystem Ui { get; }

    public AudioSystem Audio { get; }

    public RenderSettings Render { get; }

    public RenderRegistry Renderers { get; } = new();

    public DeviceServices Device { get; }

    public ProgressStore Store { get; }

    /// <summary>The crash-reporting SDK; off until the game's start-up checks and starts it.</summary>
    public CrashReporting CrashReports { get; }

    public bool QuitRequested { get; private set; }

    public void MakeCurrent() => t_current = this;

    /// <summary>A class-wide value of this run, created at its initial value on first use.</summary>
    public T RunValue<T>() where T : class, new()
    {
        if (!_runValues.TryGetValue(typeof(T), out var value))
        {
            value = new T();
            _runValues[typeof(T)] = value;
        }
        return (T)value;
    }

    /// <summary>
    /// One frame: clocks, UI pointer events, owed physics steps, first frames, every-frame hooks,
    /// due delayed calls, due sequence steps, late hooks, then destructions and a pending scene switch.
    /// </summary>
    public void RunFrame(double realDelta)
    {
        Time.Advance(realDelta);
        Ui.DispatchPointer();
        var steps = 0;
        while (Time.TryTakeFixedStep())
        {
            Lifecycle.RunFixedUpdates();
            Physics.Step((float)Time.FixedDeltaTime);
            Physics.DeliverContacts();
            // A long run of steps at a high time scale is dropped rather than stalling the frame.
            if (++steps == MaxFixedStepsPerFrame)
            {
                Time.DropOwedSteps();
                break;
            }
        }
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Scheduler.RunDueCalls();
        Scheduler.RunDueSequences();
        Lifecycle.RunLateUpdates();
        Audio.Update(Time.UnscaledDeltaTime);
        Store.Tick(Time.RealTime);
        Lifecycle.FlushDestroyed();
        Scenes.AdvanceBackgroundLoads();
        Scenes.ApplyPendingSwitch();
        Input.EndFrame();
    }

    private const int MaxFixedStepsPerFrame = 8;

    public SceneObject Instantiate(SceneObject original, SceneObject? parent = null) =>
        ObjectCopier.Copy(this, original, parent);

    public void Destroy(SceneObject sceneObject) => Lifecycle.Destroy(sceneObject);

    public void Destroy(Component component) => Lifecycle.Destroy(component);

    /// <summary>The app went to the background or came back.</summary>
    public void SetApplicationPaused(bool paused) =>
        Lifecycle.Broadcast("OnApplicationPause", c => c.OnApplicationPause(paused));

    public void Quit() => QuitRequested = true;

    // Look-ups of the game: active objects only. Plain loops, as games call them from per-frame hooks.
    public SceneObject? FindWithTag(string tag)
    {
        var objects = Lifecycle.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (IsFindable(objects[i]) && objects[i].Tag == tag)
                return objects[i];
        }
        return null;
    }

    public SceneObject[] FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        var objects = Lifecycle.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (IsFindable(objects[i]) && objects[i].Tag == tag)
                found.Add(objects[i]);
        }
        return [.. found];
    }

    public SceneObject? Find(string name)
    {
        var objects = Lifecycle.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (IsFindable(objects[i]) && objects[i].Name == name)
                return objects[i];
        }
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var components = Lifecycle.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && IsFindable(components[i], includeInactive))
                return match;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        var components = Lifecycle.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && IsFindable(components[i], includeInactive))
                list.Add(match);
        }
        return list;
    }

    private static bool IsFindable(SceneObject o) => o.IsAlive && o.ActiveInHierarchy;

    private static bool IsFindable(Component c, bool includeInactive) =>
        c.IsAlive && (includeInactive || c.GameObject.ActiveInHierarchy);

    /// <summary>Ends the run as quitting the game would: the store is flushed.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Store.Dispose();
        CrashReports.Dispose();
        Audio.Dispose();
        Log.Flush();
        if (t_current == this)
            t_current = null;
    }
}
