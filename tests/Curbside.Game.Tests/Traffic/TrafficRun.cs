/*
 * Builds the yard inside the host's start callback and runs one frame, so a test gets a scene
 * already going. The optional arrange step runs after the build but before that first frame, the
 * place for changes the traffic must meet from the start. Disposing it ends the host.
 */
using System.Numerics;
using Curbside.Game.Scenes;
using Curbside.Game.Traffic;
using Curbside.Platform.Hosting;

namespace Curbside.Game.Tests.Traffic;

/// <summary>The traffic yard headless: the city's roads, its lights, the player's car and traffic.</summary>
internal sealed class TrafficRun : IDisposable
{
    private readonly TestHost _run = new();

    public TrafficRun(int cars, int seed = 1, Action<TrafficYard>? arrange = null)
    {
        _run.Start("Traffic test", engine =>
        {
            Yard = TrafficYardScene.Build(engine, cars, seed);
            arrange?.Invoke(Yard);
        });
        _run.Host.RunFrames(1);
    }

    public TrafficYard Yard { get; private set; } = null!;

    public HeadlessHost Host => _run.Host;

    public CityTraffic Traffic => Yard.Traffic;

    public IReadOnlyList<TrafficDriver> Drivers => Yard.Traffic.Drivers;

    public static Vector2 Ground(Vector3 p) => new(p.X, p.Z);

    public void Dispose() => _run.Dispose();
}
