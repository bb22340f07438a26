/*
 * Checks the built city against its own grid by casting rays through the physics of a headless
 * run. One test looks outward from the outer streets for a closed ring of buildings; the other
 * takes every level's route and checks its start, its bay and the way in.
 */
using System.Numerics;
using Curbside.Game.Modes.City;

namespace Curbside.Game.Tests.City;

public class CityWorldTests
{
    [Fact]
    public void BeyondEveryOuterStreet_AWallOfBuildingsStands_SoNoCarLeavesTheCity()
    {
        using var run = new CityRun();
        // The coordinate of the last street, used for X and Z alike, so the check counts on as
        // many rows as columns.
        var far = (CityGrid.Standard.Columns - 1) * CityGrid.BlockPitch;
        var gaps = new List<string>();

        // Starting 4 before the first street and ending 4 past the last takes in the corners.
        for (var along = -4f; along <= far + 4f; along += 4f)
        {
            foreach (var (from, outward) in new[]
                     {
                         (new Vector3(along, 0, 0), -Vector3.UnitZ), (new Vector3(along, 0, far), Vector3.UnitZ),
                         (new Vector3(0, 0, along), -Vector3.UnitX), (new Vector3(far, 0, along), Vector3.UnitX),
                     })
            {
                // Misses are collected rather than asserted at once, so one failure lists all the
                // gaps.
                if (!run.Engine.Physics.Raycast(from, outward, 12f, out _))
                    gaps.Add($"{from} towards {outward}");
            }
        }

        Assert.Empty(gaps);
    }

    [Fact]
    public void EveryLevelsStartAndBay_AreOnTheStreetsAndInItsCarPark_WithNothingSolidOnThem()
    {
        using var run = new CityRun();
        foreach (var level in CityLevels.LoadAll(run.Engine.Log))
        {
            var route = new CityRoute(level);
            Assert.True(CityGrid.Standard.IsOnRoad(new Vector2(route.Start.X, route.Start.Z)), $"{level.Name}: start off the road");
            var bay = route.Lot.Bay(0);
            var (min, max) = route.Lot.Bounds;
            // The bounds are flat vectors, so their Y is compared with the bay's Z.
            Assert.InRange(bay.X, min.X, max.X);
            Assert.InRange(bay.Z, min.Y, max.Y);
            // Nothing solid between the drive and the bay: the way in is open.
            var kerb = route.Lot.Kerb;
            Assert.False(run.Engine.Physics.Raycast(kerb, route.Lot.Inward, Vector3.Distance(kerb, bay), out var hit),
                $"{level.Name}: the way into the bay is blocked by {(hit.Collider?.GameObject.Name ?? "?")}");
        }
    }
}
