using System.Text.Json;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.Shared;
using static Curbside.Game.Modes.School.drivingcullision;

namespace Curbside.Game.Modes.School;

/// <summary>
/// The installed lessons of the training ground (<c>assets/levels/school/lessonNN.json</c>); a bad
/// file is one error line naming the file and the field, and that lesson plays on the practice road.
/// The rest of a lesson, its rule's judge and its cutscene, is its <see cref="LessonPlan"/>.
/// </summary>
public static class SchoolLessons
{

    /// <summary>How far the right-hand lane's middle is from the middle of a road (m).</summary>
    public const float Lane = 1.8f;

    private const int MaxFileBytes = 64 * 1024;

    /// <summary>The rule each lesson teaches, by the tag of its trigger.</summary>
    public static IReadOnlyList<string> RuleTags { get; } = [.. LessonPlans.All.Select(p => p.Rule)];

    private const string Prefix = "lesson";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "levels", "school");

    /// <summary>The installed lessons, as many as the folder's files number; each teaches one of the rules, so no more than those.</summary>
    public static int LessonCount { get; } = Math.Min(InstalledLevels.Count(Folder, Prefix), RuleTags.Count);

    public static string FileName(int number) => InstalledLevels.FileName(Prefix, number);

    public static IReadOnlyList<SchoolLevel> LoadAll(Log log, string? folder = null) =>
        [.. Enumerable.Range(1, LessonCount).Select(n => Load(n, log, folder))];

    public static SchoolLevel Load(int number, Log log, string? folder = null)
    {
        var name = FileName(number);
        var path = Path.Combine(folder ?? Folder, name);
        var (text, unread) = InstalledLevels.ReadText(path, MaxFileBytes);
        if (text is null)
            return Bad(log, name, number, unread!);
        try
        {
            if (string.IsNullOrWhiteSpace(text))
                return Bad(log, name, number, "empty file");
            var lesson = JsonSerializer.Deserialize(text, ModeJson.Default.SchoolLevel);
            return Problem(lesson, number) is { } problem ? Bad(log, name, number, problem) : lesson!;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            return Bad(log, name, number, e.Message);
        }
    }

    /// <summary>
    /// Played in place of a lesson whose file is missing or bad: a straight road with the lesson's
    /// trigger across it (along its middle for the double line), the light where the rule needs one,
    /// and a bay at the end.
    /// </summary>
    public static SchoolLevel PracticeRoad(int number)
    {
        var tag = RuleTags[number - 1];
        var trigger = tag == DoubleLineTag ? new SchoolTrigger(tag, 0, 40, 0.4f, 80) : new SchoolTrigger(tag, 0, 40, 8, 1);
        var hold = tag == TrafficTag;
        return new SchoolLevel(
            $"Lesson {number}: practice road", "Drive to the bay at the end of the road",
            [new SchoolRoad(0, 40, 8, 100, DoubleLine: tag == DoubleLineTag)],
            new LevelPose(Lane, -6, 0),
            [trigger],
            [new LevelPose(Lane, 14, 0)],
            new LevelPose(Lane, 82, 0),
            [new RoutePoint(Lane, -6), new RoutePoint(Lane, 30, Speed: 7, Hold: hold), new RoutePoint(Lane, 82, Speed: 7)])
        {
            Light = hold ? new LevelPose(5.2f, 38, 180) : null,
        };
    }

    private static string? Problem(SchoolLevel? lesson, int number)
    {
        if (lesson is null)
            return "empty file";
        if (string.IsNullOrWhiteSpace(lesson.Title))
            return "title: missing";
        if (lesson.Roads is null or { Count: 0 })
            return "roads: at least one is needed";
        if (lesson.Roads.Any(r => r is null))
            return "roads: an entry is empty";
        if (lesson.Triggers is null or { Count: 0 })
            return "triggers: at least one is needed";
        var rule = RuleTags[number - 1];
        if (lesson.Triggers.Any(t => t is null))
            return "triggers: an entry is empty";
        if (lesson.Triggers.FirstOrDefault(t => t.Tag != rule) is { } stray)
            return $"triggers: lesson {number} teaches \"{rule}\", not \"{stray.Tag}\"";
        if (lesson.Arrows is null or { Count: 0 })
            return "arrows: at least one is needed";
        if (lesson.Route is null or { Count: < 2 })
            return "route: at least two points are needed";
        if (lesson.Route.Any(p => p is null))
            return "route: an entry is empty";
        if (lesson.Route.Skip(1).Any(p => !(p.Speed > 0)))
            return "route: every speed must be above 0";
        if (rule == TrafficTag && lesson.Light is null)
            return "light: a traffic-light lesson needs its light";
        if (lesson.LimitSigns is null)
            return "limitSigns: must be a list";
        return lesson.Rule is null ? "rule: missing" : LevelValues.FirstProblem(() => CheckValues(lesson));
    }

    /// <summary>The sides of a road or a trigger (m): a thin line's width up to the length of the whole ground.</summary>
    private const float MinSize = 0.1f;

    private const float MaxSize = 2 * LevelValues.MaxCoordinate;

    private const float MinLinedLength = 21f;

    /// <summary>A careful driver's speed (m/s): 50 km/h, well above the lessons' 40 km/h limit.</summary>
    private const float MaxSpeed = 14f;

    private const float MaxRadius = 50f;

    /// <summary>Every place on the training ground within a level's reach, every size and speed within reason.</summary>
    private static void CheckValues(SchoolLevel lesson)
    {
        foreach (var (road, path) in LevelValues.Entries("roads", lesson.Roads))
        {
            LevelValues.Place(path, road.X, road.Z);
            LevelValues.InRange($"{path}.width", road.Width, MinSize, MaxSize);
            // A double line stops 10 m short of each end, so its road needs more than those 20 m.
            LevelValues.InRange($"{path}.length", road.Length, road.DoubleLine ? MinLinedLength : MinSize, MaxSize);
        }
        Pose("start", lesson.Start);
        foreach (var (trigger, path) in LevelValues.Entries("triggers", lesson.Triggers))
        {
            LevelValues.Pose(path, trigger.X, trigger.Z, trigger.Yaw);
            LevelValues.InRange($"{path}.width", trigger.Width, MinSize, MaxSize);
            LevelValues.InRange($"{path}.length", trigger.Length, MinSize, MaxSize);
        }
        Poses("arrows", lesson.Arrows);
        Pose("bay", lesson.Bay);
        foreach (var (point, path) in LevelValues.Entries("route", lesson.Route))
        {
            LevelValues.Place(path, point.X, point.Z);
            LevelValues.InRange($"{path}.speed", point.Speed, 0f, MaxSpeed);
            LevelValues.InRange($"{path}.radius", point.Radius, 0f, MaxRadius);
        }
        if (lesson.Light is { } light)
            Pose("light", light);
        Poses("limitSigns", lesson.LimitSigns);
    }

    private static void Pose(string field, LevelPose pose) => LevelValues.Pose(field, pose.X, pose.Z, pose.Yaw);

    private static void Poses(string field, IReadOnlyList<LevelPose> poses)
    {
        for (var i = 0; i < poses.Count; i++)
            Pose($"{field}[{i}]", poses[i]);
    }

    private static SchoolLevel Bad(Log log, string name, int number, string problem)
    {
        log.Error($"{name}: {problem}. Playing the practice road instead.");
        return PracticeRoad(number);
    }
}
