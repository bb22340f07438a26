/*
 * Checks tweens of position and rotation by running an engine frame by frame and looking at the
 * object between frames. Sixty frames make one second, so durations translate to exact frame
 * numbers. Most tests get their object from Build, start a tween and advance with
 * run.Host.RunFrames; those that must act in the middle of a frame call run.Start themselves and
 * add a Probe. A tween started between frames takes its first step in the next frame. The checks
 * cover landing, completion, replacement, killing, destruction and copying.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Tests.Core;
using Curbside.Platform.Tweens;

namespace Curbside.Platform.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// Components that float cannot hold exactly, compared without tolerance: a last step that
    /// merely interpolated close to the target could fail.
    /// </summary>
    private static readonly Vector3 s_target = new(1.1f, -2.3f, 7.7f);

    /// <summary>
    /// The last frame is the first one at or past the duration: 0.5 s is 30 frames, 0.41 s is 24.6
    /// and so ends on frame 25, and a zero duration still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(0.5, 30)]
    [InlineData(0.41, 25)]
    [InlineData(0.0, 1)]
    public void Tween_LandsExactlyOnItsTargets_OnTheLastFrame_AndCompletesOnce(double duration, int lastFrame)
    {
        using var run = new TestRun();
        var obj = Build(run);
        obj.Transform.LocalPosition = new Vector3(3, 3, 3);
        obj.Transform.LocalEulerAngles = new Vector3(0, 20, 0);
        var target = EulerMath.FromEuler(new Vector3(10, 200, 30));
        var completions = 0;
        var move = Tween.MoveLocal(obj.Transform, s_target, duration, Ease.Linear).OnComplete(() => completions++);
        var turn = Tween.RotateLocal(obj.Transform, target, duration).OnComplete(() => completions++);

        run.Host.RunFrames(lastFrame - 1);
        Assert.NotEqual(s_target, obj.Transform.LocalPosition);
        Assert.Equal(0, completions);

        run.Host.RunFrames(1);
        Assert.Equal(s_target, obj.Transform.LocalPosition);
        // The expected value is normalized because the transform is expected to hold a unit
        // quaternion.
        Assert.Equal(Quaternion.Normalize(target), obj.Transform.LocalRotation);
        Assert.Equal(2, completions);
        Assert.False(move.IsActive);
        Assert.False(turn.IsActive);

        // Further frames must neither move the object nor call the completions again.
        run.Host.RunFrames(10);
        Assert.Equal(s_target, obj.Transform.LocalPosition);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void TweenStartedDuringAFrame_CountsFromTheNextFrame()
    {
        using var run = new TestRun();
        SceneObject obj = null!;
        Tween? late = null;
        run.Start(e =>
        {
            // The probe updates before the object's tween driver, which already exists from a first tween.
            var probe = new SceneObject(e, "starter").AddComponent<Probe>();
            obj = new SceneObject(e, "crate");
            probe.OnUpdate = p =>
            {
                if (p.Time.FrameCount == 10)
                    late = Tween.MoveLocal(obj.Transform, s_target, 0.5);
            };
        });
        // Lasts three frames, so it is long finished when the probe starts the late tween in frame
        // 10.
        Tween.MoveLocal(obj.Transform, Vector3.One, 0.05);

        // Started in frame 10, the half-second tween takes its 30 steps in frames 11 to 40. If
        // frame 10 counted as a step, it would already be over after 39.
        run.Host.RunFrames(39);
        Assert.True(late!.IsActive);
        run.Host.RunFrames(1);
        Assert.False(late.IsActive);
        Assert.Equal(s_target, obj.Transform.LocalPosition);
    }

    [Fact]
    public void InOutSine_IsHalfwayAtHalfTime()
    {
        using var run = new TestRun();
        var obj = Build(run);
        Tween.MoveLocal(obj.Transform, new Vector3(0, 0, 10), 1.0);

        run.Host.RunFrames(15);
        // 15 of 60 frames is a progress of 0.25, which the curve turns into about 0.146, so Z is
        // near 1.46 and not the 2.5 of a linear move.
        Assert.Equal(10 * Easing.Evaluate(Ease.InOutSine, 0.25), obj.Transform.LocalPosition.Z, 4);
        run.Host.RunFrames(15);
        Assert.Equal(5, obj.Transform.LocalPosition.Z, 4);
    }

    /// <summary>
    /// The arcs are 20, 20, 20, 40 and 50 degrees. The first three cross 0 or 180, where plain
    /// interpolation of the angles could go the long way round. The last two pass the target as a
    /// negated quaternion, which is the same rotation but would lead along the long arc if its sign
    /// were not handled.
    /// </summary>
    [Theory]
    [InlineData(350, 10, false)]
    [InlineData(10, 350, false)]
    [InlineData(170, 190, false)]
    [InlineData(0, 40, true)]
    [InlineData(300, 250, true)]
    public void Rotation_TakesTheShortestArc(float fromYaw, float toYaw, bool givenAsNegatedQuaternion)
    {
        using var run = new TestRun();
        var obj = Build(run);
        obj.Transform.LocalEulerAngles = new Vector3(0, fromYaw, 0);
        var from = obj.Transform.LocalRotation;
        var to = EulerMath.FromYaw(toYaw);
        if (givenAsNegatedQuaternion)
            Tween.RotateLocal(obj.Transform, Quaternion.Negate(to), 0.5, Ease.Linear);
        else
            Tween.RotateLocal(obj.Transform, new Vector3(0, toYaw, 0), 0.5, Ease.Linear);

        var arc = AngleBetween(from, to);
        Assert.True(arc < 60, $"the short way is {arc}°");
        for (var frame = 0; frame < 30; frame++)
        {
            run.Host.RunFrames(1);
            var now = obj.Transform.LocalRotation;
            // On the short arc, the way travelled plus the way left is the arc itself.
            Assert.Equal(arc, AngleBetween(from, now) + AngleBetween(now, to), 2);
        }
        // The sum above would also hold for an object that never moved, so this checks that it
        // arrived.
        Assert.Equal(0, AngleBetween(obj.Transform.LocalRotation, to), 3);
    }

    [Fact]
    public void EulerTween_From350To10_PassesThroughZero()
    {
        using var run = new TestRun();
        var obj = Build(run);
        obj.Transform.LocalEulerAngles = new Vector3(0, 350, 0);
        Tween.RotateLocal(obj.Transform, new Vector3(0, 10, 0), 1.0);

        var yaws = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            run.Host.RunFrames(1);
            yaws.Add(obj.Transform.LocalEulerAngles.Y);
        }
        // The arc runs from 350 through 0 to 10, so a yaw is valid at either end of the circle; a
        // turn the other way would pass through 180 and fail.
        Assert.All(yaws, y => Assert.True(y is <= 10.01f or >= 349.99f, $"yaw {y} left the 20° arc"));
        // Index 29 is the 30th frame, half of the one-second tween. The middle of the arc is yaw
        // 0, which rounding may show as just under 360.
        var half = yaws[29];
        Assert.True(half < 0.01f || half > 359.99f, $"halfway yaw {half}");
    }

    [Fact]
    public void TimeScaleZero_HoldsATween_UntilTimeRunsAgain()
    {
        using var run = new TestRun();
        var obj = Build(run);
        var completed = false;
        var tween = Tween.MoveLocal(obj.Transform, s_target, 1.0).OnComplete(() => completed = true);
        run.Host.RunFrames(30);
        var held = obj.Transform.LocalPosition;

        run.Engine.Time.TimeScale = 0;
        // Twice the tween's whole length passes while time stands still, without moving or ending
        // it.
        run.Host.RunFrames(120);
        Assert.Equal(held, obj.Transform.LocalPosition);
        Assert.True(tween.IsActive);
        Assert.False(completed);

        run.Engine.Time.TimeScale = 1;
        // Half the tween ran before the pause, so exactly 30 more frames finish it; time counted
        // during the pause would show as an early end.
        run.Host.RunFrames(30);
        Assert.Equal(s_target, obj.Transform.LocalPosition);
        Assert.True(completed);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("in the frame it would end")]
    public void DestroyedObject_EndsItsTweensQuietly(string howDestroyed)
    {
        using var run = new TestRun();
        SceneObject parent = null!;
        SceneObject obj = null!;
        run.Start(e =>
        {
            // The probe updates before the tween driver, so it destroys the object ahead of the last step.
            var probe = new SceneObject(e, "destroyer").AddComponent<Probe>();
            probe.OnUpdate = p =>
            {
                // Frame 30 is where the half-second tweens would land and complete, so here the
                // destruction competes with the final step.
                if (howDestroyed == "in the frame it would end" && p.Time.FrameCount == 30)
                    Component.Destroy(obj);
            };
            parent = new SceneObject(e, "parent");
            obj = new SceneObject(e, "crate", parent);
        });
        var completions = 0;
        var move = Tween.MoveLocal(obj.Transform, s_target, 0.5).OnComplete(() => completions++);
        var turn = Tween.RotateLocal(obj.Transform, new Vector3(0, 90, 0), 0.5).OnComplete(() => completions++);
        run.Host.RunFrames(10);

        if (howDestroyed == "object")
            Component.Destroy(obj);
        else if (howDestroyed == "parent")
            Component.Destroy(parent);
        else
            Assert.True(move.IsActive);
        // Runs to frame 70, well past the end at frame 30, so a tween that had survived would have
        // completed by now.
        run.Host.RunFrames(60);

        Assert.False(move.IsActive);
        Assert.False(turn.IsActive);
        Assert.Equal(0, completions);
        // Ending quietly also means that a driver stepping a destroyed object must not cause a
        // logged error.
        Assert.DoesNotContain(run.Engine.Log.Lines, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void NewTweenOfTheSameKind_ReplacesTheRunningOne_AndLeavesOtherKindsAlone()
    {
        using var run = new TestRun();
        var obj = Build(run);
        var calls = new List<string>();
        var first = Tween.MoveLocal(obj.Transform, new Vector3(0, 0, 10), 1.0).OnComplete(() => calls.Add("first"));
        var turn = Tween.RotateLocal(obj.Transform, new Vector3(0, 90, 0), 1.0).OnComplete(() => calls.Add("turn"));
        run.Host.RunFrames(30);
        var midway = obj.Transform.LocalPosition;

        var second = Tween.MoveLocal(obj.Transform, new Vector3(4, 0, 0), 1.0).OnComplete(() => calls.Add("second"));
        // The first tween ends as soon as the second is created, before another frame runs, while
        // the rotation goes on.
        Assert.False(first.IsActive);
        Assert.True(turn.IsActive);

        // The replacement starts from where the first one left the object, not from its start.
        run.Host.RunFrames(1);
        // One frame into the eased curve covers about 0.07% of a distance of 6.4, or roughly
        // 0.004. A restart from the first tween's start would put the object about 5 units away.
        Assert.True(Vector3.Distance(midway, obj.Transform.LocalPosition) < 0.05f);

        run.Host.RunFrames(60);
        Assert.Equal(new Vector3(4, 0, 0), obj.Transform.LocalPosition);
        // The rotation ends at frame 60 and the second move at frame 90. The replaced tween is
        // missing because being replaced does not count as completing.
        Assert.Equal(["turn", "second"], calls);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void Kill_StopsWhereItIs_WithoutTheCompletion()
    {
        using var run = new TestRun();
        var obj = Build(run);
        var completed = false;
        var tween = Tween.MoveLocal(obj.Transform, s_target, 1.0).OnComplete(() => completed = true);
        run.Host.RunFrames(20);

        tween.Kill();
        var stopped = obj.Transform.LocalPosition;
        // Reaches frame 80, past frame 60 where the tween would have ended, so neither a late step
        // nor a late completion goes unnoticed.
        run.Host.RunFrames(60);

        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(stopped, obj.Transform.LocalPosition);
    }

    [Fact]
    public void Completion_MayStartTheNextTweenOfTheSameKind()
    {
        using var run = new TestRun();
        var obj = Build(run);
        var secondDone = false;
        // The inner tween is created while the outer one is completing. It must not be dropped
        // when the driver finishes with the outer one, although both are of the same kind.
        Tween.MoveLocal(obj.Transform, new Vector3(1, 0, 0), 0.25).OnComplete(() =>
            Tween.MoveLocal(obj.Transform, new Vector3(1, 1, 0), 0.25).OnComplete(() => secondDone = true));

        run.Host.RunFrames(15);
        // The first move lands on frame 15 and the second takes its first step on frame 16, so Y
        // is still 0 here; the second lands on frame 30.
        Assert.Equal(new Vector3(1, 0, 0), obj.Transform.LocalPosition);
        run.Host.RunFrames(15);
        Assert.Equal(new Vector3(1, 1, 0), obj.Transform.LocalPosition);
        Assert.True(secondDone);
    }

    /// <summary>
    /// A negative, NaN or infinite duration has no usable end time. The tween then behaves like one
    /// of zero length, landing and completing within a frame, and an error naming the object is
    /// logged.
    /// </summary>
    [Theory]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void BadDuration_IsReported_AndJumpsToTheEnd(double duration)
    {
        using var run = new TestRun();
        var obj = Build(run);
        var completed = false;
        Tween.MoveLocal(obj.Transform, s_target, duration).OnComplete(() => completed = true);

        run.Host.RunFrames(1);

        Assert.Equal(s_target, obj.Transform.LocalPosition);
        Assert.True(completed);
        Assert.Contains(run.Engine.Log.Lines, l => l.Channel == LogChannel.Error && l.Text.Contains("crate"));
    }

    [Fact]
    public void CopyOfATweeningObject_LeavesTheOriginalsTweenRunningOnce()
    {
        using var run = new TestRun();
        var obj = Build(run);
        Tween.MoveLocal(obj.Transform, new Vector3(0, 0, 10), 1.0);
        run.Host.RunFrames(30);

        var copy = run.Engine.Instantiate(obj);
        // Taken right after copying, before a frame runs, so any movement of the copy afterwards
        // would show.
        var copyStays = copy.Transform.LocalPosition;
        run.Host.RunFrames(15);

        // A second driver stepping the same tween would have finished it already.
        Assert.Equal(10 * Easing.Evaluate(Ease.InOutSine, 0.75), obj.Transform.LocalPosition.Z, 4);
        Assert.Equal(copyStays, copy.Transform.LocalPosition);
        run.Host.RunFrames(15);
        Assert.Equal(new Vector3(0, 0, 10), obj.Transform.LocalPosition);
    }

    /// <summary>
    /// Gives the angle in degrees between two rotations. The absolute value makes q and -q count as
    /// the same rotation, and the clamp keeps rounding from pushing the dot product above 1, where
    /// Acos gives NaN. For a quarter turn the dot is about 0.707, Acos gives 45 degrees, and
    /// doubling gives 90.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f);
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    /// <summary>
    /// Starts the run and returns its one object, which the callback passed to Start creates. The
    /// name "crate" matters: the bad-duration test looks for it in the log.
    /// </summary>
    private static SceneObject Build(TestRun run)
    {
        SceneObject obj = null!;
        run.Start(e => obj = new SceneObject(e, "crate"));
        return obj;
    }
}
