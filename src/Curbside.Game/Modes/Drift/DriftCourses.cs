/*
 * Loads numbered course files and makes sure each one ends as a playable course. Load reads the
 * text under a size limit, parses it, then has Problem check that the required parts exist and
 * that their values fit the apron. A failure at any of these stages goes through Bad, which logs
 * the reason and returns the shared fallback course, so callers get no null.
 */
using System.Text.Json;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.Shared;

namespace Curbside.Game.Modes.Drift;

/// <summary>The installed drift courses (<c>assets/levels/drift/courseNN.json</c>); a bad file is logged and plays the practice strip.</summary>
public static class DriftCourses
{
    private const int MaxFileBytes = 256 * 1024;

    private const string Prefix = "course";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "levels", "drift");

    /// <summary>The installed courses: as many as the folder's files number.</summary>
    public static int CourseCount { get; } = InstalledLevels.Count(Folder, Prefix);

    public static string FileName(int number) => InstalledLevels.FileName(Prefix, number);

    /// <summary>
    /// File numbers start at 1, so course n sits at index n - 1; a bad file still fills its place,
    /// which keeps later courses from shifting. The count comes from the installed folder even when
    /// another folder is given.
    /// </summary>
    public static IReadOnlyList<DriftCourse> LoadAll(Log log, string? folder = null) =>
        [.. Enumerable.Range(1, CourseCount).Select(n => Load(n, log, folder))];

    public static DriftCourse Load(int number, Log log, string? folder = null)
    {
        var name = FileName(number);
        var path = Path.Combine(folder ?? Folder, name);
        var (text, unread) = InstalledLevels.ReadText(path, MaxFileBytes);
        if (text is null)
            return Bad(log, name, unread!);
        try
        {
            // A file holding just the JSON word null parses without an exception and gives a null
            // course, which Problem reports.
            var course = JsonSerializer.Deserialize(text, ModeJson.Default.DriftCourse);
            return Problem(course) is { } problem ? Bad(log, name, problem) : course!;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            return Bad(log, name, e.Message);
        }
    }

    /// <summary>
    /// Order matters: the first match wins, and CheckValues reads the poses and lists without null
    /// checks of its own, so it must come last.
    /// </summary>
    private static string? Problem(DriftCourse? course) => course switch
    {
        null => "empty file",
        { Name: null or "" } => "name: missing",
        { Start: null } => "start: missing",
        { Finish: null } => "finish: missing",
        { Target: null } => "target: missing",
        { Checkpoints: null or { Count: 0 } } => "checkpoints: at least one is needed",
        { Walls: null or { Count: 0 } } => "walls: at least one is needed",
        _ => LevelValues.FirstProblem(() => CheckValues(course)),
    };

    /// <summary>The apron's sides (m): the asphalt inside its 8 m of run-off must still hold a gate; no course reaches further than a level may.</summary>
    private const float MinSide = 32f;

    /// <summary>
    /// Doubled because the apron is centred on the origin and reaches half its side each way.
    /// </summary>
    private const float MaxSide = 2 * LevelValues.MaxCoordinate;

    /// <summary>The apron's size within reason, and everything on the course on the apron.</summary>
    private static void CheckValues(DriftCourse course)
    {
        // Halved to give limits either side of the centre: a width of 60 allows X from -30 to 30.
        var halfWidth = LevelValues.InRange("width", course.Width, MinSide, MaxSide) / 2;
        var halfDepth = LevelValues.InRange("depth", course.Depth, MinSide, MaxSide) / 2;
        void OnApron(string field, CoursePose pose) => LevelValues.Pose(field, pose.X, pose.Z, pose.Yaw, halfWidth, halfDepth);
        OnApron("start", course.Start);
        foreach (var (gate, path) in LevelValues.Entries("checkpoints", course.Checkpoints))
            OnApron(path, gate);
        OnApron("finish", course.Finish);
        OnApron("target", course.Target);
        // The path names the single entry at fault, so the log can point to one wall and one
        // coordinate.
        foreach (var (wall, path) in LevelValues.Entries("walls", course.Walls))
        {
            LevelValues.InRange($"{path}.x1", wall.X1, -halfWidth, halfWidth);
            LevelValues.InRange($"{path}.z1", wall.Z1, -halfDepth, halfDepth);
            LevelValues.InRange($"{path}.x2", wall.X2, -halfWidth, halfWidth);
            LevelValues.InRange($"{path}.z2", wall.Z2, -halfDepth, halfDepth);
        }
    }

    /// <summary>
    /// Hands out the same Fallback instance each time, so a change to its Hint would show in every
    /// course that fell back.
    /// </summary>
    private static DriftCourse Bad(Log log, string name, string problem)
    {
        log.Error($"{name}: {problem}. Playing the practice strip instead.");
        return DriftCourse.Fallback;
    }
}
