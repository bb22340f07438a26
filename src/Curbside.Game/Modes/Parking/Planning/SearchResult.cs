namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// What a search came to: the path from the start to the goal pose (empty when none was found) and
/// the pose nearest the goal it reached, for telling the player how close it came. <see cref="WalledOff"/>
/// says nothing could pass between the start and the goal, so the search never began.
/// </summary>
public sealed record SearchResult(IReadOnlyList<PathSample> Path, PlanPose Closest, bool Cancelled, bool WalledOff = false)
{
    public bool Found => Path.Count > 0;
}
