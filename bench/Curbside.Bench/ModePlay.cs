using Curbside.Game;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Bench;

/// <summary>A scene started as the window's command line starts it (<c>--level N --autopilot</c> and a mode), in a fresh data folder.</summary>
internal sealed class ModePlay : IPlay
{
    private readonly ScratchFolder _dir = new();
    private readonly HeadlessHost _host;

    public ModePlay(StartOptions start)
    {
        _host = CurbsideGame.CreateHeadless(new HostOptions { DataDirectory = _dir.Path });
        CurbsideGame.Start(_host.Engine, start);
        _host.RunFrames(2);
    }

    public Engine Engine => _host.Engine;

    public double FrameDelta => _host.FrameDelta;

    public void Dispose()
    {
        _host.Dispose();
        _dir.Dispose();
    }
}
