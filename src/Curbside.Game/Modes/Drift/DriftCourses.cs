using System.Text.Json;
using Curbside.Game.Modes.Shared;

namespace Curbside.Game.Modes.Drift;

/// <summary>The installed drift courses (<c>assets/levels/drift/courseNN.json</c>); a bad file is logged and plays the practice strip.</summary>
public static class DriftCourses
{
    private const int MaxFileBytes = 256 * 1024;

    private const string Prefix = "course";

    private static readonly JsonSerializerOptions s_json = new() { PropertyNameCaseInsensitive = true };

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "levels", "drift");

    /// <summary>The installed courses: as many as the folder's files number.</summary>
    public static int CourseCount { get; } = InstalledLevels.Count(Folder, Prefix);

    public static string FileName(int number) => InstalledLevels.FileName(Prefix, number);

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
            var course = JsonSerializer.Deserialize<DriftCourse>(text, s_json);
            return Problem(course) is { } problem ? Bad(log, name, problem) : course!;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            return Bad(log, name, e.Message);
        }
    }

    private static string? Problem(DriftCourse? course) => course switch
    {
        null => "empty file",
        { Start: null } => "start: missing",
        { Finish: null } => "finish: missing",
        { Target: null } => "target: missing",
        { Checkpoints: null or { Count: 0 } } => "checkpoints: at least one is needed",
        { Width: <= 0 } or { Depth: <= 0 } => "width and depth must be above 0",
        _ when course.Checkpoints.Any(c => c is null) => "checkpoints: an entry is empty",
        _ => null,
    };

    private static DriftCourse Bad(Log log, string name, string problem)
    {
        log.Error($"{name}: {problem}. Playing the practice strip instead.");
        return DriftCourse.Fallback;
    }
}
