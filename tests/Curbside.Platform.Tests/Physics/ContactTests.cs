/*
 * Checks which objects hear about collisions and triggers, how often, and what happens when shapes
 * are switched off, destroyed, frozen or kinematic during a run. A typical test places a car at
 * the origin, turned so its length lies along X, sends it at 5 m/s towards a wall or another car,
 * runs the scene and reads the ContactLog components on both sides. Final positions tell whether
 * something blocked the way. The arithmetic rests on cars reaching 2 m ahead of their centre and
 * walls having a near face 0.5 m before theirs.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;

namespace Curbside.Platform.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void Collision_IsDeliveredOnceToBothObjects_NotAgainWhileTouching_AgainAfterSeparating()
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", Vector3.Zero, yawDegrees: 90f);
        car.Velocity = new Vector3(5f, 0f, 0f);
        // The steady push holds the car against the wall after the hit, which is what lets the
        // test tell continued touching from a new contact.
        PhysicsScene.Add<Pusher>(car).Force = new Vector3(20f, 0f, 0f);
        var wall = scene.WallAcrossX("wall", 6f);
        var carLog = PhysicsScene.Add<ContactLog>(car);
        var wallLog = PhysicsScene.Add<ContactLog>(wall);

        // The car reaches the wall after about 0.7 s and keeps pressing against it.
        scene.RunSeconds(3);
        Assert.Single(carLog.Collisions);
        Assert.Single(wallLog.Collisions);

        // Moving the car away by hand breaks the contact, so the push can bring it back for a
        // second one. Without the gap the count would stay at 1.
        car.Transform.Position = new Vector3(-5f, 0f, 0f);
        scene.RunSeconds(3);
        Assert.Equal(2, carLog.Collisions.Count);
        Assert.Equal(2, wallLog.Collisions.Count);
        Assert.Empty(carLog.Triggers);
    }

    [Fact]
    public void Collision_TellsEachSideAboutTheOther()
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", Vector3.Zero, yawDegrees: 90f);
        car.Velocity = new Vector3(5f, 0f, 0f);
        var wall = scene.WallAcrossX("wall", 6f);
        // The wall stands 3 m higher than the car and they still collide, so height doesn't keep
        // shapes apart. It also lets the Y of the contact point show whose height is used.
        wall.Transform.Position = new Vector3(6f, 3f, 0f);
        var carLog = PhysicsScene.Add<ContactLog>(car);
        var wallLog = PhysicsScene.Add<ContactLog>(wall);

        scene.RunSeconds(2);

        var seenByCar = Assert.Single(carLog.Collisions);
        Assert.Same(wall, seenByCar.Collider);
        Assert.Same(wall.GameObject, seenByCar.GameObject);
        Assert.Null(seenByCar.OtherBody);
        // The velocity is the other side's minus the receiver's, 0 - 5 = -5 for the car, taken
        // before the impact. The normal points towards the receiver, so both flip sign for the
        // wall.
        AssertNear(new Vector3(-5f, 0f, 0f), seenByCar.RelativeVelocity, 0.01f);
        AssertNear(new Vector3(-1f, 0f, 0f), seenByCar.Normal, 1e-4f);
        // The wall's near face is at x = 5.5; the point sits at the receiver's height.
        Assert.Equal(5.5f, seenByCar.Point.X, 1);
        Assert.Equal(0f, seenByCar.Point.Y);

        var seenByWall = Assert.Single(wallLog.Collisions);
        Assert.Same(car.GameObject, seenByWall.GameObject);
        // The car has a body and the wall has none, which is why OtherBody is set here and null on
        // the car's side.
        Assert.Same(car, seenByWall.OtherBody);
        AssertNear(new Vector3(5f, 0f, 0f), seenByWall.RelativeVelocity, 0.01f);
        AssertNear(new Vector3(1f, 0f, 0f), seenByWall.Normal, 1e-4f);
        Assert.Equal(3f, seenByWall.Point.Y);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Trigger_EntryIsDeliveredOnceToBothSides_AndDoesNotBlock(bool carIsTrigger, bool zoneIsTrigger)
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", Vector3.Zero, yawDegrees: 90f);
        // One trigger among the two colliders is enough to turn the contact into a trigger entry,
        // and two must not double it.
        car.GetComponent<BoxCollider>()!.IsTrigger = carIsTrigger;
        car.Velocity = new Vector3(5f, 0f, 0f);
        var zone = scene.WallAcrossX("zone", 6f, zoneIsTrigger);
        var carLog = PhysicsScene.Add<ContactLog>(car);
        var zoneLog = PhysicsScene.Add<ContactLog>(zone);

        scene.RunSeconds(3);

        // Three seconds at 5 m/s give exactly 15, so the zone at 6 neither slowed nor shifted the
        // car.
        Assert.Equal(15f, car.Transform.Position.X, 3);
        Assert.Equal(5f, car.Velocity.X, 3);
        Assert.Same(zone, Assert.Single(carLog.Triggers));
        Assert.Same(car.GetComponent<BoxCollider>(), Assert.Single(zoneLog.Triggers));
        Assert.Empty(carLog.Collisions);
        Assert.Empty(zoneLog.Collisions);
    }

    [Fact]
    public void ChildCollider_ReportsToTheChildAndTheBodyObject_AndOthersSeeTheChild()
    {
        using var scene = new PhysicsScene();
        PhysicsBody car;
        SceneObject bumper;
        ContactLog carLog, bumperLog, wallLog;
        // NaN sorts below any number, so the range check at the end fails if the hook never ran.
        var carXAtHit = float.NaN;
        // Body, child collider and logs are put together inside this scope, which closes before
        // the simulation starts.
        using (scene.Engine.Lifecycle.DeferCreation())
        {
            var root = new SceneObject(scene.Engine, "car");
            root.Transform.Rotation = PhysicsScene.Yaw(90f);
            car = root.AddComponent<PhysicsBody>();
            bumper = new SceneObject(scene.Engine, "bumper", root) { Tag = "Bumper" };
            bumper.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
            var box = bumper.AddComponent<BoxCollider>();
            box.Size = new Vector3(2f, 1f, 1f);
            carLog = root.AddComponent<ContactLog>();
            bumperLog = bumper.AddComponent<ContactLog>();
            car.Velocity = new Vector3(5f, 0f, 0f);
            wallLog = PhysicsScene.Add<ContactLog>(scene.WallAcrossX("wall", 6f));
            // The position is taken inside the hook because the impact changes the car's course,
            // and its final place would say little about where they met.
            carLog.OnCollision = _ => carXAtHit = root.Transform.Position.X;
        }

        scene.RunSeconds(2);

        // A hit on the child's collider reaches the log on the child and the one on the body's
        // object, one entry each. The wall sees the child as GameObject but the parent's body as
        // OtherBody.
        Assert.Single(carLog.Collisions);
        Assert.Single(bumperLog.Collisions);
        var seenByWall = Assert.Single(wallLog.Collisions);
        Assert.Equal("Bumper", seenByWall.GameObject.Tag);
        Assert.Same(car, seenByWall.OtherBody);
        Assert.Same(car, bumper.GetComponent<BoxCollider>()!.AttachedBody);
        // The bumper sits 2 m ahead of the body, i.e. on its +X side after the quarter turn;
        // its front (2.5 m ahead) meets the wall face at 5.5 when the car is near x = 3.
        Assert.InRange(carXAtHit, 2.85f, 3.05f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SwitchedOffCollider_DoesNotCollide_UntilSwitchedBackOn(bool deactivateObject)
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", Vector3.Zero, yawDegrees: 90f);
        car.Velocity = new Vector3(5f, 0f, 0f);
        var wall = scene.WallAcrossX("wall", 6f);
        var carLog = PhysicsScene.Add<ContactLog>(car);
        // Switched off through its object or through the component alone, the wall must let the
        // car pass, so 3 s at 5 m/s end at 15.
        SwitchOn(wall, false, deactivateObject);

        scene.RunSeconds(3);
        Assert.Equal(15f, car.Transform.Position.X, 3);
        Assert.Empty(carLog.Collisions);

        SwitchOn(wall, true, deactivateObject);
        // Coming back from 15, the car meets the far face at 6.5 when its centre is near 8.5,
        // after about 1.3 s. Staying above 6 shows that it was stopped there.
        car.Velocity = new Vector3(-5f, 0f, 0f);
        scene.RunSeconds(2);
        Assert.Single(carLog.Collisions);
        Assert.True(car.Transform.Position.X > 6f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SwitchedOffBody_StandsOutside_AndComesBackWhereItsObjectIs(bool deactivateObject)
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", Vector3.Zero, yawDegrees: 90f);
        car.Velocity = new Vector3(5f, 0f, 0f);
        var carLog = PhysicsScene.Add<ContactLog>(car);
        scene.WallAcrossX("wall", 6f);
        // After 0.4 s the car is at 2, short of the 3.5 where it would touch the wall, so no
        // contact is logged before the switch.
        scene.RunSeconds(0.4);
        SwitchOn(car, false, deactivateObject);

        // The ray is 5 m long and the wall begins at 5.5, so the car is the one thing it could
        // have hit.
        Assert.False(scene.Physics.Raycast(new Vector3(0f, 0f, 0f), Vector3.UnitX, 5f, out _));
        car.Transform.Position = new Vector3(10f, 0f, 0f);
        scene.RunSeconds(1);
        // The car had a speed of 5 when switched off. An exact 10 shows that the body is not moved
        // meanwhile and that its position isn't overwritten by an old one.
        Assert.Equal(10f, car.Transform.Position.X);

        SwitchOn(car, true, deactivateObject);
        car.Velocity = new Vector3(-5f, 0f, 0f);
        scene.RunSeconds(1);
        // The body resumes from 10, not from where it was switched off, and meets the wall's far
        // side near 8.5. This is its first contact.
        Assert.Single(carLog.Collisions);
        Assert.True(car.Transform.Position.X > 7f);
    }

    [Fact]
    public void DestroyedBody_LeavesTheWorld_AndStopsCollidingAtOnce()
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", Vector3.Zero, yawDegrees: 90f);
        var blocker = scene.Car("blocker", new Vector3(6f, 0f, 0f), yawDegrees: 90f);
        var carLog = PhysicsScene.Add<ContactLog>(car);
        Assert.Equal(2, scene.Physics.SimulatedBodyCount);

        scene.Engine.Destroy(blocker.GameObject);
        // Before the end of the frame the blocker is already gone for physics.
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 20f, out _));
        // The ray already misses the blocker, but the body count is checked after a frame has run.
        scene.RunFrames(1);
        Assert.Equal(1, scene.Physics.SimulatedBodyCount);

        car.Velocity = new Vector3(5f, 0f, 0f);
        scene.RunSeconds(2);
        Assert.Empty(carLog.Collisions);
        // Two seconds at 5 m/s give 10, straight through the place at 6 where the blocker stood.
        Assert.Equal(10f, car.Transform.Position.X, 3);
    }

    [Fact]
    public void WallDestroyedDuringAFrame_StopsCollidingFromTheNextStep()
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", Vector3.Zero, yawDegrees: 90f);
        var wall = scene.WallAcrossX("wall", 3.5f);
        var carLog = PhysicsScene.Add<ContactLog>(car);
        // The hook runs before a physics step, so the wall disappears between two steps of the
        // same frame rather than between frames.
        PhysicsScene.Add<StepHook>(car).OnFixedUpdate = () =>
        {
            if (car.Transform.Position.X >= 1f)
                scene.Engine.Destroy(wall.GameObject);
        };
        // A first frame with the car at rest gets the scene running before the speed is set, so
        // the long frame starts from X = 0.
        scene.RunFrames(1);
        car.Velocity = new Vector3(25f, 0f, 0f);

        // One long frame of five steps: the wall goes before the third, the car's nose reaches it in the fourth.
        scene.Engine.RunFrame(0.1);

        Assert.Empty(carLog.Collisions);
        // At 25 m/s a 0.02 s step covers 0.5 m, so five steps give 2.5. A wall kept until the end
        // of the frame would have stopped the car earlier.
        Assert.Equal(2.5f, car.Transform.Position.X, 3);
    }

    [Fact]
    public void DestroyedBodyComponent_LeavesItsColliderBehindAsAStaticShape()
    {
        using var scene = new PhysicsScene();
        var crate = scene.Car("crate", new Vector3(6f, 0f, 0f), yawDegrees: 90f);
        var car = scene.Car("car", Vector3.Zero, yawDegrees: 90f);
        var crateLog = PhysicsScene.Add<ContactLog>(crate);
        var carLog = PhysicsScene.Add<ContactLog>(car);

        // This destroys the body component, not its object, so the collider and the log stay on
        // the crate.
        scene.Engine.Destroy(crate);
        car.Velocity = new Vector3(5f, 0f, 0f);
        scene.RunSeconds(2);

        var crateCollider = crate.GameObject.GetComponent<BoxCollider>()!;
        Assert.Null(crateCollider.AttachedBody);
        // The crate's object still receives the contact without a body. It stays at exactly 6,
        // since nothing can push a static shape, and the car finds no OtherBody.
        Assert.Single(crateLog.Collisions);
        Assert.Null(Assert.Single(carLog.Collisions).OtherBody);
        Assert.Equal(6f, crate.Transform.Position.X);
        Assert.True(car.Transform.Position.X < 4f);
    }

    [Fact]
    public void ThrowingHook_IsLogged_AndTheOthersStillGetTheirs()
    {
        using var scene = new PhysicsScene();
        var car = scene.Car("car", Vector3.Zero, yawDegrees: 90f);
        car.Velocity = new Vector3(5f, 0f, 0f);
        var wall = scene.WallAcrossX("wall", 6f);
        // Added ahead of the car's own log, so an exception that cut the delivery short could be
        // noticed as a missing entry there or on the wall.
        PhysicsScene.Add<Thrower>(car);
        var carLog = PhysicsScene.Add<ContactLog>(car);
        var wallLog = PhysicsScene.Add<ContactLog>(wall);

        scene.RunSeconds(2);

        Assert.True(scene.Engine.Log.Contains("Thrower.OnCollisionEnter on 'car' failed", LogChannel.Error));
        Assert.Single(carLog.Collisions);
        Assert.Single(wallLog.Collisions);
        // A second run from the origin shows that the failed hook didn't stop the simulation from
        // moving bodies.
        car.Transform.Position = Vector3.Zero;
        car.Velocity = new Vector3(1f, 0f, 0f);
        scene.RunSeconds(1);
        Assert.True(car.Transform.Position.X > 0f);
    }

    [Fact]
    public void FrozenBody_StillReportsContacts_AndDoesNotGiveWay()
    {
        using var scene = new PhysicsScene();
        var parked = scene.Car("parked", new Vector3(6f, 0f, 0f), yawDegrees: 90f);
        parked.FreezeAll = true;
        var car = scene.Car("car", Vector3.Zero, yawDegrees: 90f);
        car.Velocity = new Vector3(5f, 0f, 0f);
        var parkedLog = PhysicsScene.Add<ContactLog>(parked);
        var carLog = PhysicsScene.Add<ContactLog>(car);
        var zone = scene.Wall("zone", new Vector3(50f, 0f, 0f), new Vector3(2f, 1f, 2f), trigger: true);

        scene.RunSeconds(3);

        Assert.Single(parkedLog.Collisions);
        Assert.Single(carLog.Collisions);
        Assert.Equal(new Vector3(6f, 0f, 0f), parked.Transform.Position);
        // Two half lengths of 2 m put the car at about 2 when it touches the parked one at 6. The
        // 0.1 allows for slight overlap.
        Assert.True(car.Transform.Position.X < 2.1f);

        // Freezing holds the body against forces, but a position set by hand still counts, and the
        // new overlap is reported as a trigger entry.
        parked.Transform.Position = new Vector3(50f, 0f, 0f);
        scene.RunFrames(3);
        Assert.Same(zone, Assert.Single(parkedLog.Triggers));
    }

    [Fact]
    public void KinematicBody_KeepsItsCourseWhenHit_AndReportsTheContact()
    {
        using var scene = new PhysicsScene();
        var gate = scene.Car("gate", new Vector3(6f, 0f, 0f));
        // The gate moves by its own velocity and takes no push from the car. Its drift along Z,
        // 0.5 m/s for 2 s, has to end at 1 while X stays at exactly 6.
        gate.IsKinematic = true;
        gate.Velocity = new Vector3(0f, 0f, 0.5f);
        var car = scene.Car("car", Vector3.Zero, yawDegrees: 90f);
        car.Velocity = new Vector3(5f, 0f, 0f);
        var gateLog = PhysicsScene.Add<ContactLog>(gate);
        var carLog = PhysicsScene.Add<ContactLog>(car);

        scene.RunSeconds(2);

        Assert.Same(car, Assert.Single(gateLog.Collisions).OtherBody);
        Assert.Same(gate, Assert.Single(carLog.Collisions).OtherBody);
        Assert.Equal(6f, gate.Transform.Position.X);
        Assert.Equal(1f, gate.Transform.Position.Z, 4);
        Assert.True(car.Transform.Position.X < 4.1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyThatPassesThroughBodies_GoesThroughACar_YetStopsAtAWall_AndStillCrossesTriggers(bool setWhileTouching)
    {
        using var scene = new PhysicsScene();
        var ghost = scene.Car("ghost", Vector3.Zero, yawDegrees: 90f);
        // Nose to tail, or already just touching before the switch.
        var parkedAt = setWhileTouching ? 3.98f : 5f;
        var parked = scene.Car("parked", new Vector3(parkedAt, 0f, 0f), yawDegrees: 90f);
        var zone = scene.WallAcrossX("zone", 9f, trigger: true);
        scene.WallAcrossX("wall", 14f);
        var ghostLog = PhysicsScene.Add<ContactLog>(ghost);
        var parkedLog = PhysicsScene.Add<ContactLog>(parked);
        // These frames let the first contact be reported before the switch, which accounts for the
        // one collision expected with the parked car in that case. Setting the switch must not add
        // another.
        if (setWhileTouching)
            scene.RunFrames(2);

        ghost.PassesThroughBodies = true;
        ghost.Velocity = new Vector3(5f, 0f, 0f);
        scene.RunSeconds(4);

        Assert.Same(zone, Assert.Single(ghostLog.Triggers));
        // The wall has no body, so it still blocks the ghost. Counting collisions with a null
        // OtherBody separates it from the parked car.
        Assert.Single(ghostLog.Collisions, c => c.OtherBody is null);
        Assert.Equal(setWhileTouching ? 1 : 0, ghostLog.Collisions.Count(c => c.OtherBody == parked));
        Assert.Equal(setWhileTouching ? 1 : 0, parkedLog.Collisions.Count);
        // The wall's near face is at 13.5, so the ghost stops with its centre near 11.5, which it
        // reaches after about 2.3 s of the 4. The parked car must hardly have moved.
        Assert.InRange(ghost.Transform.Position.X, 11f, 11.6f);
        Assert.InRange(parked.Transform.Position.X, parkedAt - 0.1f, parkedAt + 0.1f);
    }

    /// <summary>
    /// Takes any component, a body as well as a collider, and switches it directly or through its
    /// whole object. Both routes must have the same effect on physics.
    /// </summary>
    private static void SwitchOn(Component collider, bool on, bool viaObject)
    {
        if (viaObject)
            collider.GameObject.SetActive(on);
        else
            collider.Enabled = on;
    }

    /// <summary>
    /// Compares by distance, so the tolerance limits the combined error of the three axes, not that
    /// of one axis.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Lets a test run code ahead of a physics step. With no callback set it does nothing.
    /// </summary>
    private sealed class StepHook : Component
    {
        public Action? OnFixedUpdate { get; set; }

        protected internal override void FixedUpdate() => OnFixedUpdate?.Invoke();
    }

    private sealed class Thrower : Component
    {
        /// <summary>
        /// Fails on purpose at any collision, so a test can see how the engine contains a broken
        /// hook.
        /// </summary>
        protected internal override void OnCollisionEnter(Collision collision) =>
            throw new InvalidOperationException("broken hook");
    }
}
