using Curbside.Game.Coach;

namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// Rides on the proving car and keeps the parking rules' score without playing them out: the first
/// hurdle touched or run off the ground, the goal touched the right way round (when it stops the
/// autopilot and grades the park, as the game would), and the lifts started from their triggers.
/// </summary>
internal sealed class ProofProbe : Component
{
    public BuiltParkingLevel? Level;
    public ParkingAutopilot? Autopilot;

    /// <summary>What the car first touched that costs an attempt, in words; null while nothing.</summary>
    public string? Fault { get; private set; }

    /// <summary>Game seconds from the start to the touch of the stop, the right way round; null until then.</summary>
    public double? ParkedAfter { get; private set; }

    public int Stars { get; private set; }

    /// <summary>Whether the car met the stop the wrong way round.</summary>
    public bool WrongWayRound { get; private set; }

    private double _startedAt = -1;

    protected override void FixedUpdate()
    {
        if (_startedAt < 0)
            _startedAt = Time.Time;
        if (Level is not null && GetComponent<BoxCollider>() is { } body && !Level.Paved.Holds(body))
            Fault ??= "the car ran off the paved area";
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (other.Tag == ParkingLevelBuilder.GoalTag && ParkedAfter is null)
            Touch(other);
        else if (other.Tag == ParkingLevelBuilder.HurdleTag)
            Fault ??= $"the car touched {other.Name}";
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Level is null)
            return;
        if (other.GameObject.Tag == LiftTrigger.LifterTag)
        {
            Level.Lifter?.Enabled = true;
            Level.Lifter1?.Enabled = true;
        }
        else if (other.GameObject.Tag == LiftTrigger.LiftTag)
        {
            Level.Lifter2?.Enabled = true;
        }
    }

    private void Touch(SceneObject goal)
    {
        if (goal.GetComponent<GoalArrival>() is { } arrival && !arrival.Accepts(Transform.Forward))
        {
            WrongWayRound = true;
            return;
        }
        ParkedAfter = Time.Time - Math.Max(_startedAt, 0);
        Autopilot?.Stop();
        Stars = ParkingPrecision.Of(Transform.Position, Transform.Forward, goal.Transform.Position, goal.Transform.Forward).Stars;
    }
}
