using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Input;
using Curbside.Platform.Store;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Hosting;

/// <summary>
/// Runs the game with no window on a fake clock: every frame advances real time by exactly
/// 1/<see cref="HostOptions.FrameRate"/>, so minutes of play take milliseconds and repeat exactly.
/// Creating a host starts a new run on this thread; disposing it ends the run as quitting would.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(HostOptions? options = null)
    {
        var opts = options ?? new HostOptions();
        if (opts.FrameRate <= 0)
            opts = opts with { FrameRate = 60 };
        Engine = new Engine(opts);
        // The engine cuts a longer frame to its hitch cap, so a slower rate would lose time.
        FrameDelta = Math.Min(1.0 / opts.FrameRate, GameTime.MaxRealDelta);
    }

    public Engine Engine { get; }

    /// <summary>Real seconds one frame advances: 1/<see cref="HostOptions.FrameRate"/>, at most the engine's hitch cap.</summary>
    public double FrameDelta { get; }

    public ProgressStore Store => Engine.Store;

    public IReadOnlyList<LogLine> Logs => Engine.Log.Lines;

    public double TimeScale => Engine.Time.TimeScale;

    public string ActiveScene => Engine.Scenes.ActiveScene;

    /// <summary>Switches to the scene at once, as the start of a run does.</summary>
    public void LoadScene(string name)
    {
        Engine.MakeCurrent();
        Engine.Scenes.LoadImmediately(name);
    }

    public void RunFrames(int count)
    {
        Engine.MakeCurrent();
        for (var i = 0; i < count; i++)
            Engine.RunFrame(FrameDelta);
    }

    public void RunSeconds(double realSeconds) => RunFrames((int)Math.Ceiling((realSeconds / FrameDelta) - 1e-9));

    /// <summary>Runs frames until the condition holds; false if it still fails after the given real time.</summary>
    public bool RunUntil(Func<bool> condition, double maxRealSeconds)
    {
        Engine.MakeCurrent();
        var limit = (int)Math.Ceiling((maxRealSeconds / FrameDelta) - 1e-9);
        for (var i = 0; i < limit; i++)
        {
            if (condition())
                return true;
            Engine.RunFrame(FrameDelta);
        }
        return condition();
    }

    /// <summary>An object by name, active or inactive.</summary>
    public SceneObject? FindObject(string name) =>
        Engine.Lifecycle.Objects.FirstOrDefault(o => o.IsAlive && o.Name == name);

    /// <summary>An object by tag, active or inactive (the game's own look-up sees active ones only).</summary>
    public SceneObject? FindWithTag(string tag) =>
        Engine.Lifecycle.Objects.FirstOrDefault(o => o.IsAlive && o.Tag == tag);

    public SceneObject[] FindAllWithTag(string tag) =>
        [.. Engine.Lifecycle.Objects.Where(o => o.IsAlive && o.Tag == tag)];

    /// <summary>The first live component of a type, on an active or inactive object.</summary>
    public T? Find<T>() where T : class => Engine.FindObjectOfType<T>(includeInactive: true);

    /// <summary>
    /// Clicks a UI button as a player would; refused (false) when there is no such button or it is
    /// hidden or not interactable.
    /// </summary>
    public bool Press(string objectName)
    {
        Engine.MakeCurrent();
        return Engine.Ui.TryPress(FindObject(objectName)?.GetComponent<Button>());
    }

    /// <summary>Moves the pointer and holds the primary button (the mouse is also the first touch).</summary>
    public void PointerDown(float x, float y)
    {
        Engine.Input.SetMousePosition(new Vector2(x, y));
        Engine.Input.SetMouseButton(0, true);
    }

    public void PointerMove(float x, float y) => Engine.Input.SetMousePosition(new Vector2(x, y));

    public void PointerUp() => Engine.Input.SetMouseButton(0, false);

    /// <summary>A whole click at a screen point: press for a frame, release for a frame.</summary>
    public void Click(float x, float y)
    {
        PointerDown(x, y);
        RunFrames(1);
        PointerUp();
        RunFrames(1);
    }

    /// <summary>The window lost focus or was minimised (true), or came back (false): the app's pause and resume.</summary>
    public void SetApplicationPaused(bool paused)
    {
        Engine.MakeCurrent();
        Engine.SetApplicationPaused(paused);
    }

    public void KeyDown(Key key) => Engine.Input.SetKey(key, true);

    public void KeyUp(Key key) => Engine.Input.SetKey(key, false);

    /// <summary>Types text into the focused field ("\b" deletes, "\n" ends editing).</summary>
    public void TypeText(string text) => Engine.Input.AddText(text);

    public void Dispose() => Engine.Dispose();
}
