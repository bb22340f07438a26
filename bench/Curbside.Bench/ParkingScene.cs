using Curbside.Game;
using Curbside.Game.Scenes;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Bench;

/// <summary>The parking scene at a level, played for a few seconds so the level is on and the car waits.</summary>
internal sealed class ParkingScene : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "curbside-bench", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public ParkingScene(int level)
    {
        _host = CurbsideGame.CreateHeadless(new HostOptions { DataDirectory = _dir });
        CurbsideGame.Start(_host.Engine, new StartOptions { Scene = GameplayScene.Name, Level = level });
        _host.RunSeconds(3);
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
