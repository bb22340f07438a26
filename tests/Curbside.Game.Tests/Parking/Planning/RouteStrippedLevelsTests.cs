using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.Parking.Planning;

namespace Curbside.Game.Tests.Parking.Planning;

/// <summary>
/// Every installed level without lifts or gates, its hand-written route taken away, is planned
/// afresh and the plan driven through the real physics into the bay, for every car. One class per
/// car, so the cars' runs go side by side.
/// </summary>
public abstract class RouteStrippedLevelsTests
{
    public static TheoryData<int> LevelsWithoutLiftsOrGates() =>
        [.. Enumerable.Range(1, LevelFile.LevelCount).Where(n =>
        {
            var level = LevelScene.Installed(n);
            return level.Lifts.Count == 0 && !level.Props.Any(p => p.Kind == PropKind.Gate);
        })];

    protected static void AssertProven(int number, int car)
    {
        var level = LevelScene.Installed(number) with { Route = [] };

        var proof = LevelProver.Prove(level, car);

        var kind = VehicleCatalogue.Cars[car].Kind.ToLowerInvariant();
        Assert.True(proof.Proven, $"level {number}, {kind}: {proof.Line}");
        Assert.Matches($@"^proven: parked in \d+\.\d s, [123] stars?, {kind}$", proof.Line);
        // The route driven is the one the proof hands back, for the level to keep.
        Assert.True(proof.Route.Count >= 2);
        Assert.True(level.Goal.Contains(new Vector3(proof.Route[^1].X, 0, proof.Route[^1].Z)));
    }
}

public class HatchbackProvesEveryPlainLevel : RouteStrippedLevelsTests
{
    [Theory]
    [MemberData(nameof(LevelsWithoutLiftsOrGates))]
    public void Hatchback_ParksOnAPlannedRoute(int number) => AssertProven(number, 0);
}

public class SedanProvesEveryPlainLevel : RouteStrippedLevelsTests
{
    [Theory]
    [MemberData(nameof(LevelsWithoutLiftsOrGates))]
    public void Sedan_ParksOnAPlannedRoute(int number) => AssertProven(number, 1);
}

public class SuvProvesEveryPlainLevel : RouteStrippedLevelsTests
{
    [Theory]
    [MemberData(nameof(LevelsWithoutLiftsOrGates))]
    public void Suv_ParksOnAPlannedRoute(int number) => AssertProven(number, 2);
}

public class PickupProvesEveryPlainLevel : RouteStrippedLevelsTests
{
    [Theory]
    [MemberData(nameof(LevelsWithoutLiftsOrGates))]
    public void Pickup_ParksOnAPlannedRoute(int number) => AssertProven(number, 3);
}

public class SportsCarProvesEveryPlainLevel : RouteStrippedLevelsTests
{
    [Theory]
    [MemberData(nameof(LevelsWithoutLiftsOrGates))]
    public void SportsCar_ParksOnAPlannedRoute(int number) => AssertProven(number, 4);
}
