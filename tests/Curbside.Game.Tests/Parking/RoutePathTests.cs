/*
 * Checks how RoutePath.From turns route points into stages the car drives one after another, and
 * what each stage reports. The first test follows stage boundaries and flags; the others use
 * routes that make a single stage, to check corner arcs and the speed limit along it. A point's X
 * and Z are compared as a Vector3 with height 0.
 */
using System.Numerics;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Tests.Parking;

public class RoutePathTests
{
    [Fact]
    public void Route_IsCutIntoStagesWhereTheCarTurnsRoundOrHolds()
    {
        // Cuts fall at (0, 10) and (4, 0), where direction changes, and at (4, 2), where Hold
        // splits a reverse run: four stages.
        var path = RoutePath.From(
        [
            new RoutePoint(0, 0), new RoutePoint(0, 5), new RoutePoint(0, 10),
            new RoutePoint(2, 6, Reverse: true), new RoutePoint(4, 2, Reverse: true, Hold: true), new RoutePoint(4, 0, Reverse: true),
            new RoutePoint(4, 8),
        ]);

        Assert.Equal([false, true, true, false], path.Stages.Select(s => s.Reverse));
        Assert.Equal([false, true, false, false], path.Stages.Select(s => s.HoldAtEnd));
        Assert.Equal([false, false, false, true], path.Stages.Select(s => s.IsLast));
        for (var i = 1; i < path.Stages.Count; i++)
            Assert.Equal(path.Stages[i - 1].End, path.Stages[i].Start);
        Assert.Equal(new Vector3(4, 0, 8), path.Stages[^1].End);
    }

    [Fact]
    public void CornerWithARadius_BecomesAnArcTangentToBothLegs()
    {
        // A right angle puts the tangent points one radius from the corner, at (0, 6) and (4, 10).
        var stage = RoutePath.From([new RoutePoint(0, 0), new RoutePoint(0, 10, Radius: 4), new RoutePoint(10, 10)]).Stages.Single();
        var centre = new Vector3(4, 0, 6);

        var onArc = stage.Points.Where(p => p.Z > 6.01f && p.X < 3.99f).ToList();

        Assert.NotEmpty(onArc);
        Assert.All(onArc, p => Assert.Equal(4f, Vector3.Distance(p, centre), 3));
        Assert.Contains(new Vector3(0, 0, 6), stage.Points);
        Assert.Contains(stage.Points, p => Vector3.Distance(p, new Vector3(4, 0, 10)) < 1e-3f);
        Assert.Equal(6 + (MathF.PI * 2) + 6, stage.Length, 1);
    }

    [Fact]
    public void RadiusTooBigForItsLegs_IsCutToFit()
    {
        // Legs of 3 cap the radius at 3, giving an arc of about 4.71.
        var stage = RoutePath.From([new RoutePoint(0, 0), new RoutePoint(0, 3, Radius: 20), new RoutePoint(3, 3)]).Stages.Single();

        // The arc may use the whole of each leg, no more: it still starts on the first and ends on the last.
        Assert.Equal(Vector3.Zero, stage.Start);
        Assert.Equal(new Vector3(3, 0, 3), stage.End);
        Assert.True(stage.Length < 6f);
    }

    [Fact]
    public void SpeedLimit_EasesDownToTheEndAndBeforeSlowerSegments()
    {
        var stage = RoutePath.From([new RoutePoint(0, 0), new RoutePoint(0, 20, Speed: 4), new RoutePoint(0, 30, Speed: 1)]).Stages.Single();

        Assert.Equal(4f, stage.SpeedLimitAt(2, 0.8f, 0.5f));
        // Taking 0.8 as the braking rate, one unit before the slow segment allows sqrt(1 + 2 × 0.8
        // × 1), about 1.61.
        Assert.True(stage.SpeedLimitAt(19, 0.8f, 0.5f) < 2f, "it should already be slowing for the slow segment");
        Assert.Equal(1f, stage.SpeedLimitAt(25, 0.8f, 0.5f));
        Assert.Equal(0.5f, stage.SpeedLimitAt(30, 0.8f, 0.5f), 3);
    }
}
