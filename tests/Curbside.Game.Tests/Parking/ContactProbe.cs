using Curbside.Game.Modes.Parking;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;

namespace Curbside.Game.Tests.Parking;

/// <summary>
/// Rides on the test car and does what the parking rules would: counts hurdle contacts and runs off
/// the paved area, tells the autopilot it parked when the goal is touched (noting whether the car
/// came in the way round the bay asks), and starts lifts when their triggers are entered.
/// </summary>
internal sealed class ContactProbe : Component
{
    public BuiltParkingLevel? Level;
    public ParkingAutopilot? Autopilot;

    public List<string> HurdlesHit { get; } = [];

    public List<string> TriggersEntered { get; } = [];

    public bool TouchedGoal { get; private set; }

    public double GoalTime { get; private set; }

    /// <summary>Whether the goal, when touched, accepted the way round the car came in.</summary>
    public bool ArrivedRightWayRound { get; private set; }

    private bool _offPaved;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Tag == ParkingLevelBuilder.GoalTag && !TouchedGoal)
        {
            TouchedGoal = true;
            GoalTime = Time.Time;
            ArrivedRightWayRound = collision.GameObject.GetComponent<GoalArrival>()!.Accepts(Transform.Forward);
            Autopilot?.Stop();
        }
        if (collision.GameObject.Tag == ParkingLevelBuilder.HurdleTag)
            HurdlesHit.Add($"'{collision.GameObject.Name}' {Where()}");
    }

    protected override void FixedUpdate()
    {
        var offPaved = Level is not null && !Level.Paved.Holds(GetComponent<BoxCollider>()!);
        if (offPaved && !_offPaved)
            HurdlesHit.Add($"the edge of the paved area {Where()}");
        _offPaved = offPaved;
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

    private string Where()
    {
        var p = Transform.Position;
        return $"at {Time.Time:0.0} s with the car at ({p.X:0.00}, {p.Z:0.00}) heading {Transform.EulerAngles.Y:0}°";
    }
}
