using Curbside.Game.Content;
using Curbside.Game.Modes.Parking;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Vehicles;
using Curbside.Game.Modes.Shared;

namespace Curbside.Game.Tests.Parking;

/// <summary>
/// One level built in a headless run with one catalogue car on its start point, set up as the
/// parking mode sets it (parking handling imposed, parking tuning), driven by the autopilot.
/// </summary>
internal sealed class LevelDrive : IDisposable
{
    private const string SceneName = "Parking trial";

    private readonly TestHost _run = new();

    public LevelDrive(ParkingLevel level, int vehicleIndex) => _run.Start(SceneName, e => Build(e, level, vehicleIndex));

    public BuiltParkingLevel Built { get; private set; } = null!;

    public VehicleController Car { get; private set; } = null!;

    public ParkingAutopilot Autopilot { get; private set; } = null!;

    public ContactProbe Probe { get; private set; } = null!;

    public HeadlessHost Host => _run.Host;

    /// <summary>Runs until the autopilot is done (or the time runs out), then a moment more to see the car settle.</summary>
    public void Run(double maxGameSeconds, Action? eachFrame = null)
    {
        var frames = (int)(maxGameSeconds * _run.Host.Engine.Options.FrameRate);
        for (var i = 0; i < frames && !Autopilot.IsDone; i++)
        {
            _run.Host.RunFrames(1);
            eachFrame?.Invoke();
        }
        _run.Host.RunSeconds(0.5);
    }

    public void Dispose() => _run.Dispose();

    private void Build(Engine engine, ParkingLevel level, int vehicleIndex)
    {
        PresetChoice.Parking.Select(VehicleSettings.Of(engine));
        Built = ParkingLevelBuilder.Build(engine, level, null);

        var model = VehicleCatalogue.Cars[vehicleIndex];
        var car = CarBuilder.BuildPlayerCar(engine, model, vehicleIndex, Palette.Paints[0]);
        car.Transform.SetPositionAndRotation(Built.StartPoint.Transform.Position, Built.StartPoint.Transform.Rotation);
        Car = car.GetComponent<VehicleController>()!;
        HandlingTuning.Parking.ApplyTo(Car);

        Autopilot = car.AddComponent<ParkingAutopilot>();
        Probe = car.AddComponent<ContactProbe>();
        Probe.Level = Built;
        Probe.Autopilot = Autopilot;
        Autopilot.Drive(level.Route);
    }
}
