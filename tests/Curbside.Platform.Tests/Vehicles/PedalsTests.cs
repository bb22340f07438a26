using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Vehicles;

public class PedalsTests
{
    [Theory]
    [InlineData(1f, 0f, false, 0f, 1f, 0f, false)] // pull away
    [InlineData(-1f, 5f, false, 0f, 0f, 1f, false)] // back while rolling forward brakes
    [InlineData(-0.7f, 0.2f, false, 0f, 0.7f, 0f, true)] // back at a standstill reverses
    [InlineData(0.8f, -3f, true, 0f, 0f, 0.8f, true)] // forward while rolling back brakes, still in reverse
    [InlineData(0.8f, -0.2f, true, 0f, 0.8f, 0f, false)] // forward once stopped leaves reverse
    [InlineData(0f, -0.2f, true, 0f, 0f, 0f, true)] // coasting back stays in reverse
    [InlineData(0f, 2f, true, 0f, 0f, 0f, false)] // rolling forward is never reverse
    [InlineData(0.03f, 0f, false, 0f, 0f, 0f, false)] // a twitch of the stick is no throttle
    [InlineData(1f, 0f, false, 0.5f, 1f, 0.5f, false)] // the game's brake adds to the driver's
    [InlineData(-1f, 5f, false, 3f, 0f, 1f, false)] // a held brake past 1 counts as 1
    [InlineData(-0.4f, 5f, false, 0.9f, 0f, 0.9f, false)] // the firmer of the two brakes wins
    [InlineData(-4f, 0f, false, 0f, 1f, 0f, true)] // drive past full counts as full
    public void Resolve_TurnsTheWishIntoPedalsAndGear(
        float drive, float forwardSpeed, bool inReverse, float heldBrake, float throttle, float brake, bool reverse)
    {
        var pedals = Pedals.Resolve(new VehicleInput(drive, 0, false), heldBrake, forwardSpeed, inReverse);
        Assert.Equal(new Pedals(throttle, brake, reverse), pedals);
    }

    [Theory]
    [InlineData(20f, 1f)]
    [InlineData(38.5f, 0.5f)]
    [InlineData(40f, 0f)]
    [InlineData(55f, 0f)]
    public void Governed_EasesOffOverTheLastKilometresPerHour(float speedKmh, float share)
    {
        Assert.Equal(0.8f * share, new Pedals(0.8f, 0, false).Governed(speedKmh, 40f).Throttle, 4);
    }

    [Theory]
    [InlineData(1f, 0f, 0.1f, 0f, true)]
    [InlineData(0.9f, 0f, 0.1f, 0f, false)] // a light brake lets the car creep
    [InlineData(1f, 0.5f, 0.1f, 0f, false)] // throttle against the brake
    [InlineData(1f, 0f, 1f, 0f, false)] // still rolling
    [InlineData(1f, 0f, 0.1f, -30f, false)] // still spinning
    public void HoldsStill_OnlyAFullBrakeAtWalkingPace(float brake, float throttle, float speed, float yawRate, bool holds)
    {
        Assert.Equal(holds, new Pedals(throttle, brake, false).HoldsStill(speed, yawRate));
    }
}
