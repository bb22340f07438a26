using Curbside.Game.Modes.Parking.Planning;

namespace Curbside.Game.Tests.Parking.Planning;

/// <summary>
/// Each case is a path of turns and straights known to reach its goal: the shortest path found to
/// the same goal must really end there when rolled out, and be no longer than the known one.
/// </summary>
public class ReedsSheppTests
{
    private const float HalfPi = MathF.PI / 2f;

    public static TheoryData<string, float, float[]> KnownPaths() => new()
    {
        // Each triple of figures is one piece: the turn (1, −1 or 0), its length in radii, which is negative backwards.
        { "straight ahead", 1f, [0, 10] },
        { "straight back", 1f, [0, -5] },
        { "a quarter turn", 1f, [1, HalfPi] },
        { "a half turn the other way", 2.5f, [-1, MathF.PI] },
        { "turn, straight, turn back", 4f, [1, HalfPi, 0, 3, -1, HalfPi] },
        { "a lane change", 3.3f, [1, MathF.PI / 3, -1, MathF.PI / 3] },
        { "sideways by a cusp", 1f, [1, MathF.PI / 3, -1, MathF.PI / 3, 0, -1.732f] },
        { "backing round into a bay", 4.2f, [0, 2, -1, -HalfPi, 0, -1.5f] },
        { "a three-point turn", 3f, [1, 1.2f, -1, -1.1f, 1, 1.3f] },
        { "four pieces, two cusps", 3.8f, [1, 0.5f, -1, -1.2f, 1, 0.8f, -1, -0.4f] },
    };

    [Theory]
    [MemberData(nameof(KnownPaths))]
    public void TheShortestPath_EndsOnTheGoal_AndIsNoLongerThanAKnownOne(string name, float radius, float[] known)
    {
        // Away from the origin and at an angle, so the goal's frame is really worked out.
        var start = new PlanPose(3f, -7f, 0.7f);
        var pieces = Enumerable.Range(0, known.Length / 2).Select(i => ((int)known[2 * i], known[(2 * i) + 1])).ToList();
        var goal = Roll(start, pieces, radius);

        var paths = ReedsShepp.Paths(start, goal, radius);

        Assert.NotEmpty(paths);
        var shortest = paths.MinBy(ReedsShepp.Length)!;
        var end = Roll(start, [.. shortest.Select(s => (s.Turn, s.Length))], radius);
        Assert.True(MathF.Abs(end.X - goal.X) < 1e-2f && MathF.Abs(end.Z - goal.Z) < 1e-2f, $"{name}: ends at ({end.X}, {end.Z}), not ({goal.X}, {goal.Z})");
        Assert.True(PlanPose.HeadingGap(end.Heading, goal.Heading) < 1e-2f, $"{name}: ends facing {end.Heading}, not {goal.Heading}");
        var knownLength = pieces.Sum(p => MathF.Abs(p.Item2));
        Assert.True(ReedsShepp.Length(shortest) <= knownLength + 1e-3f, $"{name}: {ReedsShepp.Length(shortest)} radii against a known {knownLength}");
    }

    /// <summary>Rolls the pieces out on the ground, in metres, independently of the curve code.</summary>
    private static PlanPose Roll(PlanPose from, List<(int Turn, float Length)> pieces, float radius)
    {
        var pose = from;
        foreach (var (turn, length) in pieces)
            pose = pose.Roll(length * radius, turn / radius);
        return pose;
    }
}
