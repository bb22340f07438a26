using System.Numerics;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Vehicles;

public class TyreForcesTests
{
    private const float Mass = 1000f;
    private const float Dt = 1f / 60f;
    private static readonly VehicleGeometry Car = new(2.5f, 0.6f, HandlingPreset.Balanced);
    private static readonly AxleLoads Loads = AxleLoads.Of(Mass, Car, 0.5f, 0f);

    private static TyreForces Push(Vector3 velocity, float steerAngle = 0f, WheelDemand demand = default, HandlingPreset? handling = null) =>
        TyreForces.Of(new ChassisMotion(Vector3.UnitZ, velocity, 0f, steerAngle), Car, Loads, handling ?? HandlingPreset.Balanced,
            demand, rollingResistance: 0f, Dt);

    private static readonly IReadOnlyList<HandlingPreset> Presets = new VehicleSettings().Presets;

    public static TheoryData<string> PresetNames() => [.. Presets.Select(p => p.Name)];

    /// <summary>
    /// Sliding sideways at speed, the rear holds the car with its full grip; with the handbrake its
    /// locked wheels slide on the handbrake's share of that grip and have nothing left to corner.
    /// </summary>
    [Theory]
    [MemberData(nameof(PresetNames))]
    public void Handbrake_TakesTheRearGrip(string preset)
    {
        var handling = Presets.Single(p => p.Name == preset);
        var sliding = new Vector3(1.5f, 0, 15f);

        var rolling = Push(sliding, handling: handling).Rear;
        var locked = Push(sliding, demand: new WheelDemand(0, DrivenWheels.Rear, 0, Handbrake: true), handling: handling).Rear;

        var lockedGrip = handling.RearGrip * handling.HandbrakeGrip * Loads.Rear;
        Assert.True(MathF.Abs(rolling.Lateral) > 0.5f * handling.RearGrip * Loads.Rear, $"rolling rear holds only {rolling.Lateral} N");
        Assert.True(MathF.Abs(locked.Lateral) < 0.2f * MathF.Abs(rolling.Lateral), $"locked rear still holds {locked.Lateral} N sideways");
        Assert.InRange(new Vector2(locked.Longitudinal, locked.Lateral).Length(), 0.95f * lockedGrip, 1.001f * lockedGrip);
        Assert.True(locked.Longitudinal < 0, "the locked wheels drag the car back");
    }

    [Theory]
    [InlineData(DrivenWheels.Front, 1000f, 0f)]
    [InlineData(DrivenWheels.Rear, 0f, 1000f)]
    [InlineData(DrivenWheels.All, 400f, 600f)]
    public void Drive_GoesToTheDrivenAxles(DrivenWheels driven, float front, float rear)
    {
        var forces = Push(new Vector3(0, 0, 10f), demand: new WheelDemand(1000f, driven, 0, false));
        Assert.Equal(front, forces.Front.Longitudinal, 2);
        Assert.Equal(rear, forces.Rear.Longitudinal, 2);
        Assert.Equal(1000f, forces.Force.Z, 2);
    }

    /// <summary>Floored in a slide, the driven rear takes only its share of the grip and keeps the rest to hold the car sideways.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    public void TheTractionShare_CapsTheDrive_AndLeavesTheRestOfTheGripForCornering(float share)
    {
        var handling = HandlingPreset.Balanced with { TractionShare = share };
        var grip = handling.RearGrip * Loads.Rear;

        var rear = Push(new Vector3(4f, 0, 15f), demand: new WheelDemand(3f * grip, DrivenWheels.Rear, 0, false), handling: handling).Rear;

        Assert.Equal(share * grip, rear.Longitudinal, 1);
        Assert.Equal(MathF.Sqrt(1 - (share * share)) * grip, MathF.Abs(rear.Lateral), 1);
    }

    [Theory]
    [InlineData(10f, -3250f, -1750f)] // the front takes most of the brake
    [InlineData(-10f, 3250f, 1750f)] // rolling back, the brake pulls forward
    [InlineData(0f, 0f, 0f)] // standing, it pushes nothing
    [InlineData(0.01f, -360f, -240f)] // at a crawl, no more than stops each axle within the step
    public void FootBrake_ResistsTheRollOfBothAxles(float speed, float front, float rear)
    {
        var forces = Push(new Vector3(0, 0, speed), demand: new WheelDemand(0, DrivenWheels.Front, 5000f, false));
        Assert.Equal(front, forces.Front.Longitudinal, 2);
        Assert.Equal(rear, forces.Rear.Longitudinal, 2);
    }

    [Theory]
    [InlineData(10f, 1)] // forward with the wheels right: the nose turns right
    [InlineData(-3f, -1)] // backing up with the wheels right: the nose swings left
    [InlineData(10f, 0)]
    public void SteeredWheels_TurnTheNoseTheWayTheCarWouldGo(float speed, int turn)
    {
        var forces = Push(new Vector3(0, 0, speed), steerAngle: turn == 0 ? 0f : 0.3f);
        Assert.True(turn == MathF.Sign(MathF.Round(forces.Torque, 3)), $"torque {forces.Torque}");
        Assert.True(turn == MathF.Sign(MathF.Round(forces.Force.X, 3)), $"the front should be pushed the way the nose turns; the car got {forces.Force}");
    }

    /// <summary>A slippery road caps each axle's friction circle at its share of the dry grip.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.6f)]
    public void RoadGrip_ScalesWhatASlidingAxleHolds(float roadGrip)
    {
        var sliding = new Vector3(4f, 0, 12f);
        var forces = TyreForces.Of(new ChassisMotion(Vector3.UnitZ, sliding, 0f, 0f), Car, Loads, HandlingPreset.Balanced,
            default, rollingResistance: 0f, Dt, roadGrip);

        Assert.InRange(MathF.Abs(forces.Front.Lateral), 0.9f * roadGrip * Loads.Front, 1.001f * roadGrip * Loads.Front);
        Assert.InRange(MathF.Abs(forces.Rear.Lateral), 0.9f * roadGrip * Loads.Rear, 1.001f * roadGrip * Loads.Rear);
    }
}
