namespace Curbside.Game.Modes.Parking;

/// <summary>
/// Rides on the goal, which faces the way a parked car faces: a bay that asks to be entered nose
/// first or backing in only counts a car facing that way. Either way, the car ends up facing the
/// goal's heading; only the end of the car that meets the stop differs.
/// </summary>
public sealed class GoalArrival : Component
{
    public Arrival Arrive = Arrival.Any;

    /// <summary>The bay's outline, in world metres: a park needs the whole car inside it; absent, only the side of the stop counts.</summary>
    public GoalBay? Bay;

    /// <summary>How far over the painted outline a parked car's corner may reach: the line's own width.</summary>
    public const float OutlineSlack = 0.14f;

    /// <summary>Whether the whole of <paramref name="car"/> lies in the bay.</summary>
    public bool Holds(BoxCollider car)
    {
        if (Bay is not { } bay)
            return true;
        Span<Vector3> corners = stackalloc Vector3[4];
        BoxCorners.Of(car, corners);
        foreach (var corner in corners)
        {
            if (!bay.Contains(corner, OutlineSlack))
                return false;
        }
        return true;
    }

    /// <summary>Whether a car facing <paramref name="carForward"/> has come in the way this goal asks.</summary>
    public bool Accepts(Vector3 carForward) =>
        Arrive == Arrival.Any || Vector3.Dot(LevelMath.Flat(carForward), LevelMath.Flat(Transform.Forward)) > 0f;

    /// <summary>What to tell a player who reached the stop the wrong way round.</summary>
    public string WrongWayText => Arrive == Arrival.Reverse
        ? "Wrong way round: back into this bay."
        : "Wrong way round: drive into this bay nose first.";
}
