/*
 * Tests each camera component alone, on a small stage with a camera, a target and simulated input.
 * CameraStage builds the scene through a callback, moves fingers with Swipe and Fingers, and
 * starts the camera 5 units from the target, which is why 5 returns in so many checks. Frames last
 * a sixtieth of a second, so expected steps can be worked out by hand. The mover and the drag
 * controls read the static PlayerSelectionController.currentPlayer, which their tests set before
 * running frames or calling a handler.
 */
using System.Numerics;
using Curbside.Game.Garage;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;

namespace Curbside.Game.Tests.Garage;

/// <summary>The showroom cameras, each on a bare stage: the glide, the turntable, the orbits and their limits.</summary>
public class ShowroomCameraTests
{
    /// <summary>
    /// MoverStage assigns two viewpoints, for indexes 0 and 1. With 5 or -1 there is nothing to
    /// glide to, and the camera must neither move nor throw.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void TheMover_WithNoViewpointForTheSelectedIndex_LeavesTheCameraStill(int selected)
    {
        using var stage = MoverStage(new Vector3(30, 0, 0), moveSpeed: 10f);
        PlayerSelectionController.currentPlayer = selected;
        var before = stage.Camera.Transform.Position;

        stage.Host.RunFrames(10);

        Assert.Equal(before, stage.Camera.Transform.Position);
    }

    [Fact]
    public void TheMover_GlidesAtItsSpeed_TakesTheViewpointsTurnAtOnce_AndLandsWithinOneStep()
    {
        using var stage = MoverStage(new Vector3(1, 0, 0), moveSpeed: 10f);
        PlayerSelectionController.currentPlayer = 1;

        stage.Host.RunFrames(1);

        // At speed 10 a frame covers 10 / 60, about 0.167 units, while the viewpoint's turn of 90
        // degrees is taken whole in the first frame.
        Assert.Equal(10f / 60f, stage.Camera.Transform.Position.X, 4);
        Assert.Equal(90f, stage.Camera.Transform.EulerAngles.Y, 2);
        // Six frames of 10 / 60 make the full unit. The position must then equal the viewpoint
        // exactly, with no rounding remainder.
        stage.Host.RunFrames(5);
        Assert.Equal(new Vector3(1, 0, 0), stage.Camera.Transform.Position);
    }

    [Fact]
    public void TheMover_LandsOnAViewpointCloserThanOneStep_InOneFrame()
    {
        // 0.05 is less than one step of 0.167, so a mover that took full steps would overshoot and
        // swing around the point.
        using var stage = MoverStage(new Vector3(0.05f, 0, 0), moveSpeed: 10f);
        PlayerSelectionController.currentPlayer = 1;

        stage.Host.RunFrames(1);

        Assert.Equal(new Vector3(0.05f, 0, 0), stage.Camera.Transform.Position);
    }

    [Fact]
    public void TheTurntable_IdlesAtATenthOfADegreeAStep_AndKeepsItsDistance()
    {
        using var stage = new CameraStage((camera, target) => camera.AddComponent<CameraMovement>().vehicleRoot = target);
        var movement = stage.Camera.GetComponent<CameraMovement>()!;

        // Four seconds give the turning rate and the field of view time to settle at their idle
        // values.
        stage.Host.RunSeconds(4);

        Assert.Equal(0.1f, movement.TurnPerStep, 3);
        Assert.Equal(60f, stage.FieldOfView, 1);
        // The distance is measured from the origin, round which the camera turns; a turn must not
        // change it.
        Assert.Equal(5f, stage.Camera.Transform.Position.Length(), 3);
    }

    [Theory]
    [InlineData(50f)]
    [InlineData(-50f)]
    public void ASwipe_TurnsAtMostTwiceTheSpeedAStep_AndNarrowsTheView(float pixelsPerFrame)
    {
        using var stage = new CameraStage((camera, target) => camera.AddComponent<CameraMovement>().vehicleRoot = target);
        var movement = stage.Camera.GetComponent<CameraMovement>()!;
        var fastest = 0f;

        for (var k = 0; k < 360; k++)
        {
            // Each call begins where the last one ended, so 360 single-frame swipes form one
            // unbroken drag. At 50 pixels the second starts at x = 650.
            stage.Swipe(new Vector2(pixelsPerFrame, 0), 1, new Vector2(600 + (k * pixelsPerFrame), 400));
            // The peak is taken over all frames, so a brief overshoot past 10 cannot hide behind a
            // correct final value.
            fastest = MathF.Max(fastest, MathF.Abs(movement.TurnPerStep));
        }

        Assert.InRange(fastest, 9.9f, 10f);
        Assert.Equal(MathF.Sign(pixelsPerFrame), MathF.Sign(movement.TurnPerStep));
        // The view narrows from 60 towards 50 degrees, and comes within 0.1 of it by the end.
        Assert.InRange(stage.FieldOfView, 50f, 50.1f);
    }

    [Fact]
    public void ASecondFinger_SendsTheTurntableBackToIdle_AndAFingerHeldStillKeepsTheRate()
    {
        using var stage = new CameraStage((camera, target) => camera.AddComponent<CameraMovement>().vehicleRoot = target);
        var movement = stage.Camera.GetComponent<CameraMovement>()!;
        stage.Swipe(new Vector2(40, 0), 60);
        var swiping = movement.TurnPerStep;

        // The finger stays where the swipe ended, at 600 + 60 * 40 = 3000. Any other point would
        // count as another move.
        stage.Fingers(new Vector2(600 + (60 * 40), 400));
        stage.Host.RunFrames(30);
        // Exact equality: a finger that is down but still must not let the rate fade at all.
        Assert.Equal(swiping, movement.TurnPerStep);

        // With two fingers down the turntable takes no swipe and eases back to 0.1 degrees a step
        // and a view of 60.
        stage.Fingers(new Vector2(600, 400), new Vector2(900, 400));
        stage.Host.RunSeconds(6);
        Assert.Equal(0.1f, movement.TurnPerStep, 3);
        Assert.InRange(stage.FieldOfView, 59.9f, 60f);
    }

    [Fact]
    public void TheCameraButtons_FreezeTheTurntable_AndResumeItAtItsLastRate()
    {
        using var stage = new CameraStage((camera, target) =>
        {
            camera.AddComponent<CameraMovement>().vehicleRoot = target;
            camera.AddComponent<CameraCtrl>().cm = camera;
        });
        var ctrl = stage.Camera.GetComponent<CameraCtrl>()!;
        stage.Host.RunSeconds(3);
        // The rate is kept from before the freeze, so the last check can tell a resumed turntable
        // from one that starts anew.
        var rate = stage.Camera.GetComponent<CameraMovement>()!.TurnPerStep;

        ctrl.WheelCam();
        var frozen = stage.Yaw;
        stage.Host.RunSeconds(1);
        Assert.Equal(frozen, stage.Yaw);

        ctrl.MainCam();
        // Only one frame runs after resuming: enough to see the camera turn, too short for the
        // rate to build up again from nothing.
        stage.Host.RunFrames(1);
        Assert.NotEqual(frozen, stage.Yaw);
        Assert.Equal(rate, stage.Camera.GetComponent<CameraMovement>()!.TurnPerStep, 4);
    }

    [Fact]
    public void TheTouchOrbit_LevelsATiltedCameraOnTheFirstMove_WithoutTurningIt()
    {
        // The start is 5 units away at a tilt of 30 degrees: 5 * sin 30 = 2.5 up and 5 * cos 30 =
        // 4.33 back.
        using var stage = new CameraStage((camera, target) =>
        {
            camera.Transform.EulerAngles = new Vector3(30, 0, 0);
            camera.AddComponent<MobileCameraOrbit>().target = target;
        }, new Vector3(0, 2.5f, -4.33f));

        // A single move: it brings the pitch to 0 and puts the camera level at (0, 0, -5), but its
        // 40 pixels turn nothing.
        stage.Swipe(new Vector2(0, -40), 1);

        var orbit = stage.Camera.GetComponent<MobileCameraOrbit>()!;
        Assert.Equal(0f, orbit.Pitch);
        Assert.Equal(Vector3.Zero, stage.Camera.Transform.EulerAngles);
        Assert.Equal(new Vector3(0, 0, -5), Round(stage.Camera.Transform.Position));
    }

    [Fact]
    public void TheTouchOrbit_NeverJumpsBetweenTwoGestures()
    {
        using var stage = new CameraStage((camera, target) => camera.AddComponent<MobileCameraOrbit>().target = target);
        stage.Swipe(new Vector2(30, 0), 10);
        // Lifts the finger for a frame, which ends the first gesture at x = 600 + 10 * 30 = 900.
        stage.Fingers();
        stage.Host.RunFrames(1);
        var yaw = stage.Yaw;

        // The next gesture starts far away: its first move turns nothing.
        stage.Swipe(new Vector2(5, 0), 1, new Vector2(100, 700));

        Assert.Equal(yaw, stage.Yaw, 3);
        Assert.Equal(new Vector2(100, 700), stage.Camera.GetComponent<MobileCameraOrbit>()!.GestureStart);
    }

    /// <summary>
    /// Screen y grows downwards, so the upward amount is negated for the swipe. The 200 frames of
    /// 60 pixels push well past both limits, and the pitch must equal 80 or -80 exactly.
    /// </summary>
    [Theory]
    [InlineData(-60f, 80f)]
    [InlineData(60f, -80f)]
    public void TheTouchOrbit_StopsAtItsPitchLimits(float pixelsUpwardsPerFrame, float pitch)
    {
        using var stage = new CameraStage((camera, target) => camera.AddComponent<MobileCameraOrbit>().target = target);

        stage.Swipe(new Vector2(0, -pixelsUpwardsPerFrame), 200);

        Assert.Equal(pitch, stage.Camera.GetComponent<MobileCameraOrbit>()!.Pitch);
        // Held at its limit, the camera must still keep its distance from the target.
        Assert.Equal(5f, Vector3.Distance(stage.Camera.Transform.Position, stage.Target.Position), 3);
    }

    /// <summary>
    /// Positive notches zoom in to 2 units, negative ones out to 10. The whole scroll arrives in
    /// one frame, so the limit has to hold for a single large step.
    /// </summary>
    [Theory]
    [InlineData(1000f, 2f)]
    [InlineData(-1000f, 10f)]
    public void TheMouseOrbitsZoom_StaysInsideItsLimits_HoweverFarTheWheelTurns(float notches, float distance)
    {
        using var stage = new CameraStage((camera, target) => camera.AddComponent<CameraController>().target = target);

        stage.Host.Engine.Input.AddScroll(notches);
        stage.Host.RunFrames(1);

        Assert.Equal(distance, stage.Camera.GetComponent<CameraController>()!.ZoomDistance);
        // The camera must stand at the new distance in the same frame, not only have it stored.
        Assert.Equal(distance, Vector3.Distance(stage.Camera.Transform.Position, stage.Target.Position), 3);
    }

    [Fact]
    public void TheMouseOrbit_TurnsRoundTheTargetWhileTheButtonIsHeld_AndStopsAtItsTiltLimit()
    {
        using var stage = new CameraStage((camera, target) =>
        {
            var orbit = camera.AddComponent<CameraController>();
            orbit.target = target;
            orbit.maxVerticalAngle = 40f;
        });
        // The pointer is placed first and pressed on the same spot, so the drag starts with no
        // movement.
        stage.Host.PointerMove(600, 400);
        stage.Host.RunFrames(1);
        stage.Host.PointerDown(600, 400);
        stage.Host.RunFrames(1);

        stage.Host.PointerMove(645, 400);
        stage.Host.RunFrames(1);
        // 45 pixels turn the camera 90 degrees, or 2 degrees a pixel, which takes it from (0, 0,
        // -5) to (-5, 0, 0).
        Assert.Equal(90f, stage.Yaw, 2);
        Assert.Equal(new Vector3(-5, 0, 0), Round(stage.Camera.Transform.Position));

        // Down the screen lifts the camera over the car, as far as the limit.
        stage.Host.PointerMove(645, 700);
        stage.Host.RunFrames(1);
        Assert.Equal(40f, stage.Camera.Transform.EulerAngles.X, 2);
        Assert.Equal(5f, Vector3.Distance(stage.Camera.Transform.Position, stage.Target.Position), 3);

        stage.Host.PointerUp();
        // A long move with the button up must leave the yaw where it was.
        stage.Host.PointerMove(900, 100);
        stage.Host.RunFrames(2);
        Assert.Equal(90f, stage.Yaw, 2);
    }

    /// <summary>
    /// This orbit turns without a button held. Ten moves of 500 pixels run far past the limit, and
    /// the pitch must stop at exactly 90 degrees either way.
    /// </summary>
    [Theory]
    [InlineData(-500f, -90f)]
    [InlineData(500f, 90f)]
    public void ThePivotOrbit_StopsAtExactlyAQuarterTurnUpOrDown(float pixelsDown, float pitch)
    {
        using var stage = new CameraStage((camera, target) => camera.AddComponent<CameraOrbit>().target = target);
        stage.Host.PointerMove(600, 400);
        stage.Host.RunFrames(1);

        for (var k = 1; k <= 10; k++)
        {
            stage.Host.PointerMove(600, 400 + (k * pixelsDown));
            stage.Host.RunFrames(1);
        }

        Assert.Equal(pitch, stage.Camera.GetComponent<CameraOrbit>()!.pitch);
        // Unlike the other orbits, this one places the camera on the target itself and only turns
        // it there.
        Assert.Equal(stage.Target.Position, stage.Camera.Transform.Position);
    }

    [Fact]
    public void ThePivotOrbit_WithNoTarget_SaysSoAndStaysPut()
    {
        using var stage = new CameraStage((camera, _) => camera.AddComponent<CameraOrbit>());

        stage.Host.RunFrames(2);

        Assert.Contains(stage.Host.Logs, l => l.Text == "Target (car) not assigned in the inspector." && l.Channel == LogChannel.Error);
        // The camera is still at the stage's starting position after two frames.
        Assert.Equal(new Vector3(0, 0, -5), stage.Camera.Transform.Position);
    }

    /// <summary>
    /// The two components do the same job with different strengths: dragplayers sets 0.8 and ondrag
    /// sets 5 while pressed, and both set 0.01 on release.
    /// </summary>
    [Theory]
    [InlineData(false, 0.8f)]
    [InlineData(true, 5f)]
    public void TheDragControls_SetTheShownCarsDragWhilePressed_AndAlmostNoneAfter(bool heavy, float pressed)
    {
        // Both components get the same array of cars, so a body found through one also shows what
        // the other did.
        using var stage = new CameraStage((camera, _) =>
        {
            var cars = Enumerable.Range(0, 3).Select(k =>
            {
                var car = new SceneObject(camera.Engine, "Car" + k);
                car.AddComponent<PhysicsBody>();
                return car;
            }).ToArray();
            camera.AddComponent<dragplayers>().players = cars;
            camera.AddComponent<ondrag>().players = cars;
        });
        PlayerSelectionController.currentPlayer = 2;
        var light = stage.Camera.GetComponent<dragplayers>()!;
        var firm = stage.Camera.GetComponent<ondrag>()!;
        var body = light.players[2].GetComponent<PhysicsBody>()!;

        if (heavy)
            firm.on_down();
        else
            light.ondownn();
        Assert.Equal(pressed, body.LinearDrag);
        // Cars 0 and 1 still have equal drag, so neither of them was singled out in place of the
        // selected car 2.
        Assert.Equal(light.players[0].GetComponent<PhysicsBody>()!.LinearDrag, light.players[1].GetComponent<PhysicsBody>()!.LinearDrag);

        if (heavy)
            firm.on_up();
        else
            light.onupp();
        Assert.Equal(0.01f, body.LinearDrag);
    }

    /// <summary>
    /// Builds a stage whose mover has two viewpoints: the first at the origin, the second at the
    /// given position and turned 90 degrees. Distances in the mover tests are therefore the X of
    /// the second viewpoint.
    /// </summary>
    private static CameraStage MoverStage(Vector3 secondViewpoint, float moveSpeed) => new((camera, _) =>
    {
        var first = new SceneObject(camera.Engine, "View0").Transform;
        var second = new SceneObject(camera.Engine, "View1").Transform;
        second.Position = secondViewpoint;
        second.EulerAngles = new Vector3(0, 90, 0);
        var mover = camera.AddComponent<CameraMover>();
        (mover.istPosition, mover.secondPosition, mover.moveSpeed) = (first, second, moveSpeed);
    });

    /// <summary>
    /// Rounds to three decimals so that positions worked out with sines and cosines can be compared
    /// with whole numbers.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
