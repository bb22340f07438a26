using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.Parking.Planning;
using Curbside.Game.World;

namespace Curbside.Game.Tests.Parking.Planning;

/// <summary>
/// A player's bay walled along its sides and open beyond its wheel stop: the planner comes in only through the
/// bay's open end, so with that end walled too the level is refused rather than parked from behind the stop.
/// </summary>
public class WheelStopEntryTests
{
    private const float BayZ = 20f;
    private const float HalfLength = 3f;

    public static TheoryData<StopEnd, bool, string?> Bays() => new()
    {
        { StopEnd.Front, true, $"not proven: {LevelPlanner.OverTheStop}" },
        { StopEnd.Front, false, null },
        { StopEnd.Back, true, $"not proven: {LevelPlanner.OverTheStop}" },
        { StopEnd.Back, false, null },
    };

    [Theory]
    [MemberData(nameof(Bays))]
    public void ABayOpenBeyondItsStop_IsEnteredOnlyThroughItsOpenEnd(StopEnd stop, bool openEndWalled, string? refusal)
    {
        // Along the bay's heading (+z) the stop lies at the far end for Front, the near end for Back.
        var towardsStop = stop == StopEnd.Front ? 1f : -1f;
        var openEnd = BayZ - (towardsStop * (HalfLength + 0.5f));
        List<LevelProp> walls = [Wall(-2.2f, BayZ, 90, 7.5f), Wall(2.2f, BayZ, 90, 7.5f)];
        if (openEndWalled)
            walls.Add(Wall(0, openEnd, 0, 5f));
        var level = new ParkingLevel
        {
            Number = 1,
            Name = "Open beyond the stop",
            Theme = new LevelTheme(TimeOfDay.Day, LevelSetting.Yard),
            Ground = new LevelArea(0, 10, 30, 40),
            Start = new LevelPose(0, 0, 0),
            Goal = new GoalBay(0, BayZ, 0, 3f, 6f, stop),
            Props = walls,
            Route = [],
        };

        var proof = LevelProver.Prove(level, 0);

        if (refusal is not null)
        {
            Assert.False(proof.Proven);
            Assert.Equal(refusal, proof.Line);
            Assert.Empty(proof.Route);
            return;
        }
        Assert.True(proof.Proven, proof.Line);
        Assert.StartsWith("proven: parked in", proof.Line);
        // Never between the side walls beyond the stop's line: the way in is from the open end only.
        var stopLine = BayZ + (towardsStop * (HalfLength - 0.25f));
        Assert.All(proof.Route.Where(p => MathF.Abs(p.X) < 2.2f && MathF.Abs(p.Z - BayZ) < 3.75f), p => Assert.True(towardsStop * (p.Z - stopLine) < 0f, $"route point {p} is beyond the stop"));
    }

    private static LevelProp Wall(float x, float z, float yaw, float width) =>
        new() { Kind = PropKind.Wall, X = x, Z = z, Yaw = yaw, Width = width, Length = 0.3f, Height = 1.2f, Hurdle = true };
}
