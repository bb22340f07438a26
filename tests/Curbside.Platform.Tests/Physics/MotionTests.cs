/*
 * Checks how a single body moves: velocity, spin, force, torque, drag, freezing, time scale,
 * teleporting and copying. Each test places a car in a new PhysicsScene, sets its state, runs
 * frames and compares the pose or velocity with a value worked out by hand. Those values count
 * fixed steps of 1/50 s, not frames, because a simulated second is 60 frames but 50 steps. Where a
 * steady push is needed, a Pusher on the car applies it again in each step.
 */
using System.Numerics;
using Curbside.Platform.Physics;

namespace Curbside.Platform.Tests.Physics;

public class MotionTests
{
    /// <summary>
    /// Length of one physics step in seconds; the expected values for force and drag are only right
    /// while this matches the step the engine takes.
    /// </summary>
    private const float Step = 1f / 50f;

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    [InlineData(180f)]
    public void Velocity_MovesTheBodyAlongItsForward_AndTheTransformFollows(float yaw)
    {
        using var scene = new PhysicsScene();
        var start = new Vector3(1f, 2f, 3f);
        var car = scene.Car("car", start, yaw);
        var forward = car.Transform.Forward;
        car.Velocity = forward * 5f;

        scene.RunSeconds(1);

        AssertNear(start + forward * 5f, car.Transform.Position, 1e-3f);
        // Compared exactly, unlike X and Z: the height has to be left alone, not merely come out
        // close.
        Assert.Equal(2f, car.Transform.Position.Y);
        AssertNear(forward, car.Transform.Forward, 1e-5f);
        // Turned into the car's own axes, a velocity along its forward is (0, 0, 5) whatever the
        // yaw.
        AssertNear(new Vector3(0f, 0f, 5f), car.ToLocalDirection(car.Velocity), 1e-4f);
    }

    [Fact]
    public void AngularVelocity_TurnsForwardTowardsPlusX_AndCarriesPointsAlong()
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", Vector3.Zero);
        car.AngularDrag = 0f;
        car.AngularVelocity = 90f;
        scene.RunFrames(1);

        // A point 2 m ahead of a body turning a quarter turn a second moves sideways at pi m/s.
        AssertNear(new Vector3(MathF.PI, 0f, 0f), car.GetPointVelocity(car.Transform.Position + car.Transform.Forward * 2f), 1e-2f);
        // With the single frame above this makes 61 frames, or 1.0167 s. That holds 50.8 steps, so
        // still 50 whole ones and a turn of 90 degrees.
        scene.RunSeconds(1);

        Assert.Equal(90f, car.AngularVelocity, 3);
        // 50 steps of 1.8 degrees turned the car from +Z to +X.
        AssertNear(Vector3.UnitX, car.Transform.Forward, 1e-4f);
    }

    [Fact]
    public void ForceAndTorque_PushAlongTheirDirections()
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", Vector3.Zero, yawDegrees: 45f);
        car.Mass = 2f;
        car.AngularDrag = 0f;
        var pusher = PhysicsScene.Add<Pusher>(car);
        pusher.Force = car.Transform.Forward * 10f;
        // Positive torque turns the car towards +X, which raises its yaw. Only the direction of
        // the turn is checked below, so the test does not depend on the body's moment of inertia.
        pusher.Torque = 1f;

        scene.RunSeconds(1);

        // Fifty steps of a = F/m: v = 5 m/s along the push.
        AssertNear(pusher.Force / 2f * (pusher.FixedUpdates * Step), car.Velocity, 1e-3f);
        Assert.True(car.AngularVelocity > 0f);
        Assert.True(PlaneYaw(car.Transform.Forward) > 45f);
    }

    [Fact]
    public void HeightPitchAndRoll_StayAsTheyWere()
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", new Vector3(0f, 1.5f, 0f));
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f);
        // The right-hand factor applies first: the car is pitched by 0.2 rad about its own X axis
        // and then turned 20 degrees about the vertical. One second at 30 degrees a second should
        // change only the left factor, to 50.
        car.Transform.Rotation = PhysicsScene.Yaw(20f) * tilt;
        // The 7 m/s upwards must have no effect, since the height is expected to stay exactly 1.5.
        car.Velocity = new Vector3(3f, 7f, 0f);
        car.AngularDrag = 0f;
        car.AngularVelocity = 30f;

        scene.RunSeconds(1);

        Assert.Equal(1.5f, car.Transform.Position.Y);
        Assert.Equal(3f, car.Transform.Position.X, 3);
        // Same pitch relative to the new heading: only the yaw went on.
        var expected = PhysicsScene.Yaw(50f) * tilt;
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // of 0.99999 allows about half a degree of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, car.Transform.Rotation)) > 0.99999f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(60f)]
    public void Drag_ScalesVelocityEachStep(float drag)
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", Vector3.Zero);
        car.LinearDrag = drag;
        car.Velocity = new Vector3(10f, 0f, 0f);

        scene.RunSeconds(1);

        // Each step multiplies the speed by 1 - drag / 50. Drag 0.5 gives 0.99 to the power 50, so
        // about 6.05 m/s remain; drag 60 would give -0.2, and the floor at zero makes the car stop
        // instead of reversing.
        var expected = 10f * MathF.Pow(MathF.Max(0f, 1f - drag * Step), 50);
        Assert.Equal(expected, car.Velocity.X, 3);
    }

    [Fact]
    public void FreezeAll_StopsAtOnce_HoldsAgainstForce_AndReleasingLetsGo()
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", Vector3.Zero);
        car.Velocity = new Vector3(10f, 0f, 0f);
        var pusher = PhysicsScene.Add<Pusher>(car);
        pusher.Force = new Vector3(0f, 0f, 4f);
        pusher.Torque = 50f;
        scene.RunSeconds(0.5);

        car.FreezeAll = true;
        var held = car.Transform.Position;
        var heldRotation = car.Transform.Rotation;
        // Speeds set while frozen must be dropped too, not stored up for the release.
        car.Velocity = new Vector3(5f, 0f, 5f);
        car.AngularVelocity = 90f;
        scene.RunSeconds(1);

        Assert.Equal(held, car.Transform.Position);
        Assert.Equal(heldRotation, car.Transform.Rotation);
        Assert.Equal(Vector3.Zero, car.Velocity);

        car.FreezeAll = false;
        // The Pusher keeps running after the release, so its torque is cleared to leave a plain
        // push along Z. 4 N for one second then gives 4 m/s, which takes the body's mass to be 1,
        // as the test sets none.
        pusher.Torque = 0f;
        scene.RunSeconds(1);

        // From rest, only the force moves it: no speed is left over from before the freeze.
        Assert.Equal(4f, car.Velocity.Z, 3);
        Assert.Equal(0f, car.Velocity.X, 3);
        Assert.True(car.Transform.Position.Z > held.Z + 1f);
    }

    [Fact]
    public void TimeScaleZero_TakesNoSteps()
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", Vector3.Zero);
        var pusher = PhysicsScene.Add<Pusher>(car);
        car.Velocity = new Vector3(0f, 0f, 5f);
        scene.Engine.Time.TimeScale = 0;

        scene.RunSeconds(1);

        Assert.Equal(Vector3.Zero, car.Transform.Position);
        // The step counter shows that no FixedUpdate ran at all, which an unchanged position alone
        // would not prove.
        Assert.Equal(0, pusher.FixedUpdates);

        scene.Engine.Time.TimeScale = 1;
        scene.RunSeconds(1);
        Assert.True(car.Transform.Position.Z > 4f);
    }

    [Fact]
    public void SettingTheTransform_TeleportsTheBody_WhichKeepsItsVelocity()
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", Vector3.Zero);
        car.Velocity = new Vector3(5f, 0f, 0f);
        scene.RunSeconds(0.5);

        // Velocity is held in world axes: after the jump and the quarter turn the car still moves
        // along X at 5 m/s, from 100 to 105.
        car.Transform.Position = new Vector3(100f, 0f, 50f);
        car.Transform.Rotation = PhysicsScene.Yaw(90f);
        scene.RunSeconds(1);

        AssertNear(new Vector3(105f, 0f, 50f), car.Transform.Position, 1e-3f);
        AssertNear(Vector3.UnitX, car.Transform.Forward, 1e-5f);
        // The 4 m long box now lies along X: a ray from the side meets its end 2 m from the centre.
        Assert.True(scene.Physics.Raycast(new Vector3(120f, 0f, 50f), -Vector3.UnitX, 50f, out var hit));
        // 120 - (105 + 2) = 13. A collider that had missed the rotation would be met at its 1 m
        // half width, giving 14.
        Assert.Equal(13f, hit.Distance, 2);
    }

    [Fact]
    public void CopyOfATemplate_GetsABodyOfItsOwn()
    {
        using var scene = new PhysicsScene();
        var template = scene.Car("template", Vector3.Zero);
        scene.RunFrames(2);

        var copy = scene.Engine.Instantiate(template.GameObject).GetComponent<PhysicsBody>()!;
        // The copy is moved 10 m away before the next frame runs, so the two cars do not start a
        // step inside each other.
        copy.Transform.Position = new Vector3(0f, 0f, 10f);
        copy.Velocity = new Vector3(3f, 0f, 0f);
        scene.RunSeconds(1);

        Assert.Equal(Vector3.Zero, template.Transform.Position);
        Assert.Equal(3f, copy.Transform.Position.X, 3);
        Assert.Equal(10f, copy.Transform.Position.Z, 3);
        Assert.Equal(2, scene.Physics.SimulatedBodyCount);
    }

    /// <summary>
    /// Heading in degrees from -180 to 180, the reverse of PhysicsScene.Yaw: +Z gives 0 and +X
    /// gives 90.
    /// </summary>
    private static float PlaneYaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;

    /// <summary>
    /// Measures the straight-line distance, not each axis by itself. A NaN in either vector fails,
    /// because the comparison is then false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
