/*
 * Drives catalogue cars through the levels and judges each run from what was recorded on the way.
 * AssertParksCleanly builds a LevelDrive, runs it, then reads its ContactProbe, the car's resting
 * place, the lifts and the log. The classes derived from the base choose only which car meets
 * which level, and every run gets a fresh host of its own. One further test repeats a run to show
 * that the simulation gives the same result twice.
 */
using Curbside.Game.Content;
using Curbside.Game.Modes.Parking;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Parking;

/// <summary>
/// Every installed level can be finished: the autopilot drives its reference route through the real
/// physics, with the parking handling and tuning, and parks against the goal the way round the bay
/// asks, without touching a single hurdle or leaving the paved area. The cars are split over a few
/// classes so the runs go side by side.
/// </summary>
public abstract class LevelSolvabilityTests
{
    /// <summary>
    /// Pickup and Hatchback are indexes into VehicleCatalogue.Cars, so reordering the catalogue
    /// changes which car these tests drive.
    /// </summary>
    public const int Pickup = 3;
    public const int Hatchback = 0;
    private const double GameSecondsAllowed = 60;

    public static TheoryData<int> Levels() => [.. Enumerable.Range(1, LevelFile.LevelCount)];

    /// <summary>
    /// Pairs every level with each car that has no class of its own, so a car added to the
    /// catalogue is covered without a change here.
    /// </summary>
    public static TheoryData<int, int> LevelsForTheOtherCars()
    {
        var data = new TheoryData<int, int>();
        for (var n = 1; n <= LevelFile.LevelCount; n++)
        {
            for (var car = 0; car < VehicleCatalogue.Cars.Count; car++)
            {
                if (car is not (Pickup or Hatchback))
                    data.Add(n, car);
            }
        }
        return data;
    }

    protected static void AssertParksCleanly(ParkingLevel level, int vehicle)
    {
        using var drive = new LevelDrive(level, vehicle);

        // Returns early once the autopilot is done. Running out of game time raises nothing here;
        // it shows below as a goal never touched.
        drive.Run(GameSecondsAllowed);

        var what = $"level {level.Number}, car {vehicle}";
        // The probe also lists runs off the paved area here, so this covers both ways of losing an
        // attempt. It comes first because its message says where and when the contact happened.
        Assert.True(drive.Probe.HurdlesHit.Count == 0, $"{what} touched {string.Join("; ", drive.Probe.HurdlesHit)}");
        Assert.True(drive.Probe.TouchedGoal, $"{what} never touched the goal; it stopped at {drive.Car.Transform.Position} ({drive.Autopilot.State})");
        Assert.True(drive.Probe.ArrivedRightWayRound, $"{what} came into the bay the wrong way round for '{level.Goal.Arrive}'");
        // The position is read after the half second of settling that Run adds, so a car that
        // rolls back out of the bay fails.
        Assert.True(level.Goal.Contains(drive.Car.Transform.Position), $"{what} should have come to rest inside the bay");
        // Several triggers may share a tag, and the probe records tags only, so each tag is looked
        // for once.
        foreach (var tag in level.Triggers.Select(t => t.Tag).Distinct())
            Assert.Contains(tag, drive.Probe.TriggersEntered);
        Assert.All(drive.Built.Lifts, lift => Assert.True(lift.IsClear, $"{what}: lift {lift.Slot} never opened"));
        Assert.DoesNotContain(drive.Host.Logs, l => l.Channel == LogChannel.Error);
    }
}

public class BiggestCarParksInEveryLevel : LevelSolvabilityTests
{
    [Theory]
    [MemberData(nameof(Levels))]
    public void Pickup_ParksWithoutTouchingAHurdle(int number) => AssertParksCleanly(LevelScene.Installed(number), Pickup);

    /// <summary>
    /// The practice yard stands in for a level that cannot be loaded, so it has to be possible to
    /// finish as well.
    /// </summary>
    [Fact]
    public void PracticeYard_CanBeFinishedToo() => AssertParksCleanly(PracticeYard.Create(1), Pickup);

    /// <summary>
    /// The results are compared exactly, with no tolerance, so any randomness or dependence on real
    /// time in the simulation breaks this test.
    /// </summary>
    [Fact]
    public void SameLevelTwice_EndsInTheSamePlace()
    {
        var level = LevelScene.Installed(15);
        using var first = new LevelDrive(level, Pickup);
        first.Run(60);
        using var second = new LevelDrive(level, Pickup);
        second.Run(60);

        // Without this, two runs that both missed the goal would agree on a goal time of 0.
        Assert.True(first.Probe.TouchedGoal);
        Assert.Equal(first.Probe.GoalTime, second.Probe.GoalTime);
        Assert.Equal(first.Car.Transform.Position, second.Car.Transform.Position);
        Assert.Equal(first.Car.Transform.Rotation, second.Car.Transform.Rotation);
    }
}

public class StarterCarParksInEveryLevel : LevelSolvabilityTests
{
    [Theory]
    [MemberData(nameof(Levels))]
    public void Hatchback_ParksWithoutTouchingAHurdle(int number) => AssertParksCleanly(LevelScene.Installed(number), Hatchback);
}

public class OtherCarsParkInEveryLevel : LevelSolvabilityTests
{
    [Theory]
    [MemberData(nameof(LevelsForTheOtherCars))]
    public void Car_ParksWithoutTouchingAHurdle(int number, int vehicle) => AssertParksCleanly(LevelScene.Installed(number), vehicle);
}
