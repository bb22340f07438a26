/*
 * Checks the two guides a driver sees, the arrow over the car and the corner map, by putting the
 * car at chosen spots and headings on each mode's way. The way comes from the BackOnTrack piece on
 * the mode's manager, and its last point serves as the target or bay. FlowRun starts the level and
 * places the car; YawOf and Wrapped turn directions into angles that can be compared.
 */
using System.Numerics;
using Curbside.Game.Modes.Shared;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Modes;

/// <summary>The guide: where the arrow over the car points in every mode (parking's only while the bay is out of sight), and the corner map.</summary>
public class GuideArrowTests
{
    private const float ToleranceDegrees = 3f;

    [Theory]
    [MemberData(nameof(ModeRegistryTests.ModeNames), MemberType = typeof(ModeRegistryTests))]
    public void TheArrowPointsAtTheNextPointOfTheWay_AndMovesOnAsPointsArePassed(string mode)
    {
        using var run = FlowRun.Driving(mode);
        var host = run.Host;
        var guide = run.Manager.GetComponent<GuideArrow>()!;
        var route = run.Manager.GetComponent<BackOnTrack>()!.Route;
        var car = PlayerVehicles.Of(host.Engine).Active!;
        Assert.True(route.Count >= 2, $"{mode} gives a way of {route.Count} points");

        // Each point with no later one within reach, so standing on it passes it alone; facing back, so a bay is out of sight.
        var alone = Enumerable.Range(0, route.Count - 1).Where(i => Enumerable.Range(i + 1, route.Count - i - 1)
            .All(j => Vector3.Distance(route[i], route[j]) > TrackRoute.ReachMetres * 1.5f)).ToList();
        // With no such point the loop below would run zero times and the test would pass without
        // checking anything.
        Assert.NotEmpty(alone);
        foreach (var k in alone)
        {
            var ahead = route[k + 1] - route[k];
            FlowRun.Place(host, car.Transform, route[k], YawOf(-ahead));
            // The chase camera swings round behind the car before a bay counts as out of sight.
            host.RunSeconds(1);
            // Standing on point k passes it, so the guide must already aim at the one after it.
            Assert.Equal(k + 1, guide.TargetIndex);
            Assert.True(guide.Showing, $"{mode}: no arrow at point {k}");
            var arrow = host.FindObject(GuideArrow.ObjectName)!.Transform;
            Assert.True(arrow.Position.Y > car.Transform.Position.Y + 2f, $"{mode}: the arrow is not over the car");
            // Height is dropped from the arrow's direction, so only its compass heading counts.
            // The difference is wrapped because headings of 179° and -179° are 2° apart, not 358°.
            var off = Math.Abs(Wrapped(YawOf(arrow.Forward with { Y = 0 }) - YawOf(ahead)));
            Assert.True(off < ToleranceDegrees, $"{mode}: at point {k} the arrow is {off}° off the way to point {k + 1}");
        }
    }

    [Fact]
    public void InParking_TheArrowHides_WhileTheBayIsInView()
    {
        using var run = FlowRun.Driving("parking");
        var host = run.Host;
        var guide = run.Manager.GetComponent<GuideArrow>()!;
        var route = run.Manager.GetComponent<BackOnTrack>()!.Route;
        var car = PlayerVehicles.Of(host.Engine).Active!;
        var bay = route[route.Count - 1];
        var before = route[route.Count - 2];
        // The car faces directly away from the bay here and towards it below, on the same spot, so
        // only the heading can account for the arrow showing or hiding.
        FlowRun.Place(host, car.Transform, before, YawOf(before - bay));
        host.RunSeconds(1);
        Assert.True(guide.Showing);
        FlowRun.Place(host, car.Transform, before, YawOf(bay - before));
        host.RunSeconds(1);
        Assert.False(guide.Showing);
    }

    [Theory]
    [MemberData(nameof(ModeRegistryTests.ModeNames), MemberType = typeof(ModeRegistryTests))]
    public void TheCornerMap_CoversNothingOfTheHud_AndIsNorthUp_WithTheTargetAheadOfACarSouthOfIt(string mode)
    {
        using var run = FlowRun.Driving(mode);
        var host = run.Host;
        var route = run.Manager.GetComponent<BackOnTrack>()!.Route;
        var car = PlayerVehicles.Of(host.Engine).Active!;
        var map = host.FindObject(GuideMap.ObjectName)!;
        Assert.True(map.ActiveInHierarchy, $"{mode} shows no map");
        Assert.Empty(HudOverlaps.Covering(host, map, map));

        var target = route[route.Count - 1];
        // The car stands 20 m south of the target but faces east. A map that turned with the car
        // would put the target to the left, so finding it above the middle proves north is up.
        FlowRun.Place(host, car.Transform, target - new Vector3(0, 0, 20), 90f);
        var middle = map.GetComponent<UiRect>()!.ScreenRect;
        var dot = map.FindChild("Target")!.GetComponent<UiRect>()!.ScreenRect;
        // Screen y grows downwards, so a smaller y is higher; the dot must be more than 10 px
        // above the middle.
        Assert.True(dot.Y + (dot.Height / 2) < middle.Y + (middle.Height / 2) - 10, $"{mode}: the target {dot} is not above the map's middle {middle}");
        Assert.True(Math.Abs(dot.X + (dot.Width / 2) - (middle.X + (middle.Width / 2))) < 3, $"{mode}: the target {dot} is off the map's middle {middle}");
    }

    /// <summary>
    /// Yaw in degrees from +Z towards +X, ignoring height: (0, 0, 1) gives 0 and (1, 0, 0) gives
    /// 90.
    /// </summary>
    private static float YawOf(Vector3 d) => MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;

    /// <summary>
    /// Brings a difference of two yaws into -180 up to but not including 180. Adding 540, a full
    /// turn and a half, keeps the value positive before the second remainder: 358 becomes 898, then
    /// 178, then -2.
    /// </summary>
    private static float Wrapped(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
