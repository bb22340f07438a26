using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.Parking.Planning;
using Curbside.Game.World;

namespace Curbside.Game.Tests.Parking.Planning;

/// <summary>
/// Levels that cannot be parked are refused, each with its reason, and none of them by driving
/// into a wall: an open yard with a bay ahead of the start, spoilt one way at a time.
/// </summary>
public class LevelRefusalTests
{
    private static readonly ParkingLevel s_yard = new()
    {
        Number = 1,
        Name = "Open yard",
        Theme = new LevelTheme(TimeOfDay.Day, LevelSetting.Yard),
        Ground = new LevelArea(0, 10, 30, 40),
        Start = new LevelPose(0, 0, 0),
        Goal = new GoalBay(0, 20, 0, 3f, 6f, StopEnd.Front),
        Route = [],
    };

    public static TheoryData<string, string> Spoilt() => new()
    {
        { "walled in", "not proven: the bay is walled off: no gap lets a car in" },
        { "narrow bay", "not proven: the bay is 1.5 m wide, narrower than the hatchback (1.72 m)" },
        { "start in a wall", "not proven: the start overlaps wall 0" },
        { "car in the bay", "not proven: the hatchback does not fit in the bay: it would touch car 0" },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void AnUnparkableLevel_IsRefusedWithItsReason(string spoilt, string line)
    {
        var proof = LevelProver.Prove(Spoil(spoilt), 0);

        Assert.False(proof.Proven);
        Assert.Equal(line, proof.Line);
        Assert.Empty(proof.Route);
    }

    [Fact]
    public void AWalledInBay_SaysHowCloseTheSearchCame()
    {
        var proof = LevelProver.Prove(Spoil("walled in"), 0);

        // Up against the walls, outside them, not back at the start 20 m off.
        var closest = proof.Closest!.Value;
        Assert.InRange(MathF.Sqrt((closest.X * closest.X) + ((closest.Z - 20f) * (closest.Z - 20f))), 0f, 8f);
        Assert.True(MathF.Abs(closest.X) > 2.2f || closest.Z < 16.5f, $"the closest pose {closest} is inside the walls");
    }

    [Fact]
    public void TheOpenYard_ItselfIsProven()
    {
        var proof = LevelProver.Prove(s_yard, 0);

        Assert.True(proof.Proven, proof.Line);
    }

    private static ParkingLevel Spoil(string how) => how switch
    {
        // Four walls round the bay, a hand's breadth off its lines.
        "walled in" => s_yard with
        {
            Props =
            [
                Wall(0, 16.5f, 0, 5f), Wall(0, 23.5f, 0, 5f), Wall(-2.2f, 20f, 90, 7.5f), Wall(2.2f, 20f, 90, 7.5f),
            ],
        },
        "narrow bay" => s_yard with { Goal = s_yard.Goal with { Width = 1.5f } },
        "start in a wall" => s_yard with { Props = [Wall(0, 0.5f, 90, 3f)] },
        "car in the bay" => s_yard with { Props = [new LevelProp { Kind = PropKind.Car, X = 0.4f, Z = 20.5f, Hurdle = true, Width = 1.8f, Length = 4.5f }] },
        _ => throw new ArgumentOutOfRangeException(nameof(how)),
    };

    private static LevelProp Wall(float x, float z, float yaw, float width) =>
        new() { Kind = PropKind.Wall, X = x, Z = z, Yaw = yaw, Width = width, Length = 0.3f, Height = 1.2f, Hurdle = true };
}
