/*
 * Checks how a CameraBrain picks among virtual cameras and moves the real camera to the chosen
 * one. The enabled camera with the highest priority wins and the one enabled last wins a tie; a
 * change of winner starts a blend of position, rotation and field of view, or a cut when the blend
 * length is no use. Rig builds the same two shots for all tests, and they then alter priorities or
 * switch cameras off, run frames and read the real camera. Frames last 1/60 s, so 30 of them are
 * half a second.
 */
using System.Numerics;
using Curbside.Platform.Cameras;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Tests.Core;

namespace Curbside.Platform.Tests.Cameras;

public class CameraBrainTests
{
    [Theory]
    [InlineData(10, 20, "b")]
    [InlineData(20, 10, "a")]
    [InlineData(5, 5, "b")]
    public void HighestPriority_IsShown_AndATieGoesToTheLaterEnabled(int priorityA, int priorityB, string expected)
    {
        using var run = new TestRun();
        var rig = Rig.Build(run, priorityA, priorityB);

        run.Host.RunFrames(1);

        var shot = expected == "a" ? rig.A : rig.B;
        Assert.Same(shot, rig.Brain.LiveCamera);
        // The rig has the default blend length here, yet the first shot is taken at once: there is
        // no earlier one to blend from.
        Assert.False(rig.Brain.IsBlending);
        Assert.Equal(shot.Transform.Position, rig.Camera.Transform.Position);
        Assert.Equal(shot.FieldOfView, rig.Camera.FieldOfView);
    }

    [Fact]
    public void Tie_GoesToTheCameraEnabledOrActivatedMostRecently()
    {
        using var run = new TestRun();
        var rig = Rig.Build(run, 5, 5, blendSeconds: 0);
        run.Host.RunFrames(1);
        Assert.Same(rig.B, rig.Brain.LiveCamera);

        // Going off and on again makes A the latest enabled, though B was made after it.
        // Activating B's object below has to count in the same way.
        rig.A.Enabled = false;
        rig.A.Enabled = true;
        run.Host.RunFrames(1);
        Assert.Same(rig.A, rig.Brain.LiveCamera);

        rig.B.GameObject.SetActive(false);
        rig.B.GameObject.SetActive(true);
        run.Host.RunFrames(1);
        Assert.Same(rig.B, rig.Brain.LiveCamera);
        // With a blend length of 0 the pose arrives in the same frame as the switch.
        Assert.Equal(rig.B.Transform.Position, rig.Camera.Transform.Position);
    }

    [Fact]
    public void PrioritySwitch_BlendsPoseAndFieldOfView_OverBlendSeconds()
    {
        using var run = new TestRun();
        var rig = Rig.Build(run, 20, 10, blendSeconds: 1.0);
        run.Host.RunFrames(1);
        Assert.Equal(rig.A.Transform.Position, rig.Camera.Transform.Position);

        rig.B.Priority = 30;
        run.Host.RunFrames(30);

        // InOutSine is exactly halfway at half time.
        Assert.True(rig.Brain.IsBlending);
        // Halfway between (0, 5, -10) and (20, 3, 0) is (10, 4, -5); likewise 50 and 70 degrees of
        // view give 60, and yaws of 0 and 90 give 45.
        AssertClose(Vector3.Lerp(rig.A.Transform.Position, rig.B.Transform.Position, 0.5f), rig.Camera.Transform.Position);
        Assert.Equal((rig.A.FieldOfView + rig.B.FieldOfView) / 2, rig.Camera.FieldOfView, 3);
        Assert.Equal(45, rig.Camera.Transform.EulerAngles.Y, 2);

        run.Host.RunFrames(30);
        Assert.False(rig.Brain.IsBlending);
        Assert.Equal(rig.B.Transform.Position, rig.Camera.Transform.Position);
        Assert.Equal(rig.B.FieldOfView, rig.Camera.FieldOfView);
        // A quaternion and its negative are the same rotation, so the absolute value of the dot
        // product is compared with 1.
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(rig.B.Transform.Rotation, rig.Camera.Transform.Rotation)), 5);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Blend_RunsOnRealTime_UnlessToldToUseScaledTime(bool useScaledTime, bool finishesWhilePaused)
    {
        using var run = new TestRun();
        var rig = Rig.Build(run, 20, 10, blendSeconds: 1.0);
        rig.Brain.UseScaledTime = useScaledTime;
        run.Host.RunFrames(1);

        // Scaled time stands still from here while real time runs on. The 90 frames are 1.5 s,
        // longer than the 1 s blend, so a brain on real time must be done.
        run.Engine.Time.TimeScale = 0;
        rig.B.Priority = 30;
        run.Host.RunFrames(90);

        // On scaled time the blend has begun but made no headway, so the camera is still at A's
        // place and the brain still reports a blend.
        var expected = finishesWhilePaused ? rig.B.Transform.Position : rig.A.Transform.Position;
        Assert.Equal(expected, rig.Camera.Transform.Position);
        Assert.Equal(!finishesWhilePaused, rig.Brain.IsBlending);
    }

    [Theory]
    [InlineData(0.0, false)]
    [InlineData(-1.0, true)]
    [InlineData(double.NaN, true)]
    public void ZeroOrBadBlendLength_Cuts(double blendSeconds, bool reported)
    {
        using var run = new TestRun();
        var rig = Rig.Build(run, 20, 10, blendSeconds);
        run.Host.RunFrames(1);

        rig.B.Priority = 30;
        // One frame is enough to tell a cut from a blend, which would have barely left A by now.
        run.Host.RunFrames(1);

        Assert.Equal(rig.B.Transform.Position, rig.Camera.Transform.Position);
        // Zero is a proper way to ask for a cut and is not reported; a negative length or NaN also
        // cuts, but leaves an error line.
        Assert.Equal(reported, run.Engine.Log.Lines.Any(l => l.Channel == LogChannel.Error && l.Text.Contains("blend length")));
    }

    [Fact]
    public void DisabledBrain_LeavesTheCameraWhereItIs()
    {
        using var run = new TestRun();
        var rig = Rig.Build(run, 20, 10, blendSeconds: 0);
        run.Host.RunFrames(1);

        rig.Brain.Enabled = false;
        // The camera is moved by hand after the brain is off. Then both reasons for it to move are
        // supplied, a new top priority and a shift of the shot shown, and neither may reach it.
        rig.Camera.Transform.Position = new Vector3(7, 7, 7);
        rig.Camera.FieldOfView = 33;
        rig.B.Priority = 30;
        rig.A.Transform.Position = new Vector3(-9, 0, 0);
        run.Host.RunFrames(60);

        Assert.Equal(new Vector3(7, 7, 7), rig.Camera.Transform.Position);
        Assert.Equal(33, rig.Camera.FieldOfView);
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void TopCameraGoingAway_HandsOverToTheNext(string how)
    {
        using var run = new TestRun();
        var rig = Rig.Build(run, 10, 20, blendSeconds: 0.5);
        run.Host.RunFrames(1);
        Assert.Same(rig.B, rig.Brain.LiveCamera);

        if (how == "deactivated")
            rig.B.GameObject.SetActive(false);
        else if (how == "disabled")
            rig.B.Enabled = false;
        else
            Component.Destroy(rig.B.GameObject);
        // One frame is enough for the brain to notice the loss, whichever way B went, and to start
        // blending from where the camera was.
        run.Host.RunFrames(1);
        Assert.Same(rig.A, rig.Brain.LiveCamera);
        Assert.True(rig.Brain.IsBlending);

        // Half a second is the whole blend length, on top of the frame already run, so the camera
        // must have arrived.
        run.Host.RunSeconds(0.5);
        Assert.Equal(rig.A.Transform.Position, rig.Camera.Transform.Position);
    }

    [Fact]
    public void NoVirtualCamera_LeavesTheCameraAlone()
    {
        using var run = new TestRun();
        var rig = Rig.Build(run, 10, 20);
        // Both go off before the first frame counted here, so the brain has nothing to show and
        // must not touch the pose set below.
        rig.A.Enabled = false;
        rig.B.Enabled = false;
        rig.Camera.Transform.Position = new Vector3(1, 2, 3);

        run.Host.RunFrames(5);

        Assert.Equal(new Vector3(1, 2, 3), rig.Camera.Transform.Position);
        Assert.Null(rig.Brain.LiveCamera);
    }

    /// <summary>A main camera with a brain and two shots: A faces yaw 0, B yaw 90, with different places and lenses.</summary>
    private sealed record Rig(CameraBrain Brain, Camera Camera, VirtualCamera A, VirtualCamera B)
    {
        /// <summary>
        /// The scene is made in the start callback, which has to run before the return, or the rig
        /// would still be null. B is made after A, and the tie tests count on that order.
        /// </summary>
        public static Rig Build(TestRun run, int priorityA, int priorityB, double blendSeconds = CameraBrain.DefaultBlendSeconds)
        {
            Rig rig = null!;
            run.Start(e =>
            {
                var main = new SceneObject(e, "main camera");
                var camera = main.AddComponent<Camera>();
                var brain = main.AddComponent<CameraBrain>();
                brain.BlendSeconds = blendSeconds;
                var a = Shot(e, "a", priorityA, new Vector3(0, 5, -10), 0, 50);
                var b = Shot(e, "b", priorityB, new Vector3(20, 3, 0), 90, 70);
                rig = new Rig(brain, camera, a, b);
            });
            return rig;
        }

        private static VirtualCamera Shot(Engine e, string name, int priority, Vector3 position, float yaw, float fieldOfView)
        {
            var obj = new SceneObject(e, name);
            obj.Transform.Position = position;
            obj.Transform.EulerAngles = new Vector3(0, yaw, 0);
            var shot = obj.AddComponent<VirtualCamera>();
            shot.Priority = priority;
            shot.FieldOfView = fieldOfView;
            return shot;
        }
    }

    /// <summary>
    /// Blended positions carry float error, so a millimetre is allowed; poses at the end of a blend
    /// are compared exactly instead.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
