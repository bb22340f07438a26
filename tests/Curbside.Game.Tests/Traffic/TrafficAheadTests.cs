using System.Numerics;
using Curbside.Game.Modes.City;
using Curbside.Game.Scenes;
using Curbside.Game.Traffic;
using Curbside.Platform.Core;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Traffic;

public class TrafficAheadTests
{
    /// <summary>
    /// The player's car is turned to face a traffic car near the next junction, as it faces one half
    /// way round a corner: a car in its own lane is in the way, and so is an oncoming one on the move,
    /// but one standing queued in the oncoming lane is not.
    /// </summary>
    [Theory]
    [InlineData(false, 52f, 0, true)]
    [InlineData(true, 4f, 0, false)]
    [InlineData(true, 10f, 0, false)]
    [InlineData(true, 4f, 3, true)]
    public void A_car_in_the_way_counts_but_one_queued_in_the_oncoming_lane_does_not(bool oncoming, float along, double seconds, bool counts)
    {
        using var run = new TrafficRun(cars: 2);
        var (from, to, _) = TrafficYardScene.PlayerSpot;
        var graph = run.Traffic.Graph;
        var street = oncoming ? graph.Street(to, from) : graph.Street(from, to);
        var car = run.Drivers[0];
        run.Traffic.Place(car, street, along);
        run.Traffic.Place(run.Drivers[1], graph.Street(new JunctionId(0, 0), new JunctionId(1, 0)), 10f);
        run.Host.RunFrames(1);
        run.Host.RunSeconds(seconds);
        var player = run.Yard.Player;
        var at = CityGrid.LanePoint(from, to, 50f);
        player.Transform.Position = new Vector3(at.X, 0, at.Y);
        var to3 = new Vector3(car.Position.X, 0, car.Position.Y) - player.Transform.Position;
        player.Transform.EulerAngles = new Vector3(0, MathF.Atan2(to3.X, to3.Z) * 180f / MathF.PI, 0);
        var ahead = new SceneObject(run.Host.Engine, "Ahead").AddComponent<TrafficAhead>();
        ahead.Traffic = [run.Traffic];

        var clear = ahead.MetresClear(player.GetComponent<VehicleController>()!);

        Assert.Equal(counts, float.IsFinite(clear));
    }
}
