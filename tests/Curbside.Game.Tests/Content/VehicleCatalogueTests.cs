using System.Numerics;
using Curbside.Game.Content;
using Curbside.Platform.Vehicles;
using Xunit.Abstractions;

namespace Curbside.Game.Tests.Content;

public class VehicleCatalogueTests(ITestOutputHelper output)
{
    public static TheoryData<int> CarIndices() => [.. Enumerable.Range(0, VehicleCatalogue.Cars.Count)];

    [Theory]
    [MemberData(nameof(CarIndices))]
    public void EveryCar_DrivesLikeARealCarOfItsKind(int index)
    {
        var model = VehicleCatalogue.Cars[index];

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

        output.WriteLine($"{model.Name}: 0-100 {zeroToHundred:F1} s, top {topSpeed:F0} km/h, 100-0 {stopping:F1} m, turning circle {kerbToKerb:F1} m");

        var sprintRange = index == 0 ? (9.0, 13.0) : model.Kind == "Sports car" ? (4.0, 6.0) : (6.0, 13.0);
        Assert.InRange(zeroToHundred, sprintRange.Item1, sprintRange.Item2);
        Assert.InRange(stopping, 35f, 45f);
        Assert.InRange(kerbToKerb, 10f, 12.5f);
        Assert.InRange(topSpeed, model.TopSpeed - 15, model.TopSpeed + 1);
    }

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
