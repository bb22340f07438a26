using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.Parking.Planning;
using Curbside.Game.World;

namespace Curbside.Game.Tests.Parking.Planning;

/// <summary>
/// Lifts and gates open, so the planner plans through them: a gate with a hold before it, a lift
/// once the plan has crossed its trigger. A trigger the car cannot reach before the lift is refused.
/// </summary>
public class LiftsAndGatesTests
{
    public static TheoryData<int> LevelsWithLiftsOrGates() =>
        [.. Enumerable.Range(1, LevelFile.LevelCount).Where(n =>
        {
            var level = LevelScene.Installed(n);
            return level.Lifts.Count > 0 || level.Props.Any(p => p.Kind == PropKind.Gate);
        })];

    [Theory]
    [MemberData(nameof(LevelsWithLiftsOrGates))]
    public void AnInstalledLevel_WithItsRouteTakenAway_IsProvenThroughItsLiftsAndGates(int number)
    {
        var proof = LevelProver.Prove(LevelScene.Installed(number) with { Route = [] }, 0);

        Assert.True(proof.Proven, $"level {number}: {proof.Line}");
    }

    [Theory]
    [InlineData(4f, true)]
    [InlineData(16f, false)]
    public void ALiftAcrossTheOnlyWay_IsPlannedThroughOnlyWhenItsTriggerComesFirst(float triggerZ, bool proven)
    {
        var level = BarredYard(triggerZ);

        var proof = LevelProver.Prove(level, 0);

        Assert.Equal(proven, proof.Proven);
        if (!proven)
            Assert.Equal("not proven: no way into the bay found, nor onto a trigger that lifts the way open", proof.Line);
    }

    /// <summary>A wall right across the yard, its one gap shut by a pair of barrier arms; the bay beyond.</summary>
    private static ParkingLevel BarredYard(float triggerZ) => new()
    {
        Number = 1,
        Name = "Barred yard",
        Theme = new LevelTheme(TimeOfDay.Day, LevelSetting.Yard),
        Ground = new LevelArea(0, 10, 30, 40),
        Start = new LevelPose(0, 0, 0),
        Goal = new GoalBay(0, 22, 0, 3f, 6f, StopEnd.Front),
        Props = [Wall(-8.75f), Wall(8.75f)],
        Lifts = [new LiftProp(0, LiftKind.Arm, -1.25f, 10, 0, 2.5f, 1.4f), new LiftProp(1, LiftKind.Arm, 1.25f, 10, 180, 2.5f, 1.4f)],
        Triggers = [new LiftTrigger(LiftTrigger.LifterTag, 0, triggerZ, 0, 3.6f, 3f)],
        Route = [],
    };

    private static LevelProp Wall(float x) =>
        new() { Kind = PropKind.Wall, X = x, Z = 10, Width = 12.5f, Length = 0.3f, Height = 1.2f, Hurdle = true };
}
