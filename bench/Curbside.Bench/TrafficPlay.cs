using Curbside.Game.Scenes;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Bench;

/// <summary>The traffic yard at the density of the busiest city level: the city's lights, the player's car waiting at a junction and the traffic driving.</summary>
internal sealed class TrafficPlay : IDisposable
{
    private readonly ScratchFolder _dir = new();
    private readonly HeadlessHost _host;

    public TrafficPlay(int seed)
    {
        _host = new HeadlessHost(new HostOptions { DataDirectory = _dir.Path });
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
        _dir.Dispose();
    }
}
