using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Garage;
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

    /// <summary>The four test-track figures: 0-100 km/h, top speed, stopping from 100 km/h, kerb-to-kerb turning circle.</summary>
    public static CarFigures Measure(CarModel model)
    {
        using var sprint = new CarTrial(model);
        var zeroToHundred = sprint.DriveUntil(new VehicleInput(1, 0, false), () => sprint.Car.Speed >= 100);
        sprint.DriveUntil(new VehicleInput(1, 0, false), () => false, 60);
        var topSpeed = sprint.Car.Speed;

        using var stop = new CarTrial(model);
        stop.DriveUntil(new VehicleInput(1, 0, false), () => stop.Car.Speed >= 100);
        var from = stop.Position;
        stop.DriveUntil(new VehicleInput(-1, 0, false), () => stop.Car.ForwardSpeed <= 0.05f);
        var stopping = Vector3.Distance(from, stop.Position);

        using var turn = new CarTrial(model);
        // The turning circle is a walking-pace figure: the lock narrows with speed.
        turn.Car.MaxSpeed = 6;
        var points = new List<Vector3>();
        turn.DriveUntil(new VehicleInput(1, 1, false), () =>
        {
            points.Add(turn.Position);
            return points.Count > 900;
        });
        var kerbToKerb = 2 * (Circumradius(points[300], points[600], points[900]) + (model.Width / 2));
        return new CarFigures((float)zeroToHundred, topSpeed, stopping, kerbToKerb);
    }

    public void Dispose() => _run.Dispose();

    /// <summary>Radius of the circle through three points of the ground plane.</summary>
    private static float Circumradius(Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));
        var bc = Vector2.Distance(new(b.X, b.Z), new(c.X, c.Z));
        var ca = Vector2.Distance(new(c.X, c.Z), new(a.X, a.Z));
        var area2 = MathF.Abs(((b.X - a.X) * (c.Z - a.Z)) - ((c.X - a.X) * (b.Z - a.Z)));
        return ab * bc * ca / (2 * area2);
    }
}
