/*
 * Drives a TestCar through timed inputs and checks what comes out: speeds, positions, gear, drift
 * flag, rear slip and the handling in effect. Cars are built fresh for each run and tuned in the
 * constructor callback, by setting properties afterwards or through the settings of their own
 * engine. The torque curve is the exception: it is checked by calling Drivetrain directly, without
 * a car.
 */
using System.Numerics;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Vehicles;

public class VehicleControllerTests
{
    private static readonly VehicleInput FullThrottle = new(1, 0, false);

    [Theory]
    [InlineData(50f)]
    [InlineData(120f)]
    public void FullThrottle_ReachesTheTunedTopSpeed_AndHoldsIt(float maxSpeed)
    {
        using var t = new TestCar(c => c.MaxSpeed = maxSpeed);
        t.Drive(FullThrottle, 40);
        // Reading the speed after 40 seconds and again after 5 more separates reaching the limit
        // from holding it; for a limit of 50 both must lie between 47 and 50.5.
        var reached = t.Car.Speed;
        t.Drive(FullThrottle, 5);

        Assert.InRange(reached, maxSpeed - 3, maxSpeed + 0.5f);
        Assert.InRange(t.Car.Speed, maxSpeed - 3, maxSpeed + 0.5f);
    }

    [Fact]
    public void ParkingTuning_StillPullsTheCarUpToItsLimit()
    {
        using var t = new TestCar(c =>
        {
            c.FinalDriveRatio = 0.6f;
            c.MaxEngineTorque = 500;
            c.MaxEngineTorqueAtRPM = 3000;
            c.GearShiftUpRPM = 3000;
            c.GearShiftDownRPM = 1500;
            c.MaxSpeed = 50;
        });
        t.Drive(FullThrottle, 30);
        Assert.InRange(t.Car.Speed, 47f, 50.5f);
    }

    [Fact]
    public void FullBrakeInput_StopsTheCar_AndHoldsIt()
    {
        using var t = new TestCar();
        t.Drive(FullThrottle, 8);
        Assert.True(t.Car.Speed > 50);

        // Drive sets only Input, so BrakeInput is left alone through both calls below; the second
        // one shows that the stopped car does not creep.
        t.Car.BrakeInput = 1;
        t.Drive(VehicleInput.None, 5);
        var stoppedAt = t.Position;
        t.Drive(VehicleInput.None, 3);

        Assert.Equal(0, t.Car.Speed, 2);
        Assert.True(Vector3.Distance(stoppedAt, t.Position) < 0.01f);
    }

    [Fact]
    public void EngineOff_GivesNoMotion()
    {
        using var t = new TestCar(c => c.EngineRunning = false);
        t.Drive(FullThrottle, 5);
        Assert.True(t.Position.Length() < 0.01f);
        Assert.Equal(0, t.Car.Speed, 2);
    }

    [Fact]
    public void DisabledController_TakesNoInput()
    {
        using var t = new TestCar();
        t.Car.Enabled = false;
        t.Drive(FullThrottle, 3);
        Assert.True(t.Position.Length() < 0.01f);
    }

    [Fact]
    public void Reverse_AfterStopping_MovesBackwardsUpToTheReverseLimit()
    {
        using var t = new TestCar();
        // Throttle -1 from a standstill; the car faces +Z, so backing up shows as a negative Z.
        t.Drive(new VehicleInput(-1, 0, false), 10);
        Assert.True(t.Car.ForwardSpeed < 0);
        Assert.True(t.Position.Z < -5);
        Assert.InRange(t.Car.Speed, 20f, t.Car.MaxReverseSpeed + 0.5f);
        Assert.Equal(-1, t.Car.Gear);
    }

    [Fact]
    public void HandbrakeTurnAtSpeed_SetsTheDriftingFlag_AndAStraightLineClearsIt()
    {
        using var t = new TestCar(c => c.DrivenWheels = DrivenWheels.Rear);
        t.Drive(FullThrottle, 6);
        Assert.False(t.Car.IsDrifting);

        var drifted = false;
        // The flag is gathered over all 72 frames, so a drift counts even if it ends before the
        // handbrake input does.
        t.Drive(new VehicleInput(1, 1, true), 1.2, () => drifted |= t.Car.IsDrifting);
        Assert.True(drifted);

        t.Drive(new VehicleInput(0.3f, 0, false), 4);
        Assert.False(t.Car.IsDrifting);
    }

    /// <summary>A front-driven car cannot slide its rear on power: only the handbrake taking the rear grip can.</summary>
    [Fact]
    public void HandbrakeInABend_SlidesTheRearOut()
    {
        // Each call uses a fresh car and the same 6 second run-up, then takes the bend with zero
        // throttle, so the handbrake is the only difference between the two peaks.
        float PeakRearSlip(bool handbrake)
        {
            using var t = new TestCar(c => c.DrivenWheels = DrivenWheels.Front);
            t.Drive(FullThrottle, 6);
            var peak = 0f;
            t.Drive(new VehicleInput(0, 0.4f, handbrake), 1, () => peak = MathF.Max(peak, MathF.Abs(t.Car.RearSlipAngle)));
            return peak;
        }

        var gripping = PeakRearSlip(handbrake: false);
        var sliding = PeakRearSlip(handbrake: true);

        Assert.True(sliding > 3 * gripping, $"rear slip {sliding}° with the handbrake, {gripping}° without");
    }

    [Fact]
    public void ParkingPreset_TurnsTighterAndDrivesSlowerThanTheDefault()
    {
        (float Radius, float Speed) Circle(bool parking)
        {
            using var t = new TestCar();
            var settings = VehicleSettings.Of(t.Engine);
            settings.BehaviourPreset = parking ? 3 : 0;
            settings.OverrideBehaviour = true;
            var points = new List<Vector3>();
            t.Drive(new VehicleInput(0.35f, 1, false), 12, () => points.Add(t.Position));
            // The first half of the 720 samples covers settling into the circle and is dropped;
            // the mean of the last 360 points serves as the centre, and their mean distance from
            // it as the radius.
            var late = points.Skip(points.Count / 2).ToList();
            var centre = late.Aggregate(Vector3.Zero, (a, p) => a + p) / late.Count;
            var radius = late.Average(p => Vector3.Distance(p, centre));
            t.Drive(FullThrottle, 25);
            return (radius, t.Car.Speed);
        }

        var normal = Circle(parking: false);
        var parking = Circle(parking: true);

        Assert.True(parking.Radius < normal.Radius, $"parking radius {parking.Radius} vs {normal.Radius}");
        Assert.True(parking.Speed < normal.Speed, $"parking top speed {parking.Speed} vs {normal.Speed}");
    }

    [Fact]
    public void OverrideOff_LeavesEachVehicleItsOwnHandling()
    {
        using var t = new TestCar(c => c.Handling = HandlingPreset.Grippy);
        var settings = VehicleSettings.Of(t.Engine);
        // Choosing preset 2 alone changes nothing; the car's own handling gives way only once
        // OverrideBehaviour is on.
        settings.BehaviourPreset = 2;
        Assert.Same(HandlingPreset.Grippy, t.Car.EffectiveHandling);
        settings.OverrideBehaviour = true;
        Assert.Same(HandlingPreset.Drift, t.Car.EffectiveHandling);
    }

    [Fact]
    public void TheSameInputScript_GivesBitIdenticalPositions()
    {
        static List<Vector3> Run()
        {
            using var t = new TestCar(c => c.DrivenWheels = DrivenWheels.Rear);
            var trace = new List<Vector3>();
            t.Drive(FullThrottle, 3, () => trace.Add(t.Position));
            t.Drive(new VehicleInput(1, -0.8f, true), 1.5, () => trace.Add(t.Position));
            t.Drive(new VehicleInput(-1, 0.5f, false), 2, () => trace.Add(t.Position));
            return trace;
        }

        // Each run records 180 + 90 + 120 = 390 positions, and the lists are compared element by
        // element with no tolerance.
        Assert.Equal(Run(), Run());
    }

    /// <summary>
    /// Torque peaks at 500 at 3000 rpm and is lower on both sides: 437.5 at 1500, 250 at 6000, and
    /// nothing at 7500, which is past the 7000 passed as the last argument.
    /// </summary>
    [Theory]
    [InlineData(3000f, 1f)]
    [InlineData(1500f, 0.875f)]
    [InlineData(6000f, 0.5f)]
    [InlineData(7500f, 0f)]
    public void TorqueCurve_PeaksAtTheTunedRpm(float rpm, float share)
    {
        Assert.Equal(500f * share, Drivetrain.TorqueAt(rpm, 500f, 3000f, 7000f), 1);
    }
}
