using System.Numerics;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.School;
using Curbside.Game.Modes.Shared;
using Curbside.Platform.Core;
using Curbside.Platform.Input;
using Curbside.Platform.Physics;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Modes;

/// <summary>"Back on track" in every mode: where it puts the car, what it costs, when it is offered; and the school ground's edges.</summary>
public class BackOnTrackTests
{
    [Theory]
    [MemberData(nameof(ModeRegistryTests.ModeNames), MemberType = typeof(ModeRegistryTests))]
    public void AfterDrivingOff_TheKeyPutsTheCarStopped_OnTheLastPointPassed_FacingAlong_AndOnlyParkingPaysAnAttempt(string mode)
    {
        using var run = FlowRun.Driving(mode);
        var host = run.Host;
        var piece = run.Manager.GetComponent<BackOnTrack>()!;
        var route = piece.Route;
        var car = PlayerVehicles.Of(host.Engine).Active!;
        var body = car.GetComponent<PhysicsBody>()!;
        Assert.True(route.Count >= 2, $"{mode} gives a way of {route.Count} points");

        // A point along the way with no later point within reach of it, so passing it passes it alone.
        var k = Enumerable.Range(0, route.Count - 1).Last(i => Enumerable.Range(i + 1, route.Count - i - 1)
            .All(j => Vector3.Distance(route[i], route[j]) > TrackRoute.ReachMetres * 1.5f));
        // Driven there point by point: a point far on is not passed by standing on it from the start.
        for (var i = 0; i <= k; i++)
            FlowRun.Place(host, car.Transform, route[i], 0f);
        Assert.Equal(k, piece.Passed);
        Assert.Null(piece.Offer);

        var off = FarFromTheWay(route, k);
        FlowRun.Place(host, car.Transform, off, 90f);
        body.Velocity = new Vector3(8, 0, 3);
        host.RunFrames(3);
        Assert.Equal(k, piece.Passed);
        Assert.StartsWith("Off the way? Press R", piece.Offer);
        var attempts = (run.Manager as GameManager)?.currentAttempts;
        var money = run.Money;

        host.KeyDown(Key.R);
        host.RunFrames(1);
        host.KeyUp(Key.R);
        host.RunFrames(2);

        var at = car.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(route[k].X, route[k].Z)) < 0.3f, $"{mode}: the car stands at {at}, not on point {k} {route[k]}");
        Assert.True(body.Velocity.Length() < 0.3f, $"{mode}: the car still moves at {body.Velocity}");
        var along = Vector3.Normalize(route[k + 1] - route[k]);
        Assert.True(Vector3.Dot(car.Transform.Forward, along) > 0.99f, $"{mode}: the car faces {car.Transform.Forward}, the way goes {along}");
        Assert.Null(piece.Offer);
        Assert.Equal(1, host.Logs.Count(l => l.Text == BackOnTrack.LogText));
        Assert.Equal(attempts - 1, (run.Manager as GameManager)?.currentAttempts);
        Assert.Equal(mode == "parking", host.Engine.FindObjectsOfType<RuleNotice>().Any(n => n.Showing == ParkingMode.BackOnTrackText));
        Assert.Equal(money, run.Money);
    }

    [Theory]
    [MemberData(nameof(ModeRegistryTests.ModeNames), MemberType = typeof(ModeRegistryTests))]
    public void ACarHeldAgainstAWall_IsOfferedBackOnTrack_AfterFiveSecondsOfThrottle_ClearOfTheHud_AndTheHudButtonDoesIt(string mode)
    {
        using var run = FlowRun.Driving(mode);
        var host = run.Host;
        var piece = run.Manager.GetComponent<BackOnTrack>()!;
        var car = PlayerVehicles.Of(host.Engine).Active!;
        var wall = new SceneObject(host.Engine, "Test wall");
        wall.Transform.SetPositionAndRotation(car.Transform.Position + (car.Transform.Forward * 2.8f), car.Transform.Rotation);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6, 2, 1);

        // Within a second the car meets the wall; under five seconds of throttle in all, nothing is offered yet.
        host.KeyDown(Key.W);
        host.RunSeconds(1);
        Assert.True(car.GetComponent<VehicleController>()!.Speed < 1f, $"{car.GetComponent<VehicleController>()!.Speed} {car.Transform.Position} {wall.Transform.Position}");
        host.RunSeconds(3.8);
        Assert.Null(piece.Offer);
        host.RunSeconds(1.5);
        Assert.Equal("Stuck? Press R to get back on track", piece.Offer);
        var canvas = host.FindObject("BackOnTrackCanvas")!;
        Assert.Empty(HudOverlaps.Covering(host, host.FindObject("BackOnTrackPrompt")!, canvas).Select(s => s.Replace("ScreenRect", "", StringComparison.Ordinal)));
        Assert.Empty(HudOverlaps.Covering(host, host.FindObject(BackOnTrack.ButtonName)!, canvas));
        host.KeyUp(Key.W);
        host.RunSeconds(0.5);
        Assert.Null(piece.Offer);

        Assert.True(host.Press(BackOnTrack.ButtonName));
        host.RunFrames(1);
        Assert.Equal(1, host.Logs.Count(l => l.Text == BackOnTrack.LogText));
    }

    [Fact]
    public void TheSchoolGround_HasKerbsOpenAtItsJunction_AndTellsTheCarLeavingTheRoadAndTheGround()
    {
        using var run = FlowRun.Driving("school");
        var host = run.Host;
        var lesson = ((drivingmanager)run.Manager).Levels[0];
        var edge = lesson.GetComponent<SchoolEdge>()!;
        var origin = lesson.Transform.Position;
        var kerbs = lesson.Children.Where(c => c.Name == "Road kerb").ToList();
        bool KerbAt(float x, float z) => kerbs.Any(k =>
            MathF.Abs(k.Transform.Position.X - origin.X - x) <= k.Transform.LocalScale.X / 2
            && MathF.Abs(k.Transform.Position.Z - origin.Z - z) <= k.Transform.LocalScale.Z / 2);
        // Lesson 1: the straight's left edge (x -4) has a kerb, but not where the road to the left joins it (z 36 to 44).
        Assert.True(KerbAt(-4, 20));
        Assert.False(KerbAt(-4, 40));
        Assert.True(KerbAt(0, 44));

        var car = PlayerVehicles.Of(host.Engine).Active!;
        FlowRun.Place(host, car.Transform, origin + new Vector3(9, 0, 10), 0f);
        Assert.Equal(SchoolEdge.OffRoadText, edge.Notice.Showing);
        var ground = edge.Ground;
        FlowRun.Place(host, car.Transform, new Vector3(ground.X + (ground.Width / 2) - 0.5f, origin.Y, origin.Z + 10), 0f);
        Assert.Equal(SchoolEdge.EdgeText, edge.Notice.Showing);
    }

    // Beside the leg after point k, beyond the distance any mode still counts as on the way, and near no point of it.
    private static Vector3 FarFromTheWay(TrackRoute route, int k)
    {
        var along = Vector3.Normalize(route[k + 1] - route[k]);
        var across = new Vector3(along.Z, 0, -along.X);
        var candidates = from metres in new[] { 40f, 60f, 80f } from side in new[] { 1f, -1f } select route[k] + (across * side * metres);
        return candidates.First(p => route.DistanceFrom(p) > 30f);
    }
}
