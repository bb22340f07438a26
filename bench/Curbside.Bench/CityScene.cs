using Curbside.Game;
using Curbside.Game.Scenes;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Bench;

/// <summary>A city level driven by its autopilot for a while: the traffic is out and the car well into the streets.</summary>
internal sealed class CityScene : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "curbside-bench", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public CityScene(int level, double seconds)
    {
        _host = CurbsideGame.CreateHeadless(new HostOptions { DataDirectory = _dir });
        CurbsideGame.Start(_host.Engine, new StartOptions { Scene = DrivingScene.Name, Level = level, Autopilot = true });
        _host.RunSeconds(seconds);
    }

    public Engine Engine => _host.Engine;

    public void Dispose()
    {
        _host.Dispose();
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
