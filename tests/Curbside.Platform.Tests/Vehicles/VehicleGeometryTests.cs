/*
 * Checks the steering and axle arithmetic of VehicleGeometry on its own, using a wheelbase of 2.5
 * and a front share of 0.6, then against a driven car. The driven test matters because two
 * formulas can agree with each other and still not match the motion.
 */
using System.Numerics;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Vehicles;

public class VehicleGeometryTests
{
    private static readonly VehicleGeometry Parking = new(2.5f, 0.6f, HandlingPreset.Parking);

    /// <summary>
    /// The expected angles fit 42 / (1 + speed / 12): 42 / 2 = 21 at 12 and 42 / 4 = 10.5 at 36.
    /// </summary>
    [Theory]
    [InlineData(0f, 42f)]
    [InlineData(12f, 21f)] // half at the falloff speed
    [InlineData(36f, 10.5f)]
    public void SteerLock_NarrowsWithSpeed(float speed, float degrees)
    {
        Assert.Equal(degrees * MathF.PI / 180f, Parking.SteerLock(speed), 5);
    }

    [Theory]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(0.5f, 12f, 0.5f)] // the same share of a narrower lock is a smaller angle
    [InlineData(1.3f, 6f, 1f)] // past the lock: as far as it goes
    [InlineData(-1.3f, 6f, -1f)]
    public void SteerInputFor_IsTheShareOfTheLockAtThatSpeed(float shareOfLock, float speed, float input)
    {
        Assert.Equal(input, Parking.SteerInputFor(shareOfLock * Parking.SteerLock(speed), speed), 4);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0.25f)]
    public void WheelAngleFor_RollsTheRearAxleOnThatArc(float curvature)
    {
        var angle = Parking.WheelAngleFor(curvature);
        Assert.Equal(MathF.Sign(curvature), MathF.Sign(angle));
        Assert.Equal(curvature, Parking.CurvatureAt(angle), 5);
    }

    [Fact]
    public void AxlesSitAroundTheCentreOfMass_AndNonsenseIsClamped()
    {
        var rear = Parking.RearAxle(new Vector3(10, 0, 0), Vector3.UnitZ);
        // The rear axle lies 2.5 * 0.6 = 1.5 behind the centre of mass, which leaves 1 to the
        // front axle.
        Assert.Equal(new Vector3(10, 0, -1.5f), rear);
        Assert.Equal(1f, Parking.ToFrontAxle, 5);

        var broken = new VehicleGeometry(0f, 3f, 30f, 0f);
        Assert.Equal(0.5f, broken.Wheelbase);
        Assert.Equal(0.9f, broken.FrontShare);
        Assert.True(float.IsFinite(broken.SteerLock(10f)) && float.IsFinite(broken.TurningRadius(10f)));
    }

    /// <summary>Drivers plan their turns with this geometry, so it must be the circle the real car drives at a crawl (speed over yaw rate).</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TurningRadius_IsTheCircleTheCarDrivesOnFullLock(int preset)
    {
        using var t = new TestCar();
        var settings = VehicleSettings.Of(t.Engine);
        settings.BehaviourPreset = preset;
        settings.OverrideBehaviour = true;
        var ratios = new List<float>();
        t.Drive(new VehicleInput(0.12f, 1, false), 12, () =>
        {
            // Dividing by 3.6 gives metres per second, and the yaw rate is turned from degrees to
            // radians, so their quotient is a radius in metres; a ratio of 1 means the car drives
            // the predicted circle.
            var speed = t.Car.Speed / 3.6f;
            if (speed is > 0.5f and < 2.5f)
                ratios.Add(speed / MathF.Abs(t.Car.Body!.AngularVelocity * MathF.PI / 180f) / t.Car.Geometry.TurningRadius(speed));
        });

        // Guards the range checks below: at least 61 frames, just over a second, must have
        // counted.
        Assert.True(ratios.Count > 60, $"only {ratios.Count} frames at a crawl");
        Assert.InRange(ratios.Min(), 0.97f, 1.03f);
        Assert.InRange(ratios.Max(), 0.97f, 1.03f);
    }
}
