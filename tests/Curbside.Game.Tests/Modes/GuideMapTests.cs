/*
 * Checks the corner map at two levels: the strokes a mode supplies for its whole level, and the
 * ones GuideMap draws round the car. Tests of the first kind ask ModeRegistry for the map and
 * compare it with the way from BackOnTrack. The others place the car through FlowRun, then read
 * the drawn strokes or the screen positions of the car and target marks. Strokes are measured in
 * ground metres, marks in screen pixels with y running down.
 */
using System.Numerics;
using Curbside.Game.Modes;
using Curbside.Game.Modes.Shared;
using Curbside.Platform.Services;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Modes;

/// <summary>The corner map: the ground each mode gives it, drawn round the car, and which way it turns.</summary>
public class GuideMapTests
{
    /// <summary>From the map's middle to its corners, in metres: the most any drawn stroke may lie from the car.</summary>
    private const float CornerMetres = 64f;

    [Theory]
    [MemberData(nameof(ModeRegistryTests.ModeNames), MemberType = typeof(ModeRegistryTests))]
    public void TheLevelsMap_LaysRoadUnderTheWholeWay(string mode)
    {
        using var run = FlowRun.Driving(mode);
        var route = run.Manager.GetComponent<BackOnTrack>()!.Route;
        var map = ModeRegistry.All.Single(m => m.Name == mode).Map((ModeManager)run.Manager);

        var roads = map.Strokes.Where(s => s.Ink == MapInk.Road).ToList();
        Assert.NotEmpty(roads);
        for (var i = 0; i < route.Count; i++)
        {
            // The way's points are 3D, so each is first turned into the map's ground coordinates,
            // the ones strokes measure distance in.
            var at = LevelMap.Ground(route[i]);
            Assert.True(roads.Any(r => r.DistanceTo(at) < 0.5f), $"{mode}: point {i} of the way, {at}, lies on no road of the map");
        }
    }

    [Theory]
    [InlineData("city", MapInk.Bay)]
    [InlineData("school", MapInk.Bay)]
    [InlineData("drift", MapInk.Gate)]
    public void TheMapDrawsTheGroundRoundTheCar_TheRoadItStandsOn_AndTheTargetsBayOrGate(string mode, MapInk targetInk)
    {
        using var run = FlowRun.Driving(mode);
        var host = run.Host;
        var guide = run.Manager.GetComponent<GuideMap>()!;
        var route = run.Manager.GetComponent<BackOnTrack>()!.Route;
        var car = PlayerVehicles.Of(host.Engine).Active!;
        var target = route[route.Count - 1];

        foreach (var at in new[] { route[0], route[route.Count - 2] })
        {
            FlowRun.Place(host, car.Transform, at, 0f);
            // Read back from the car after placing it, because the frames that follow a placement
            // may move it off the exact point.
            var ground = LevelMap.Ground(car.Transform.Position);
            Assert.NotEmpty(guide.Drawn);
            Assert.All(guide.Drawn, s => Assert.True(s.DistanceTo(ground) <= CornerMetres, $"{mode}: {s} is drawn {s.DistanceTo(ground)} m from the car"));
            // A distance of 0 means the car is on the road stroke itself, not merely near one.
            Assert.Contains(guide.Drawn, s => s.Ink == MapInk.Road && s.DistanceTo(ground) == 0);
        }
        // Checked after the loop, while the car still stands at the last point but one, the nearer
        // of the two stops to the target along the way.
        Assert.Contains(guide.Drawn, s => s.Ink == targetInk && s.DistanceTo(LevelMap.Ground(target)) < 3f);
    }

    [Fact]
    public void TheCityMap_LeavesOutStreetsBeyondTheMapsCorners()
    {
        using var run = FlowRun.Driving("city");
        var guide = run.Manager.GetComponent<GuideMap>()!;
        var car = LevelMap.Ground(PlayerVehicles.Of(run.Host.Engine).Active!.Transform.Position);
        var map = ModeRegistry.All.Single(m => m.Name == "city").Map((ModeManager)run.Manager);

        // The extra metre leaves strokes right at the limit out of the question: only those more
        // than 65 m away must be missing.
        var far = map.Strokes.Where(s => s.DistanceTo(car) > CornerMetres + 1).ToList();
        // Without any far streets the check below would hold for a map that leaves nothing out.
        Assert.NotEmpty(far);
        Assert.DoesNotContain(guide.Drawn, far.Contains);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void AtEveryUiScale_TheMapKeepsClearOfTheSpeedDialBesideThePads_AndOfEveryOtherPiece(int percent)
    {
        using var run = FlowRun.Driving("city");
        var host = run.Host;
        var settings = host.Engine.Device.Settings;
        settings.Current.UiScale = percent;
        settings.Apply();
        host.RunFrames(2);
        // The pads must be up, or keeping clear of the dial beside them would not be tested.
        Assert.True(VehicleSettings.Of(host.Engine).PadsShown);

        var map = host.FindObject(GuideMap.ObjectName)!;
        Assert.True(map.ActiveInHierarchy);
        Assert.Empty(HudOverlaps.Covering(host, map, map));
        // The least width grows with the scale: 80 px at 100, 100 px at 125 and 120 px at 150.
        Assert.True(map.GetComponent<UiRect>()!.ScreenRect.Width >= 80 * percent / 100f);
    }

    [Theory]
    [InlineData(MapOrientation.NorthUp)]
    [InlineData(MapOrientation.HeadingUp)]
    public void HeadingUp_PutsATargetStraightAheadAboveTheCarAndOneOnItsRightToTheRight_WhileNorthUpKeepsNorthUp(MapOrientation orientation)
    {
        using var run = FlowRun.Driving("city");
        var host = run.Host;
        host.Engine.Device.Settings.Current.MapOrientation = orientation;
        var route = run.Manager.GetComponent<BackOnTrack>()!.Route;
        var car = PlayerVehicles.Of(host.Engine).Active!;
        var map = host.FindObject(GuideMap.ObjectName)!;
        var target = route[route.Count - 1];
        // Held where it is put, so no wall or car park it is put against turns it.
        car.GetComponent<Platform.Physics.PhysicsBody>()!.IsKinematic = true;

        foreach (var yaw in new[] { 0f, 90f, 135f, 200f, 290f })
        {
            var ahead = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0, MathF.Cos(yaw * MathF.PI / 180f));
            // A quarter turn clockwise seen from above: facing north (0, 0, 1) gives east (1, 0,
            // 0), and facing east gives south (0, 0, -1).
            var right = new Vector3(ahead.Z, 0, -ahead.X);
            // Screen y runs down: north-up, north (+Z) is up the map and east (+X) right; heading-up, ahead is up and right right.
            foreach (var (towards, headingUp) in new[] { (ahead, new Vector2(0, -1)), (right, new Vector2(1, 0)) })
            {
                // Stepping back from the target against the wanted direction leaves the target 20
                // m from the car in exactly that direction.
                FlowRun.Place(host, car.Transform, target - (towards * 20f), yaw);
                var middle = Middle(map.FindChild("Car")!.GetComponent<UiRect>()!.ScreenRect);
                var offset = Middle(map.FindChild("Target")!.GetComponent<UiRect>()!.ScreenRect) - middle;
                // At yaw 90 with the target ahead, heading-up expects (0, -1), straight up, while
                // north-up expects (1, 0), to the right, since ahead is then east.
                var expected = orientation == MapOrientation.HeadingUp ? headingUp : new Vector2(towards.X, -towards.Z);
                var way = Vector2.Normalize(offset);
                // Both vectors have length 1, so the dot product is the cosine of the angle
                // between them; above 0.99 allows about 8°.
                Assert.True(Vector2.Dot(way, expected) > 0.99f, $"{orientation}, heading {yaw}°: the target lies {way} of the car, not {expected}");
                // Direction alone would accept a target drawn almost on top of the car, so the
                // distance is checked too.
                Assert.True(offset.Length() > 20, $"{orientation}, heading {yaw}°: the target is {offset.Length()} px from the car");
            }
            var nose = Nose(map.FindChild("Car")!.GetComponent<Sketch>()!);
            var noseUp = orientation == MapOrientation.HeadingUp ? new Vector2(0, -1) : new Vector2(ahead.X, -ahead.Z);
            Assert.True(Vector2.Dot(Vector2.Normalize(nose), noseUp) > 0.99f, $"{orientation}, heading {yaw}°: the car's mark points {nose}, not {noseUp}");
        }
    }

    private static Vector2 Middle(ScreenRect r) => new(r.X + (r.Width / 2), r.Y + (r.Height / 2));

    // The corner of the car's mark farthest from its middle.
    private static Vector2 Nose(Sketch mark)
    {
        // Starts at the middle, so a mark with no triangles returns zero. Normalizing that gives
        // NaN, and the caller's comparison with 0.99 then fails.
        var nose = Vector2.Zero;
        for (var i = 0; i < mark.Count; i++)
        {
            foreach (var p in new[] { mark[i].A, mark[i].B, mark[i].C })
            {
                if (p.Length() > nose.Length())
                    nose = p;
            }
        }
        return nose;
    }
}
