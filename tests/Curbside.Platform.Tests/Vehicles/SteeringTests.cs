using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Vehicles;

public class SteeringTests
{
    private const float Lock = 0.5f;

    [Theory]
    [InlineData(1f, 0f, 10f, 10f, 0.5f)] // full input is the lock
    [InlineData(-2f, 0f, 10f, 10f, -0.5f)] // past full is still the lock
    [InlineData(0f, 0.2f, 10f, 10f, 0.12f)] // the rear steps out right: the wheels follow it right
    [InlineData(0f, -0.2f, 10f, 10f, -0.12f)]
    [InlineData(0f, 3f, 10f, 10f, 0.45f)] // a wild slide counts as one and a half locks
    [InlineData(1f, 3f, 10f, 10f, 0.8f)] // input and assist together stop at 1.6 locks
    [InlineData(0f, 0.2f, 2f, 2f, 0f)] // no assist at a crawl
    [InlineData(0f, 0.2f, 10f, -10f, 0f)] // nor backwards
    public void WheelAngle_FollowsTheInputAndSteersIntoASlide(
        float input, float rearSlip, float speed, float forwardSpeed, float expected)
    {
        Assert.Equal(expected, Steering.WheelAngle(input, Lock, 0.6f, rearSlip, speed, forwardSpeed), 4);
    }
}
