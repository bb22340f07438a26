namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// Where the planned path meets the bay: the car square on the bay's centre line, its stop end a
/// little short of the wheel stop (<see cref="Lined"/>), and the straight it then drives, forwards
/// or backing as the stop asks, until its end almost touches the stop (<see cref="Parked"/>).
/// The autopilot creeps on from there until the goal is touched.
/// </summary>
public sealed record BayApproach(PlanPose Lined, PlanPose Parked, bool Reverse)
{
    /// <summary>The wheel stop's face: its depth and its inset from the bay's end line.</summary>
    private const float StopFaceInset = GoalBuilder.StopInset + GoalBuilder.StopDepth;

    /// <summary>How far short of the stop the planned path ends.</summary>
    private const float ParkedGap = 0.05f;

    /// <summary>Side room a car needs to count as fitting a bay at all.</summary>
    private const float SideRoom = 0.05f;

    /// <summary>Metres of straight run into the stop: the usual, the shortest tried, and the longest a long bay is given.</summary>
    private const float UsualStraight = 1.2f;
    private const float ShortStraight = 0.5f;
    private const float LongestStraight = 3f;

    /// <summary>What a long straight leaves of the bay at its open end.</summary>
    private const float OpenEndRoom = 0.4f;

    /// <summary>
    /// The approaches to try, the longest straight first: as long as the bay leaves room for, since
    /// the autopilot squares up along it (a long kerbside gap is entered on a curve that ends well
    /// short of the stop), then the usual one and a short one for a tight way in.
    /// </summary>
    public static List<BayApproach> Tries(GoalBay bay, PlanCar car)
    {
        var room = bay.Length - StopFaceInset - car.Length - OpenEndRoom;
        float[] straights = [Math.Clamp(room, UsualStraight, LongestStraight), UsualStraight, ShortStraight];
        return [.. straights.Distinct().Select(s => For(bay, car, s))];
    }

    /// <param name="straight">Metres of the straight run into the stop.</param>
    public static BayApproach For(GoalBay bay, PlanCar car, float straight)
    {
        var heading = bay.Yaw * LevelMath.DegreesToRadians;
        var towardsStop = bay.Stop == StopEnd.Front ? 1f : -1f;
        var face = towardsStop * ((bay.Length / 2f) - StopFaceInset);
        return new BayApproach(At(bay, car, heading, face - (towardsStop * (straight + ParkedGap + (car.Length / 2f)))),
            At(bay, car, heading, face - (towardsStop * (ParkedGap + (car.Length / 2f)))), bay.Stop == StopEnd.Back);
    }

    /// <summary>Why the car cannot fit the bay whatever the way in, or null when it can.</summary>
    public static string? Misfit(GoalBay bay, PlanCar car)
    {
        if (bay.Width < car.Width + (2f * SideRoom))
            return Say($"the bay is {bay.Width:0.##} m wide, narrower than the {car.Kind} ({car.Width:0.##} m)");
        var room = bay.Length - StopFaceInset;
        return room < car.Length
            ? Say($"the bay is {bay.Length:0.##} m long, too short for the {car.Kind} ({car.Length:0.##} m) before its stop")
            : null;
    }

    private static PlanPose At(GoalBay bay, PlanCar car, float heading, float along)
    {
        var forward = LevelMath.Direction(bay.Yaw);
        return car.RearOf(bay.X + (forward.X * along), bay.Z + (forward.Z * along), heading);
    }

    private static string Say(FormattableString text) => FormattableString.Invariant(text);
}
