using System.Numerics;
using Curbside.Game.Modes.City;
using Curbside.Game.Traffic;

namespace Curbside.Game.Tests.Traffic;

public class LaneGraphTests
{
    private static readonly LaneGraph s_graph = new(CityGrid.Standard);

    [Fact]
    public void Every_lane_runs_from_a_junction_edge_to_the_next_stop_line_on_its_right()
    {
        var lane = s_graph.Street(new JunctionId(1, 1), new JunctionId(2, 1));

        Assert.Equal(new Vector2(80 + CityGrid.StopLineSetback, 80 - 1.75f), lane.Path.Start);
        Assert.Equal(new Vector2(160 - CityGrid.StopLineSetback, 80 - 1.75f), lane.Path.End);
        Assert.Equal(StreetAxis.AlongX, lane.Axis);
    }

    [Theory]
    // An inner junction offers all three ways; a junction on the edge two; a corner only its bend.
    [InlineData(0, 1, 1, 1, 3)]
    [InlineData(1, 1, 1, 0, 2)]
    [InlineData(1, 0, 0, 0, 1)]
    public void A_lane_leads_into_every_street_of_its_junction_but_the_one_it_came_by(int c0, int r0, int c1, int r1, int ways)
    {
        var lane = s_graph.Street(new JunctionId(c0, r0), new JunctionId(c1, r1));

        Assert.Equal(ways, lane.Next.Count);
        Assert.All(lane.Next, turn => Assert.NotEqual(lane.From, turn.Next[0].To));
    }

    [Theory]
    [InlineData(TurnKind.Right, CityGrid.StopLineSetback - (CityGrid.LaneWidth / 2))]
    [InlineData(TurnKind.Left, CityGrid.StopLineSetback + (CityGrid.LaneWidth / 2))]
    [InlineData(TurnKind.Straight, 0f)]
    public void Turns_are_quarter_circles_that_meet_both_lanes_smoothly(TurnKind kind, float radius)
    {
        var lane = s_graph.Street(new JunctionId(1, 1), new JunctionId(2, 1));
        var turn = lane.Next.Single(t => t.Turn == kind);
        var exit = turn.Next[0];

        Assert.Equal(lane.Path.End, turn.Path.Start);
        Assert.Equal(exit.Path.Start, turn.Path.End);
        Assert.True(Vector2.Dot(lane.Path.DirectionAt(lane.Length), turn.Path.DirectionAt(0)) > 0.99f);
        Assert.True(Vector2.Dot(turn.Path.DirectionAt(turn.Length), exit.Path.DirectionAt(0)) > 0.99f);
        if (kind == TurnKind.Straight)
            Assert.Equal(0f, turn.Path.Curvature);
        else
            Assert.Equal(radius, 1f / MathF.Abs(turn.Path.Curvature), 2);
        // Right turns bend right (positive curvature), left turns left.
        Assert.Equal(kind == TurnKind.Right ? 1 : kind == TurnKind.Left ? -1 : 0, MathF.Sign(turn.Path.Curvature));
    }

    [Theory]
    // At junction (2, 2), the turn of a car from the west against the turn of a car from another side.
    [InlineData(TurnKind.Straight, 3, 2, TurnKind.Straight, false)]  // opposite straights keep to their lanes
    [InlineData(TurnKind.Right, 3, 2, TurnKind.Right, false)]        // opposite right turns hug their own corners
    [InlineData(TurnKind.Left, 3, 2, TurnKind.Straight, true)]       // a left turn crosses the oncoming lane
    [InlineData(TurnKind.Left, 3, 2, TurnKind.Right, true)]          // ... and merges with the oncoming right turn
    [InlineData(TurnKind.Straight, 2, 1, TurnKind.Straight, true)]   // crossing streets
    [InlineData(TurnKind.Right, 2, 3, TurnKind.Straight, true)]      // a right turn merges with the cross traffic from the left
    [InlineData(TurnKind.Right, 2, 1, TurnKind.Straight, false)]     // ... and stays clear of the cross traffic from the right
    public void Turns_that_cross_or_merge_conflict(TurnKind mine, int otherColumn, int otherRow, TurnKind theirs, bool conflict)
    {
        var junction = new JunctionId(2, 2);
        var turn = s_graph.Street(new JunctionId(1, 2), junction).Next.Single(t => t.Turn == mine);
        var other = s_graph.Street(new JunctionId(otherColumn, otherRow), junction).Next.Single(t => t.Turn == theirs);

        Assert.Equal(conflict, turn.Conflicts.Contains(other));
        Assert.Equal(conflict, other.Conflicts.Contains(turn));
    }

    [Fact]
    public void A_lane_knows_the_oncoming_lane_at_its_junction()
    {
        var lane = s_graph.Street(new JunctionId(1, 2), new JunctionId(2, 2));

        Assert.Equal(s_graph.Street(new JunctionId(3, 2), new JunctionId(2, 2)), lane.Oncoming);
        Assert.Null(s_graph.Street(new JunctionId(1, 0), new JunctionId(0, 0)).Oncoming);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 3f)]
    [InlineData(-5f, 0f)]
    public void A_point_projects_to_its_distance_along_the_lane(float along, float expected)
    {
        var lane = s_graph.Street(new JunctionId(0, 0), new JunctionId(0, 1));
        var beside = lane.Path.PointAt(Math.Max(along, 0f)) + new Vector2(0.8f, 0) + (lane.Path.DirectionAt(0) * Math.Min(along, 0f));

        Assert.Equal(expected, lane.Path.Project(beside), 3);
    }
}
