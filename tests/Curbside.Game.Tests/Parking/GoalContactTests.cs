using System.Numerics;
using Curbside.Game.Modes.Parking;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;

namespace Curbside.Game.Tests.Parking;

/// <summary>The goal is a wheel stop: a car touches it by driving the whole way into the bay, not by passing it.</summary>
public class GoalContactTests
{
    // The pickup's footprint, the biggest car of the catalogue.
    private const float CarWidth = 1.92f;
    private const float CarLength = 5.1f;

    private static readonly GoalBay s_bay = new(0, 20, 0, 2.6f, 6f, StopEnd.Front);

    [Theory]
    // Straight down the middle of the bay: the nose meets the stop.
    [InlineData(0f, 0f, true)]
    // Down the bay a little off centre, still inside the lines.
    [InlineData(0.3f, 0f, true)]
    // Along the bay with a third of a metre of the car over its side line: never reaches the stop.
    [InlineData(1.3f + (CarWidth / 2) - 0.3f, 0f, false)]
    // Straight across the bay from the side, as when cutting through it.
    [InlineData(-8f, 90f, false)]
    public void OnlyACarThatDrivesIntoTheBayTouchesTheGoal(float laneX, float heading, bool touches)
    {
        ContactLog log = null!;
        using var scene = new LevelScene(e =>
        {
            var level = PracticeYard.Create(1) with { Goal = s_bay, Props = [], Arrows = [] };
            ParkingLevelBuilder.Build(e, level, null);
            var car = new SceneObject(e, "Car");
            var start = heading == 0 ? new Vector3(laneX, 0, 8) : new Vector3(laneX, 0, s_bay.Z);
            car.Transform.SetPositionAndRotation(start, EulerMath.FromYaw(heading));
            car.AddComponent<PhysicsBody>().Mass = 2000;
            car.AddComponent<BoxCollider>().Size = new Vector3(CarWidth, 1.4f, CarLength);
            log = car.AddComponent<ContactLog>();
            log.Velocity = LevelMath.Direction(heading) * 2f;
        });

        scene.Host.RunSeconds(12);

        Assert.Equal(touches, log.Tags.Contains(ParkingLevelBuilder.GoalTag));
    }

    /// <summary>Pushes its body along at a steady speed and notes the tags it touches.</summary>
    private sealed class ContactLog : Component
    {
        public Vector3 Velocity;

        public HashSet<string> Tags { get; } = [];

        protected override void FixedUpdate()
        {
            if (Tags.Count == 0)
                GetComponent<PhysicsBody>()!.Velocity = Velocity;
        }

        protected override void OnCollisionEnter(Collision collision) => Tags.Add(collision.GameObject.Tag);
    }
}
