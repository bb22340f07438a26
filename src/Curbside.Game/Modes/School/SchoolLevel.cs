using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Modes.School;

/// <summary>
/// One lesson of the training ground, in metres from the level's own origin: the roads, where the
/// car starts, the rule's triggers, the route arrows shown once the lesson starts, the bay, and
/// the way a careful driver takes from the start to the bay (speeds in m/s; a hold point is where
/// such a driver waits for the light).
/// </summary>
public sealed record SchoolLevel(
    string Title,
    string Rule,
    IReadOnlyList<SchoolRoad> Roads,
    LevelPose Start,
    IReadOnlyList<SchoolTrigger> Triggers,
    IReadOnlyList<LevelPose> Arrows,
    LevelPose Bay,
    IReadOnlyList<RoutePoint> Route)
{
    // Setters, not init: the compiled JSON reader sets only what a file gives, so a file without them keeps the defaults.

    /// <summary>Where the lesson's traffic light stands, if it has one.</summary>
    public LevelPose? Light { get; set; }

    /// <summary>Where the speed-limit signs stand, if the lesson has a zone.</summary>
    public IReadOnlyList<LevelPose> LimitSigns { get; set; } = [];
}
