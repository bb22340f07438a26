using Curbside.Game.Parking;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;

namespace Curbside.Game.Tests.Parking;

/// <summary>
/// Rides on the test car and does what the parking rules would: counts hurdle contacts, tells the
/// autopilot it parked when the goal is touched, and starts lifts when their triggers are entered.
/// </summary>
internal sealed class ContactProbe : Component
{
    public BuiltParkingLevel? Level;
    public ParkingAutopilot? Autopilot;

    public List<string> HurdlesHit { get; } = [];

    public List<string> TriggersEntered { get; } = [];

    public bool TouchedGoal { get; private set; }

    public double GoalTime { get; private set; }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Tag == ParkingLevelBuilder.GoalTag && !TouchedGoal)
        {
            TouchedGoal = true;
            GoalTime = Time.Time;
            Autopilot?.Stop();
        }
        if (collision.GameObject.Tag == ParkingLevelBuilder.HurdleTag)
        {
            var p = Transform.Position;
            HurdlesHit.Add($"'{collision.GameObject.Name}' at {Time.Time:0.0} s with the car at ({p.X:0.00}, {p.Z:0.00}) heading {Transform.EulerAngles.Y:0}°");
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.GameObject.Tag;
        if (tag is not (LiftTrigger.LifterTag or LiftTrigger.LiftTag))
            return;
        TriggersEntered.Add(tag);
        if (Level is null)
            return;
        if (tag == LiftTrigger.LifterTag)
        {
            Start(Level.Lifter);
            Start(Level.Lifter1);
        }
        else
        {
            Start(Level.Lifter2);
        }
    }

    private static void Start(LiftAnimation? lift)
    {
        if (lift is not null)
            lift.Enabled = true;
    }
}
