using System.Numerics;
using Curbside.Game.Content;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Content;

/// <summary>Drives one catalogue car on an empty plane to measure how it really performs.</summary>
internal sealed class CarTrial : IDisposable
{
    private readonly TestHost _run = new();

    public CarTrial(CarModel model) =>
        _run.Start("Trial", e => Car = CarBuilder.BuildPlayerCar(e, model, 0, Palette.Paints[0]).GetComponent<VehicleController>()!);

    public VehicleController Car { get; private set; } = null!;

    public Vector3 Position => Car.Transform.Position;

    /// <summary>Holds an input until the condition holds or the time runs out; returns the seconds taken.</summary>
    public double DriveUntil(VehicleInput input, Func<bool> done, double maxSeconds = 60)
    {
        var frames = 0;
        while (!done() && frames < maxSeconds * 60)
        {
            Car.Input = input;
            _run.Host.RunFrames(1);
            frames++;
        }
        return frames / 60.0;
    }

    public void Dispose() => _run.Dispose();
}
