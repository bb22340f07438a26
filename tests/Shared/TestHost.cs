using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Tests;

/// <summary>
/// The one way a test sets up a run: a headless host whose store and logs live in a fresh temp
/// folder. Disposing it ends the run as quitting does (the store is flushed), then removes the folder.
/// </summary>
public sealed class TestHost : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <param name="register">Registers scenes before the run starts, e.g. the game's own.</param>
    /// <param name="options">Anything but the data folder, which is always the fresh one.</param>
    public TestHost(Action<Engine>? register = null, HostOptions? options = null)
    {
        Host = new HeadlessHost((options ?? new HostOptions()) with { DataDirectory = _folder.Path });
        register?.Invoke(Host.Engine);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public string Folder => _folder.Path;

    /// <summary>Registers a scene under the next free build number.</summary>
    public void Register(string name, Action<Engine> build) =>
        Engine.Scenes.Register(name, Engine.Scenes.Registered.Select(s => s.BuildIndex).DefaultIfEmpty(-1).Max() + 1, build);

    /// <summary>Registers a scene and loads it at once.</summary>
    public void Start(string name, Action<Engine> build)
    {
        Register(name, build);
        Host.LoadScene(name);
    }

    public void Dispose()
    {
        Host.Dispose();
        _folder.Dispose();
    }
}
