using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Game.Tests.Startup;

/// <summary>A headless run of the game with an empty stand-in for the main menu, and a clock read in seconds since the run began.</summary>
internal sealed class StartupRun : IDisposable
{
    private readonly TempFolder _folder = new();

    public StartupRun(int memoryMegabytes = 8192)
    {
        Host = CurbsideGame.CreateHeadless(new HostOptions { DataDirectory = _folder.Path, SystemMemoryMegabytes = memoryMegabytes });
        Host.Engine.Scenes.Register(SceneNames.MainMenu, 3, e => _ = new SceneObject(e, "Menu stand-in"));
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public IEnumerable<LogLine> Errors => UnexpectedErrors.In(Host.Logs);

    /// <summary>Runs until the active scene changes; the real seconds that took, or null if it did not within the limit.</summary>
    public double? SecondsUntilSceneLeaves(double limit)
    {
        var scene = Host.ActiveScene;
        var start = Engine.Time.RealTime;
        return Host.RunUntil(() => Host.ActiveScene != scene, limit) ? Engine.Time.RealTime - start : null;
    }

    public void Dispose()
    {
        Host.Dispose();
        _folder.Dispose();
    }
}
