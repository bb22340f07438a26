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

        Assert.Equal(new Vector3(12, 1, 5), Round(child.Transform.Position));

        child.Transform.Position = new Vector3(3, 4, 5);
        child.Transform.EulerAngles = new Vector3(0, 45, 0);
        Assert.Equal(new Vector3(3, 4, 5), Round(child.Transform.Position));
        Assert.Equal(45, child.Transform.EulerAngles.Y, 3);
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

        run.Engine.Time.FixedDeltaTime = stepLength;

        Assert.Equal(1.0 / 50.0, run.Engine.Time.FixedDeltaTime);
        Assert.True(run.Engine.Log.Contains("Physics step length must be a positive number", LogChannel.Error));
        run.Engine.RunFrame(1.0 / 60);
        Assert.Equal(1, run.Engine.Time.FrameCount);
    }

    [Fact]
    public void Clock_AtAHugeTimeScale_RunsAFewStepsPerFrame_AndDropsTheRest()
    {
        using var run = new TestRun();
        var probe = run.Add<Probe>("p");
        probe.Events = run.Events;
        run.Engine.RunFrame(1.0 / 60);
        run.Events.Clear();
        run.Engine.Time.TimeScale = 1e9;

        run.Engine.RunFrame(GameTime.MaxRealDelta);
        var first = run.Events.Count(e => e == "p:FixedUpdate");
        run.Engine.Time.TimeScale = 1;
        run.Events.Clear();
        run.Engine.RunFrame(1.0 / 60);

        Assert.Equal(8, first);
        // The dropped steps are not owed later: a normal frame afterwards runs at most one.
        Assert.True(run.Events.Count(e => e == "p:FixedUpdate") <= 1);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
