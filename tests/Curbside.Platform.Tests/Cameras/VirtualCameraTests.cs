/*
 * Checks how a virtual camera follows and faces a moving object, and how its pose and field of
 * view reach the real camera. The tests share the scene from Build, change its properties once it
 * has started, and then run frames, since the results are read only after a frame has applied
 * them.
 */
using System.Numerics;
using Curbside.Platform.Cameras;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Tests.Core;

namespace Curbside.Platform.Tests.Cameras;

public class VirtualCameraTests
{
    [Fact]
    public void Follow_KeepsTheOffsetInTheTargetsFrame_AndLookAtFacesTheTarget()
    {
        using var run = new TestRun();
        var (camera, shot, car) = Build(run);
        car.Position = new Vector3(10, 0, 5);
        car.EulerAngles = new Vector3(0, 90, 0);

        run.Host.RunFrames(1);

        // Six metres behind a car heading +X is six metres towards -X.
        AssertClose(new Vector3(4, 2, 5), shot.Transform.Position);
        AssertClose(shot.Transform.Position, camera.Transform.Position);
        AssertClose(Vector3.Normalize(car.Position - camera.Transform.Position), camera.Transform.Forward);
    }

    /// <summary>
    /// The first frame lands exactly on the offset despite the damping, so the lag starts from a
    /// settled pose. The jump moves the goal from Z -6 to Z 4, and one frame later the shot must
    /// lie strictly between -6 and 3.5.
    /// </summary>
    [Fact]
    public void FollowDamping_LagsBehindAMove_ThenCatchesUp()
    {
        using var run = new TestRun();
        var (_, shot, car) = Build(run);
        shot.FollowDamping = 0.3f;
        run.Host.RunFrames(1);
        var start = shot.Transform.Position;
        Assert.Equal(new Vector3(0, 2, -6), start);

        car.Position = new Vector3(0, 0, 10);
        run.Host.RunFrames(1);
        var behind = shot.Transform.Position;
        Assert.True(behind.Z > start.Z && behind.Z < 4 - 0.5f, $"one frame after the jump the camera is at {behind}");

        run.Host.RunSeconds(4);
        AssertClose(new Vector3(0, 2, 4), shot.Transform.Position);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    [InlineData(200f)]
    public void OutOfRangeFieldOfView_IsReported_AndTheDefaultUsed(float fieldOfView)
    {
        using var run = new TestRun();
        var (camera, shot, _) = Build(run);
        shot.FieldOfView = fieldOfView;

        // Three frames with one expected log line show that the bad value is reported once, not
        // per frame.
        run.Host.RunFrames(3);

        Assert.Equal(VirtualCamera.DefaultFieldOfView, camera.FieldOfView);
        Assert.Single(run.Engine.Log.Lines, l => l.Channel == LogChannel.Error && l.Text.Contains("field of view"));
    }

    private static (Camera Camera, VirtualCamera Shot, Transform Car) Build(TestRun run)
    {
        (Camera, VirtualCamera, Transform) parts = default;
        // The parts are handed out through a captured local, which relies on Start running the
        // callback before it returns.
        run.Start(e =>
        {
            var main = new SceneObject(e, "main camera");
            var camera = main.AddComponent<Camera>();
            main.AddComponent<CameraBrain>();
            var car = new SceneObject(e, "car").Transform;
            var shot = new SceneObject(e, "chase").AddComponent<VirtualCamera>();
            shot.Follow = car;
            shot.LookAt = car;
            shot.FollowOffset = new Vector3(0, 2, -6);
            parts = (camera, shot, car);
        });
        return parts;
    }

    /// <summary>
    /// A NaN in either vector fails too, because a NaN distance is never below the tolerance.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
