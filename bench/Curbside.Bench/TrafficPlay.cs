using Curbside.Game.Scenes;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Bench;

/// <summary>The traffic yard at the density of the busiest city level: the city's lights, the player's car waiting at a junction and the traffic driving.</summary>
internal sealed class TrafficPlay : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "curbside-bench", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public TrafficPlay(int seed)
    {
        _host = new HeadlessHost(new HostOptions { DataDirectory = _dir });
        _host.Engine.Scenes.Register(TrafficYardScene.Name, 0, e => Yard = TrafficYardScene.Build(e, TrafficYardScene.BusyCount, seed));
        _host.LoadScene(TrafficYardScene.Name);
        _host.RunFrames(2);
    }

    public TrafficYard Yard { get; private set; } = null!;

    public Engine Engine => _host.Engine;

    public double FrameDelta => _host.FrameDelta;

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
