/*
 * Checks the transform maths, the frame clock and the world values a transform keeps. The first
 * tests pin down the angle conventions and how a child follows its parent. The clock tests feed
 * odd frame times, step lengths and time scales to Engine.RunFrame and check that the engine goes
 * on with bounded work. The last test builds the same chain of objects twice, reads world values
 * from one before changing it and not from the other, and demands equal results, so a stale kept
 * value shows up.
 */
using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Platform.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 180, 5)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        // Angles come back between 0 and 360, so 270 and 350 must not return as -90 and -10.
        var back = EulerMath.ToEuler(EulerMath.FromEuler(new Vector3(x, y, z)));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void Yaw_TurnsForwardTowardsPlusX()
    {
        using var run = new TestRun();
        var obj = new SceneObject(run.Engine, "car");
        // An unturned object faces +Z, so a quarter turn to the right should leave X at 1 and Z at
        // 0.
        obj.Transform.EulerAngles = new Vector3(0, 90, 0);
        Assert.Equal(1, obj.Transform.Forward.X, 4);
        Assert.Equal(0, obj.Transform.Forward.Z, 4);
    }

    [Fact]
    public void ChildWorldPose_FollowsItsParent_AndWorldSettersRoundTrip()
    {
        using var run = new TestRun();
        var parent = new SceneObject(run.Engine, "parent");
        parent.Transform.Position = new Vector3(10, 0, 5);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject(run.Engine, "child", parent);
        child.Transform.LocalPosition = new Vector3(0, 1, 2);

        // The parent's yaw of 90 turns the child's local Z of 2 into world X: 10 + 2 = 12. Height
        // adds 1, and Z stays at the parent's 5.
        Assert.Equal(new Vector3(12, 1, 5), Round(child.Transform.Position));

        child.Transform.Position = new Vector3(3, 4, 5);
        child.Transform.EulerAngles = new Vector3(0, 45, 0);
        Assert.Equal(new Vector3(3, 4, 5), Round(child.Transform.Position));
        Assert.Equal(45, child.Transform.EulerAngles.Y, 3);
        // World yaw 45 under a parent at 90 is -45 locally, which is reported as 315.
        Assert.Equal(315, child.Transform.LocalEulerAngles.Y, 3);
    }

    [Theory]
    [InlineData(1.0 / 60, 1.0 / 60)]
    [InlineData(5.0, GameTime.MaxRealDelta)]
    [InlineData(-1.0, 0)]
    [InlineData(double.NaN, 0)]
    public void Clock_CapsAHitch(double realDelta, double expected)
    {
        using var run = new TestRun();
        // Steps the engine directly with a chosen time. A long hitch is cut to MaxRealDelta, while
        // a negative or NaN time counts as no time at all.
        run.Engine.RunFrame(realDelta);
        Assert.Equal(expected, run.Engine.Time.UnscaledDeltaTime, 9);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-0.02)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void Clock_RefusesAStepLengthThatWouldOweEndlessSteps(double stepLength)
    {
        using var run = new TestRun();

        // The setter turns the value down and logs an error instead of throwing. With a step of
        // zero or less, a frame could never pay off the time it owes.
        run.Engine.Time.FixedDeltaTime = stepLength;

        // The previous length, one fiftieth of a second, stays in force.
        Assert.Equal(1.0 / 50.0, run.Engine.Time.FixedDeltaTime);
        Assert.True(run.Engine.Log.Contains("Physics step length must be a positive number", LogChannel.Error));
        // A frame that returns and is counted shows that the clock still works after the refusal.
        run.Engine.RunFrame(1.0 / 60);
        Assert.Equal(1, run.Engine.Time.FrameCount);
    }

    [Fact]
    public void Clock_AtAHugeTimeScale_RunsAFewStepsPerFrame_AndDropsTheRest()
    {
        using var run = new TestRun();
        var probe = run.Add<Probe>("p");
        probe.Events = run.Events;
        // An ordinary frame first, so the probe is awake and started before steps are counted.
        run.Engine.RunFrame(1.0 / 60);
        run.Events.Clear();
        run.Engine.Time.TimeScale = 1e9;

        // The largest frame time multiplied by 1e9 owes vastly more steps than a frame could run,
        // so the limit of 8 is what ends the loop.
        run.Engine.RunFrame(GameTime.MaxRealDelta);
        var first = run.Events.Count(e => e == "p:FixedUpdate");
        run.Engine.Time.TimeScale = 1;
        run.Events.Clear();
        // This frame lasts 1/60 s, less than one step of 1/50 s, so more than one step would mean
        // that old time was still owed.
        run.Engine.RunFrame(1.0 / 60);

        Assert.Equal(8, first);
        // The dropped steps are not owed later: a normal frame afterwards runs at most one.
        Assert.True(run.Events.Count(e => e == "p:FixedUpdate") <= 1);
    }

    /// <summary>Changes above a transform whose world values were already read, each with where it lands.</summary>
    private static readonly Dictionary<string, Action<(SceneObject Top, SceneObject Middle, SceneObject Leaf, SceneObject Other)>> s_changes = new()
    {
        ["top moved"] = t => t.Top.Transform.Position = new Vector3(4, 1, -7),
        ["top turned"] = t => t.Top.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.1f),
        ["middle scaled"] = t => t.Middle.Transform.LocalScale = new Vector3(2, 1, 0.5f),
        ["middle turned in the world"] = t => t.Middle.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f),
        ["middle moved and turned at once"] = t => t.Middle.Transform.SetPositionAndRotation(new Vector3(-3, 0, 2), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.8f)),
        ["leaf hung elsewhere, keeping its pose"] = t => t.Leaf.SetParent(t.Other),
        ["leaf hung elsewhere"] = t => t.Leaf.SetParent(t.Other, keepWorldPose: false),
        ["middle taken off the top"] = t => t.Middle.SetParent(null, keepWorldPose: false),
    };

    /// <summary>
    /// Hands only the names to the test runner, so each case is listed by a readable name; the test
    /// looks up the action itself.
    /// </summary>
    public static TheoryData<string> Changes => [.. s_changes.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void WorldValuesAlreadyRead_FollowEveryChangeAbove_BitForBit(string change)
    {
        using var run = new TestRun();
        var read = Chain(run.Engine);
        // Read everything first, so the world values are kept when the change comes.
        var leaf = read.Leaf.Transform;
        // Reads through the discard for the side effect: the getters fill the kept world values
        // that the change must then make stale.
        _ = (leaf.LocalToWorld, leaf.Rotation, leaf.Position, read.Middle.Transform.Rotation);
        leaf.Position = new Vector3(1, 2, 3);
        // Taken after the world position was set, so the second chain can be given this exact
        // local value. Setting its world position instead would read world values before the
        // change and spoil the comparison.
        var local = leaf.LocalPosition;
        s_changes[change](read);

        // The same chain, nothing read before the change.
        var fresh = Chain(run.Engine);
        fresh.Leaf.Transform.LocalPosition = local;
        s_changes[change](fresh);

        // Compared without a tolerance, so recalculated values must come from the same operations
        // in the same order as first-time ones.
        Assert.Equal(fresh.Leaf.Transform.LocalToWorld, leaf.LocalToWorld);
        Assert.Equal(fresh.Leaf.Transform.Rotation, leaf.Rotation);
        Assert.Equal(fresh.Leaf.Transform.Position, leaf.Position);
    }

    /// <summary>
    /// Builds top, middle and leaf as one line of descent, with other as a separate root to move
    /// things to. Both calls must give identical numbers, or the exact comparison fails for reasons
    /// unrelated to the kept values. The turned and offset parents make a missed update visible in
    /// the leaf.
    /// </summary>
    private static (SceneObject Top, SceneObject Middle, SceneObject Leaf, SceneObject Other) Chain(Engine engine)
    {
        var top = new SceneObject(engine, "top");
        top.Transform.Position = new Vector3(10, 0, 5);
        top.Transform.EulerAngles = new Vector3(0, 90, 0);
        var middle = new SceneObject(engine, "middle", top);
        middle.Transform.LocalPosition = new Vector3(0, 1, 2);
        middle.Transform.LocalEulerAngles = new Vector3(10, 30, 0);
        var leaf = new SceneObject(engine, "leaf", middle);
        leaf.Transform.LocalPosition = new Vector3(0.5f, 0, 1);
        var other = new SceneObject(engine, "other");
        other.Transform.Position = new Vector3(-2, 0, 8);
        other.Transform.EulerAngles = new Vector3(0, -45, 0);
        return (top, middle, leaf, other);
    }

    /// <summary>
    /// Rounds to three decimals so that vectors can be compared with plain equality despite small
    /// errors from the rotations.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
