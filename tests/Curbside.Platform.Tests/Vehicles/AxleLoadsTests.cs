using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Vehicles;

public class AxleLoadsTests
{
    private const float Mass = 1000f;
    private const float Weight = Mass * AxleLoads.Gravity;
    private static readonly VehicleGeometry Car = new(2.5f, 0.6f, 33f, 16f);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 600f)] // accelerating sits the car back: 1000 kg × 3 m/s² × 0.5 m / 2.5 m
    [InlineData(-8f, -1600f)] // braking dips the nose
    [InlineData(-50f, -0.3f * Weight)] // a crash never moves more than 30 % of the weight
    [InlineData(50f, 0.3f * Weight)]
    public void WeightMovesBetweenTheAxles_AndTheTotalStaysTheWeight(float acceleration, float toRear)
    {
        var loads = AxleLoads.Of(Mass, Car, 0.5f, acceleration);

        Assert.Equal((0.6f * Weight) - toRear, loads.Front, 1);
        Assert.Equal((0.4f * Weight) + toRear, loads.Rear, 1);
        Assert.Equal(600f, loads.FrontMass, 3);
        Assert.Equal(400f, loads.RearMass, 3);
    }
}
