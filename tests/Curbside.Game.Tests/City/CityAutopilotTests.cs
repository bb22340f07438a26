/*
 * Lets the autopilot drive the player's car, both over whole levels and up to an obstacle. Each
 * test builds a CityRun, loads the matching level as a CityRoute and hands that to the pilot's
 * Drive. The level test samples the car's position until the completion money arrives; the
 * obstacle test swaps in its own IClearAhead to decide how much road is free.
 */
using System.Numerics;
using Curbside.Game.Modes.City;
using Curbside.Game.Modes.Shared;
using Curbside.Platform.Core;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.City;

public class CityAutopilotTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheAutopilot_DrivesEveryLevelAlongTheLanes_AndParksInTheBay(int level)
    {
        using var run = new CityRun(level, money: 0);
        // Levels count from 0 in the run but from 1 in the loader, hence the + 1.
        var route = new CityRoute(CityLevels.Load(level + 1, run.Engine.Log));
        var pilot = run.Car.AddComponent<CityAutopilot>();
        pilot.Drive(route);
        var (lotMin, lotMax) = route.Lot.Bounds;
        var offRoad = new List<Vector3>();

        var done = run.Host.RunUntil(() =>
        {
            var p = run.Car.Transform.Position;
            var ground = new Vector2(p.X, p.Z);
            // The car park lies off the streets, so its bounds widened by 4 m on each side are
            // allowed too. The second component of ground holds the world's Z.
            var inLot = ground.X > lotMin.X - 4 && ground.Y > lotMin.Y - 4 && ground.X < lotMax.X + 4 && ground.Y < lotMax.Y + 4;
            if (!CityGrid.Standard.IsOnRoad(ground) && !inLot)
                offRoad.Add(p);
            // Pick-ups on the way pay too; only the completion pays this much.
            return run.Money >= LevelProgress.CompletionReward;
        }, 240);

        Assert.True(done, $"stopped at {run.Car.Transform.Position} after {run.Engine.Time.Time:0} s");
        Assert.Empty(offRoad);
        Assert.True(pilot.IsParked);
        Assert.DoesNotContain(run.Host.Logs, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void SomethingInTheWay_StopsTheCarShortOfIt_AndItDrivesOnOnceTheWayClears()
    {
        using var run = new CityRun(level: 1);
        var route = new CityRoute(CityLevels.Load(2, run.Engine.Log));
        var start = run.Car.Transform.Position;
        var wall = new WallAhead(start + (run.Car.Transform.Forward * 40f));
        var pilot = run.Car.AddComponent<CityAutopilot>();
        // Set before Drive, so that the pilot already sees the wall when it sets off.
        pilot.ClearAhead = wall;
        pilot.Drive(route);

        run.Host.RunSeconds(15);
        var controller = run.Car.GetComponent<VehicleController>()!;
        Assert.True(controller.Speed < 0.5f);
        var stoppedAt = Vector3.Distance(start, run.Car.Transform.Position);
        // The wall stands 40 m ahead and reports 2.5 m less, so the free way runs out at 37.5 m.
        // Stopping before 30 m would be needlessly early.
        Assert.InRange(stoppedAt, 30f, 38f);

        wall.Gone = true;
        run.Host.RunSeconds(6);
        Assert.True(Vector3.Distance(start, run.Car.Transform.Position) > stoppedAt + 20f);
    }

    /// <summary>A car stopped across the lane at one spot, until it goes.</summary>
    private sealed class WallAhead(Vector3 at) : IClearAhead
    {
        public bool Gone { get; set; }

        /// <summary>
        /// Measures along the car's heading and takes off 2.5 m: 37.5 at the start, 0 with the
        /// wall's centre 2.5 m ahead, and negative beyond that. Infinity means nothing is in the
        /// way.
        /// </summary>
        public float MetresClear(VehicleController car) =>
            Gone ? float.PositiveInfinity : Vector3.Dot(at - car.Transform.Position, car.Transform.Forward) - 2.5f;
    }
}
