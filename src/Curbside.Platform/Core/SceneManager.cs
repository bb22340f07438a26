namespace Curbside.Platform.Core;

/// <summary>
/// Registered scenes and switching between them. A switch never happens in the middle of a
/// frame: it is queued and applied at the end of the frame, after destructions.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames a background load needs to reach its 0.9 mark: loading is simulated, building is instant.</summary>
    public const int BackgroundLoadFrames = 6;

    private readonly Engine _engine;
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneDefinition> _byIndex = [];
    private readonly List<SceneLoadOperation> _background = [];
    private SceneDefinition? _pending;

    internal SceneManager(Engine engine) => _engine = engine;

    /// <summary>Name of the loaded scene; empty before the first load.</summary>
    public string ActiveScene { get; private set; } = "";

    public int ActiveSceneIndex { get; private set; } = -1;

    public IEnumerable<SceneDefinition> Registered => _byName.Values.OrderBy(s => s.BuildIndex);

    /// <summary>
    /// The scene to open instead when a scene's build fails, so the player is never left in a
    /// half-built world; none (null) keeps whatever the failed build made.
    /// </summary>
    public string? SafeScene { get; set; }

    /// <summary>For the player: which scene could not be opened and why; null once another scene opens.</summary>
    public string? FallbackMessage { get; private set; }

    /// <summary>Raised after a switch, once the new scene's objects have been created and woken.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, int buildIndex, Action<Engine> build)
    {
        var scene = new SceneDefinition(name, buildIndex, build);
        _byName[name] = scene;
        _byIndex[buildIndex] = scene;
    }

    public bool IsRegistered(string name) => _byName.ContainsKey(name);

    public void LoadScene(string name)
    {
        if (Resolve(name) is { } scene)
            _pending = scene;
    }

    public void LoadScene(int buildIndex)
    {
        if (Resolve(buildIndex) is { } scene)
            _pending = scene;
    }

    /// <summary>Starts a background load; null (with an error line) for an unknown scene.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (Resolve(name) is not { } scene)
            return null;
        var operation = new SceneLoadOperation(scene);
        _background.Add(operation);
        return operation;
    }

    /// <summary>Switches at once; for hosts starting a run, never from inside a frame.</summary>
    public void LoadImmediately(string name)
    {
        if (Resolve(name) is { } scene)
            Switch(scene);
    }

    internal void AdvanceBackgroundLoads()
    {
        foreach (var op in _background)
        {
            if (op.Progress < 0.9f)
                op.Progress = Math.Min(0.9f, op.Progress + (0.9f / BackgroundLoadFrames));
        }
    }

    internal void ApplyPendingSwitch()
    {
        var ready = _background.Find(op => !op.Cancelled && op.Progress >= 0.9f && op.AllowSceneActivation);
        if (ready is not null)
        {
            _background.Remove(ready);
            ready.Progress = 1;
            ready.IsDone = true;
            _pending = ready.Scene;
        }
        if (_pending is not { } scene)
            return;
        _pending = null;
        Switch(scene);
    }

    private void Switch(SceneDefinition scene)
    {
        // Other loads belonged to the scene that is ending.
        foreach (var op in _background)
            op.Cancelled = true;
        _background.Clear();
        DestroySceneObjects();
        // Saved once the old scene is gone, so what its OnDisable and OnDestroy wrote is kept too.
        _engine.Store?.Save();
        ActiveScene = scene.Name;
        ActiveSceneIndex = scene.BuildIndex;
        FallbackMessage = null;
        Exception? failure = null;
        using (_engine.Lifecycle.DeferCreation())
        {
            try
            {
                scene.Build(_engine);
            }
            catch (Exception e)
            {
                failure = e;
                _engine.Log.Error($"Building scene '{scene.Name}' failed: {e}");
                // Destroyed before the scope ends, so the half-built objects never wake.
                if (CanFallBackFrom(scene))
                    DestroySceneObjects();
            }
        }
        if (failure is not null && CanFallBackFrom(scene))
        {
            _engine.Log.Info($"Opening {SafeScene} instead.");
            Switch(_byName[SafeScene!]);
            FallbackMessage = $"{scene.Name} could not be opened ({failure.Message}), so here is {SafeScene}.";
            return;
        }
        SceneLoaded?.Invoke(scene.Name);
    }

    private bool CanFallBackFrom(SceneDefinition failed) =>
        SafeScene is { } safe && safe != failed.Name && _byName.ContainsKey(safe);

    private void DestroySceneObjects()
    {
        // Destroy only marks objects, so the live list can be walked as it is.
        var objects = _engine.Lifecycle.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].Parent is null && !objects[i].Persistent)
                _engine.Lifecycle.Destroy(objects[i]);
        }
        _engine.Lifecycle.FlushDestroyed();
    }

    private SceneDefinition? Resolve(string name)
    {
        if (_byName.TryGetValue(name, out var scene))
            return scene;
        _engine.Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
        return null;
    }

    private SceneDefinition? Resolve(int buildIndex)
    {
        if (_byIndex.TryGetValue(buildIndex, out var scene))
            return scene;
        _engine.Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it has not been registered.");
        return null;
    }
}
