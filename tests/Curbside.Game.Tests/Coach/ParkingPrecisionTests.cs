/*
 * Checks how a parked pose is scored. One theory feeds an offset and an angle straight into the
 * Stars rule; the other builds a car pose from a known bay pose and expects Of to recover the same
 * two numbers.
 */
using System.Numerics;
using Curbside.Game.Coach;

namespace Curbside.Game.Tests.Coach;

public class ParkingPrecisionTests
{
    /// <summary>
    /// Both limits are inclusive: 0.15 and 3 keep three stars, 0.35 and 8 keep two. The row (0.05,
    /// 20) gets one star, although its offset alone would earn three.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3)]
    [InlineData(0.15f, 3f, 3)]
    [InlineData(0.16f, 0f, 2)]
    [InlineData(0f, 3.5f, 2)]
    [InlineData(0.35f, 8f, 2)]
    [InlineData(0.36f, 0f, 1)]
    [InlineData(0f, 8.5f, 1)]
    [InlineData(0.05f, 20f, 1)]
    [InlineData(1.2f, 1f, 1)]
    public void Stars_TakeTheWorseOfCentringAndStraightness(float offset, float angle, int stars) =>
        Assert.Equal(stars, new ParkingPrecision(offset, angle).Stars);

    public static TheoryData<float, float, float, float, float> Poses() => new()
    {
        // bay yaw, car sideways offset, car along offset, car yaw relative to the bay, expected angle
        { 0f, 0.2f, 1.5f, 0f, 0f },
        { 90f, -0.3f, -2f, 5f, 5f },
        { 37f, 0.1f, 0f, -4f, 4f },
        // Backed in: facing the other way round is straight too.
        { 210f, 0.25f, 0.5f, 178f, 2f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Of_MeasuresSidewaysOffAndAngle_NotHowFarAlong(float bayYaw, float sideways, float along, float turn, float angle)
    {
        var bayForward = Direction(bayYaw);
        // A quarter turn of forward in the ground plane: at yaw 0, forward is (0, 0, 1) and right
        // is (1, 0, 0).
        var right = new Vector3(bayForward.Z, 0, -bayForward.X);
        var bayPoint = new Vector3(12f, 0.4f, -3f);
        // The along and height shifts must leave no trace in Offset.
        var car = bayPoint + (right * sideways) + (bayForward * along) + new Vector3(0, 0.5f, 0);

        var precision = ParkingPrecision.Of(car, Direction(bayYaw + turn), bayPoint, bayForward);

        Assert.Equal(MathF.Abs(sideways), precision.Offset, 3);
        Assert.Equal(angle, precision.Angle, 2);
        Assert.Equal(precision, ParkingPrecision.Of(car, Direction(bayYaw + turn), bayPoint, bayForward));
    }

    private static Vector3 Direction(float yawDegrees)
    {
        var r = yawDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r), 0, MathF.Cos(r));
    }
}
