using System.Numerics;
using Curbside.Game.Modes.City;

namespace Curbside.Game.Tests.City;

public class CityGridTests
{
    [Theory]
    // Heading +X the right-hand lane lies towards -Z; heading +Z it lies towards +X.
    [InlineData(0, 0, 1, 0, 10f, 10f, -1.75f)]
    [InlineData(1, 0, 0, 0, 10f, 70f, 1.75f)]
    [InlineData(0, 0, 0, 1, 10f, 1.75f, 10f)]
    [InlineData(0, 1, 0, 0, 10f, -1.75f, 70f)]
    public void Lanes_are_driven_on_the_right(int c0, int r0, int c1, int r1, float along, float x, float z)
    {
        var p = CityGrid.LanePoint(new JunctionId(c0, r0), new JunctionId(c1, r1), along);

        Assert.Equal(x, p.X, 3);
        Assert.Equal(z, p.Y, 3);
    }

    [Theory]
    [InlineData(40f, 4.9f, true)]     // on a street, inside the kerb
    [InlineData(40f, 5.1f, false)]    // just on the pavement
    [InlineData(80f, 80f, true)]      // a junction
    [InlineData(40f, 40f, false)]     // the middle of a block
    [InlineData(-5.1f, 0f, false)]    // outside the city
    [InlineData(325f, 320f, true)]    // the far kerb of the last street
    [InlineData(326f, 320f, false)]
    public void Knows_the_carriageway(float x, float z, bool onRoad) =>
        Assert.Equal(onRoad, CityGrid.Standard.IsOnRoad(new Vector2(x, z)));

    [Fact]
    public void Every_street_joins_neighbouring_junctions_once()
    {
        var streets = CityGrid.Standard.Streets().ToList();

        Assert.Equal(streets.Count, streets.Distinct().Count());
        Assert.All(streets, s => Assert.Contains(s.To, CityGrid.Standard.Neighbours(s.From)));
        Assert.Equal(2 * 5 * 4, streets.Count);
    }
}
