using Curbside.Game.Content;
using Curbside.Game.Modes.Shared;
using Curbside.Platform.Hosting;

namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// A headless run of its own for one proof: the level built as the parking mode builds it, the
/// chosen car on its start with the parking handling and tuning, the autopilot and a
/// <see cref="ProofProbe"/> on it. Its store lives in a folder of its own, removed afterwards, and
/// the thread's own run, if it had one, is current again once the proof is disposed.
/// </summary>
internal sealed class ProofDrive : IDisposable
{
    private const string SceneName = "Proof";

    /// <summary>Game seconds to settle after the goal is touched or the autopilot gives up.</summary>
    private const double SettleSeconds = 0.5;

    private readonly Engine? _outer;
    private readonly string _folder;
    private readonly HeadlessHost _host;
    private ParkingAutopilot _autopilot = null!;
    private ProofProbe _probe = null!;

    public ProofDrive(ParkingLevel level, int car)
    {
        _outer = Engine.HasCurrent ? Engine.Current : null;
        _folder = Path.Combine(Path.GetTempPath(), "curbside-proof", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _host = new HeadlessHost(new HostOptions { DataDirectory = _folder });
        _host.Engine.Scenes.Register(SceneName, 0, e => Build(e, level, car));
        _host.LoadScene(SceneName);
    }

    /// <summary>The car's steering as its controller has it under the parking handling.</summary>
    public VehicleGeometry Geometry { get; private set; }

    /// <summary>Drives the route until parked, faulted or <paramref name="maxSeconds"/> of game time have gone.</summary>
    public ProofProbe Drive(IReadOnlyList<RoutePoint> route, double maxSeconds, CancellationToken cancel)
    {
        _host.Engine.MakeCurrent();
        _autopilot.Drive(route);
        var frames = (int)(maxSeconds / _host.FrameDelta);
        for (var i = 0; i < frames && !_autopilot.IsDone && _probe.Fault is null && !cancel.IsCancellationRequested; i++)
            _host.RunFrames(1);
        _host.RunSeconds(SettleSeconds);
        return _probe;
    }

    public void Dispose()
    {
        _host.Dispose();
        _outer?.MakeCurrent();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left in the temp folder, which is the system's to clear.
        }
    }

    private void Build(Engine engine, ParkingLevel level, int index)
    {
        PresetChoice.Parking.Select(VehicleSettings.Of(engine));
        var built = ParkingLevelBuilder.Build(engine, level, null);
        var car = CarBuilder.BuildPlayerCar(engine, VehicleCatalogue.Cars[index], index, Palette.Paints[0]);
        car.Transform.SetPositionAndRotation(built.StartPoint.Transform.Position, built.StartPoint.Transform.Rotation);
        var controller = car.GetComponent<VehicleController>()!;
        HandlingTuning.Parking.ApplyTo(controller);
        Geometry = controller.Geometry;
        _autopilot = car.AddComponent<ParkingAutopilot>();
        _probe = car.AddComponent<ProofProbe>();
        _probe.Level = built;
        _probe.Autopilot = _autopilot;
    }
}
