namespace Curbside.Game.Modes.Drift;

/// <summary>
/// One drift course as its file describes it: a paved apron (centred on the origin) with run-off,
/// the start pose, the chain of gates in driving order, the finish line, the pose the car is parked
/// in after it, and the walls.
/// </summary>
public sealed record DriftCourse(
    string Name,
    float Width,
    float Depth,
    CoursePose Start,
    IReadOnlyList<CoursePose> Checkpoints,
    CoursePose Finish,
    CoursePose Target,
    IReadOnlyList<CourseWall> Walls)
{
    /// <summary>Shown by a course whose file gives no hint of its own.</summary>
    public const string DefaultHint = "Drive through each lit gate the way its arrow points, then cross the finish. Slide for points!";

    /// <summary>The line the course opens with along the bottom of the screen.</summary>
    /// <remarks>A setter, not init: the compiled JSON reader sets only what a file gives, so a file without one keeps the default.</remarks>
    public string Hint { get; set; } = DefaultHint;

    /// <summary>Played in place of a course whose file is missing or bad: a straight run through two gates.</summary>
    public static DriftCourse Fallback { get; } = new(
        "Practice strip", 60, 160, new CoursePose(0, -60, 0),
        [new CoursePose(0, -20, 0), new CoursePose(0, 20, 0)], new CoursePose(0, 50, 0), new CoursePose(0, 62, 0),
        [new CourseWall(-30, -80, -30, 80), new CourseWall(30, -80, 30, 80)]);
}
