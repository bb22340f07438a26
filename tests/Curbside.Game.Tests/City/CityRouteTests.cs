/*
 * Works out routes through the street grid and compares them with figures reckoned by hand: the
 * start pose, the guiding arrows and the reference drive into the car park. Route turns column and
 * row pairs into a small level, and each test reads one side of the route built from it. No scene
 * or engine runs, so a failure here points to the route's geometry or the grid it stands on.
 */
using System.Numerics;
using Curbside.Game.Modes.City;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Tests.City;

public class CityRouteTests
{
    /// <summary>
    /// Only the junctions vary between tests; StartAlong, 20, comes back as the Z of the start
    /// pose.
    /// </summary>
    private static CityRoute Route(params (int Column, int Row)[] junctions) => new(new CityLevel
    {
        Number = 1,
        Name = "Test",
        Route = [.. junctions.Select(j => new JunctionId(j.Column, j.Row))],
        StartAlong = 20,
        BayAlong = 40,
    });

    [Fact]
    public void TheCarStartsInTheRightHandLane_FacingTheFirstJunction()
    {
        var route = Route((1, 0), (1, 1), (2, 1));

        // Column 1 lies at X = 80. The car heads along +Z, where its right is +X, so half a lane
        // is added.
        Assert.Equal(new LevelPose(80 + (CityGrid.LaneWidth / 2), 20, 0), route.Start);
    }

    /// <summary>
    /// The numbers are read in pairs of column and row. The last turn is always the one into the
    /// car park, and a junction driven straight through, such as (0, 1) in the third case, gets no
    /// arrow.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 1, 1, 2, 1 }, new[] { 90f, 90f })]
    [InlineData(new[] { 4, 0, 4, 1, 2, 1, 2, 3, 3, 3 }, new[] { -90f, 90f, 90f, 90f })]
    [InlineData(new[] { 0, 0, 0, 1, 0, 3, 1, 3 }, new[] { 90f, 90f })]
    public void AnArrowStandsBeforeEveryTurnAndBeforeTheCarPark_PointingTheWayToGo(int[] junctions, float[] turns)
    {
        var route = Route([.. junctions.Chunk(2).Select(p => (p[0], p[1]))]);

        Assert.Equal(turns, route.Arrows.Select(a => a.Turn));
        // Each faces up the lane the car comes along, so the driver sees it square on.
        Assert.All(route.Arrows, a => Assert.True(CityGrid.Standard.IsOnRoad(new Vector2(a.At.X, a.At.Z))));
    }

    [Fact]
    public void TheReferenceDrive_TurnsAboutWhereTheLanesCross_TightOnTheRightAndWideOnTheLeft()
    {
        var route = Route((4, 0), (4, 1), (2, 1), (2, 3), (3, 3));
        var corners = route.Drive.Where(p => p.Radius > 0).ToList();
        var half = CityGrid.LaneWidth / 2;

        // A left at (4, 1), rights at (2, 1) and (2, 3), then the right into the car park's drive.
        Assert.Equal(new Vector2(320 + half, 80 + half), new Vector2(corners[0].X, corners[0].Z));
        // Heading along -X the right-hand lane is on the +Z side, so both corners add half a lane
        // on both axes.
        Assert.Equal(new Vector2(160 + half, 80 + half), new Vector2(corners[1].X, corners[1].Z));
        Assert.True(corners[0].Radius > corners[1].Radius);
        Assert.Equal(4, corners.Count);
        var bay = route.Lot.Bay(0);
        Assert.Equal(new Vector2(bay.X, bay.Z), new Vector2(route.Drive[^1].X, route.Drive[^1].Z));
    }
}
