/*
 * Checks that the physics is repeatable: the same pile-up is built and simulated twice, each time
 * in a new engine, and the final poses must match exactly. RunPileUp drives a ring of cars inwards
 * among loose posts between two walls for four seconds, then returns the pose of each body and the
 * number of logged collisions. That number lets the test reject a scene in which too little
 * touched to prove anything.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;

namespace Curbside.Platform.Tests.Physics;

public class DeterminismTests
{
    [Fact]
    public void SameSceneAndInputsTwice_GiveBitIdenticalPoses()
    {
        var (first, crashes) = RunPileUp();
        var (second, _) = RunPileUp();

        Assert.True(crashes > 10, $"only {crashes} crashes: the scene no longer tests contacts");
        // List equality goes element by element with no tolerance, so even a last-digit drift in
        // one body fails.
        Assert.Equal(first, second);
    }

    /// <summary>Cars and round posts crashing into each other and into walls, with forces and turning.</summary>
    private static (List<(Vector3, Quaternion)> Poses, int Crashes) RunPileUp()
    {
        using var scene = new PhysicsScene();
        var bodies = new List<PhysicsBody>();
        var logs = new List<ContactLog>();
        using (scene.Engine.Lifecycle.DeferCreation())
        {
            for (var i = 0; i < 12; i++)
            {
                var angle = i * MathF.Tau / 12f;
                // Car i stands i * 30 degrees round a 15 m circle; adding 180 faces it to the
                // centre and the last i swings it i degrees off. Car 3 stands near (15, 0, 0) with
                // yaw 273.
                var car = scene.Car($"car{i}", new Vector3(MathF.Sin(angle) * 15f, 0f, MathF.Cos(angle) * 15f), 180f + i * 30f + i);
                car.Mass = 900f + i * 40f;
                car.LinearDrag = 0.1f;
                car.Velocity = car.Transform.Forward * (8f + i);
                var pusher = PhysicsScene.Add<Pusher>(car);
                // A world vector taken once from the starting heading, so the push does not turn
                // with the car.
                pusher.Force = car.Transform.Forward * 3000f;
                pusher.Torque = i % 2 == 0 ? 400f : -400f;
                bodies.Add(car);
                logs.Add(PhysicsScene.Add<ContactLog>(car));
            }
            for (var i = 0; i < 4; i++)
            {
                var post = new SceneObject(scene.Engine, $"post{i}");
                post.Transform.Position = new Vector3(i * 2f - 3f, 0f, i % 2 * 3f - 1f);
                var body = post.AddComponent<PhysicsBody>();
                body.Mass = 50f;
                post.AddComponent<CircleCollider>().Radius = 0.4f;
                bodies.Add(body);
            }
            scene.WallAcrossX("east", 20f);
            scene.WallAcrossX("west", -20f);
        }

        scene.RunSeconds(4);

        var poses = new List<(Vector3, Quaternion)>();
        foreach (var body in bodies)
            poses.Add((body.Transform.Position, body.Transform.Rotation));
        return (poses, logs.Sum(l => l.Collisions.Count));
    }
}
