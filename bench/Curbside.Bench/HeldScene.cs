using Curbside.Game;
using Curbside.Game.Scenes;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Bench;

/// <summary>A headless game in a fresh data folder, started at a scene and played for a while, then held there.</summary>
internal sealed class HeldScene : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly HeadlessHost _host;

    private HeldScene(StartOptions start, double seconds)
    {
        _host = CurbsideGame.CreateHeadless(new HostOptions { DataDirectory = _folder.Path });
        CurbsideGame.Start(_host.Engine, start);
        _host.RunSeconds(seconds);
    }

    /// <summary>The parking scene at a level, played for a few seconds so the level is on and the car waits.</summary>
    public static HeldScene Parking(int level) => new(new StartOptions { Scene = GameplayScene.Name, Level = level }, 3);

    /// <summary>A city level driven by its autopilot for a while: the traffic is out and the car well into the streets.</summary>
    public static HeldScene City(int level, double seconds) =>
        new(new StartOptions { Scene = DrivingScene.Name, Level = level, Autopilot = true }, seconds);

    public Engine Engine => _host.Engine;

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }
}
