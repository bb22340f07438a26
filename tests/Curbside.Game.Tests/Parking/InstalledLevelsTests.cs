/*
 * Checks the installed level files as plain data, with no scene built and no physics run. One test
 * loads the whole set through ParkingLevels.LoadAll. The theories take their numbers from Numbers
 * and read one level each through LevelScene.Installed, which fails the test at once if the file
 * does not parse. From there they work out positions on the ground plane from the level's own
 * figures: the route and bay, the chase camera's view, the ends of edge props and the wording of
 * the hint.
 */
using System.Numerics;
using Curbside.Game.Modes.Parking;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Parking;

public class InstalledLevelsTests
{
    [Fact]
    public void AllTwentyFiles_LoadWithoutFallingBack()
    {
        // A level that cannot be loaded is replaced by the practice yard and still counts in the
        // list, so the error channel of this log is what gives a fallback away.
        var log = new Log();

        var levels = ParkingLevels.LoadAll(log);

        Assert.Empty(log.Lines.Where(l => l.Channel == LogChannel.Error).Select(l => l.Text));
        Assert.Equal(LevelFile.LevelCount, levels.Count);
        // Sequence equality checks the order too: the list must run 1, 2, 3 and so on, with no gap
        // or repeat.
        Assert.Equal(Enumerable.Range(1, LevelFile.LevelCount), levels.Select(l => l.Number));
        Assert.Equal(levels.Count, levels.Select(l => l.Name).Distinct().Count());
        Assert.All(levels, l => Assert.False(string.IsNullOrWhiteSpace(l.Hint)));
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Level_KeepsItsStartRouteAndBayOnItsGround_AndItsBayFree(int number)
    {
        var level = LevelScene.Installed(number);
        var ground = level.Ground;
        // X and Z are the centre of the ground, so each side lies half a width or half a length
        // away, and a point exactly on the edge counts as on it. For the goal this looks at the
        // bay's centre, not its corners.
        bool OnGround(float x, float z) =>
            MathF.Abs(x - ground.X) <= ground.Width / 2 && MathF.Abs(z - ground.Z) <= ground.Length / 2;

        Assert.True(OnGround(level.Start.X, level.Start.Z), "start");
        Assert.True(OnGround(level.Goal.X, level.Goal.Z), "goal");
        Assert.All(level.Route, p => Assert.True(OnGround(p.X, p.Z), $"route point ({p.X}, {p.Z})"));
        Assert.NotEmpty(level.Arrows);
        // Nothing that costs an attempt may stand inside the bay the player must park in (a garage's walls ring it).
        Assert.DoesNotContain(level.Props, p => p.Hurdle && p.Kind != PropKind.Garage && level.Goal.Contains(new Vector3(p.X, 0, p.Z)));
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Level_LeavesTheChaseCameraAClearViewOfTheCarAtStart(int number)
    {
        var level = LevelScene.Installed(number);
        var start = level.Start;
        var forward = LevelMath.Direction(start.Yaw);
        var right = LevelMath.RightOf(forward);
        // Seen from the camera, a prop's top shows once it stands this far in front of it.
        var lowestSight = MathF.Tan((ChasePitch + (ChaseFieldOfView / 2)) * LevelMath.DegreesToRadians);
        bool InTheWay(Vector3 point, float height)
        {
            // The offset is split along and across the car's heading, so the check works for any
            // start yaw. The camera stands ChaseDistance behind the start, which is why that much
            // is added to get the distance from the camera.
            var offset = point - start.Position;
            var along = Vector3.Dot(offset, forward);
            var fromCamera = along + ChaseDistance;
            // The lower edge of the view dips 26 + 27.5 = 53.5°, whose tangent is about 1.35. A
            // prop 0.5 m high therefore shows from (5 - 0.5) / 1.35, about 3.3 m in front of the
            // camera, which is 4.7 m behind the car's centre. The higher the prop, the nearer to
            // the camera it already counts.
            return fromCamera >= (ChaseHeight - height) / lowestSight && along <= CarHalfLength
                && MathF.Abs(Vector3.Dot(offset, right)) <= ViewHalfWidth;
        }

        // Props lower than half a metre and kinds that are not solid are left out, so they may
        // stand behind the car.
        var tall = level.Props.Where(p => PropKinds.IsSolid(p.Kind) && p.Height >= 0.5f);

        Assert.All(tall, p => Assert.False(Footprint(p).Any(point => InTheWay(point, p.Height)),
            $"the {PropKinds.NameOf(p.Kind)} at ({p.X}, {p.Z}) stands in the chase camera's view of the car at start"));
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Level_StandsItsFencesWallsAndBarriersOnItsPavedArea(int number)
    {
        // A barrier just beyond the edge would cost a second attempt: the car leaves the paved area first.
        var level = LevelScene.Installed(number);
        var ground = level.Ground;
        // The extra centimetre absorbs float rounding for a fence whose end lies exactly on the
        // edge.
        bool OnGround(Vector3 p) =>
            MathF.Abs(p.X - ground.X) <= (ground.Width / 2) + 0.01f && MathF.Abs(p.Z - ground.Z) <= (ground.Length / 2) + 0.01f;

        var edges = level.Props.Where(p => p.Kind is PropKind.Fence or PropKind.Wall or PropKind.Barrier);

        Assert.All(edges, p =>
        {
            // Width runs across the prop's yaw, so this reaches from the centre to one end. A wall
            // 10 m wide at yaw 90 has its ends 5 m either side along Z. The thickness is not
            // checked.
            var across = LevelMath.RightOf(LevelMath.Direction(p.Yaw)) * (p.Width / 2);
            var centre = new Vector3(p.X, 0, p.Z);
            Assert.True(OnGround(centre - across) && OnGround(centre + across), $"the {PropKinds.NameOf(p.Kind)} at ({p.X}, {p.Z}) runs off the paved area");
        });
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Level_WhoseHintAsksToReverseIn_CountsOnlyACarThatBacksIn(int number)
    {
        var level = LevelScene.Installed(number);
        // The hint is matched by phrase, ignoring case, and the result must agree both ways: a bay
        // with its stop at the back fails when the hint uses none of these words. A new wording
        // for reversing has to be added here.
        var asksToReverse = level.Hint.Contains("reverse", StringComparison.OrdinalIgnoreCase)
            || level.Hint.Contains("back the car", StringComparison.OrdinalIgnoreCase)
            || level.Hint.Contains("back into", StringComparison.OrdinalIgnoreCase);

        Assert.Equal(asksToReverse, level.Goal.Stop == StopEnd.Back);
        Assert.Equal(asksToReverse ? Arrival.Reverse : Arrival.Any, level.Goal.Arrive);
    }

    public static TheoryData<int> Numbers() => [.. Enumerable.Range(1, LevelFile.LevelCount)];

    // The parking chase camera (as the gameplay scene sets it up), half the longest car, and half
    // the strip behind and under the car that nothing tall may cross.
    private const float ChaseDistance = 8f;
    private const float ChaseHeight = 5f;
    private const float ChasePitch = 26f;
    private const float ChaseFieldOfView = 55f;
    private const float CarHalfLength = 2.6f;
    private const float ViewHalfWidth = 1.5f;

    /// <summary>Points every 0.1 m over a prop's footprint.</summary>
    private static IEnumerable<Vector3> Footprint(LevelProp p)
    {
        var forward = LevelMath.Direction(p.Yaw);
        var right = LevelMath.RightOf(forward);
        var centre = new Vector3(p.X, 0, p.Z);
        for (var x = -p.Width / 2; x <= p.Width / 2; x += 0.1f)
        {
            // Steps start at the near edge and may end up to 0.1 m short of the far one: a length
            // of 0.25 gives -0.125, -0.025 and 0.075.
            for (var z = -p.Length / 2; z <= p.Length / 2; z += 0.1f)
                yield return centre + (right * x) + (forward * z);
            // Adds the centre line, which the steps can miss: a length of 0.3 gives -0.15, -0.05,
            // 0.05 and 0.15, but never 0.
            yield return centre + (right * x);
        }
    }
}
