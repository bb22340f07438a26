using System.Text.Json;
using System.Text.Json.Nodes;
using Curbside.Game.Content;
using Curbside.Platform.Services;
using Curbside.Platform.Services.Files;

namespace Curbside.Game.Modes.Drift;

/// <summary>
/// A course's best run on disk (<c>drift-ghost-NN.json</c> beside the progress file): a version, the
/// course and car numbers, the fingerprint, and the inputs as runs of identical steps
/// (<c>[steps, drive, steer, handbrake]</c>), written atomically, and read as every side file is
/// (<see cref="SideFile"/>): a damaged one is set aside and the next finish writes a good one.
/// </summary>
public static class GhostFile
{
    public const int Version = 1;

    /// <summary>Half an hour of 50 Hz steps: a run any longer is not kept.</summary>
    public const int MaxSteps = 90_000;

    private const int MaxBytes = 4 * 1024 * 1024;

    private const string NoGhost = "no ghost on this course until a new finish";

    public static string FileName(int course) => $"drift-ghost-{course + 1:00}.json";

    public static string PathOf(string dataDirectory, int course) => Path.Combine(dataDirectory, FileName(course));

    /// <summary>
    /// The best run kept for a course; none when there is none, it is damaged (set aside) or it cannot be
    /// read (left untouched), and a good run of another course is ignored. Each is one log line.
    /// </summary>
    public static SideFileLoad<GhostRun> Load(string path, int course, Log log)
    {
        var loaded = SideFile.Load(path, MaxBytes, Parse, log, NoGhost);
        return loaded.Value is { } run && run.Course != course
            ? new(Ignore(log, path, $"recorded on course {run.Course + 1}"), null)
            : loaded;
    }

    public static void Save(string path, GhostRun run) => AtomicFile.Write(path, Write(run));

    /// <summary>One log line naming the file and why its ghost is not shown.</summary>
    public static GhostRun? Ignore(Log log, string path, string reason)
    {
        log.Error($"{Path.GetFileName(path)}: {reason}; {NoGhost}.");
        return null;
    }

    public static string Write(GhostRun run)
    {
        var inputs = new JsonArray();
        var steps = run.Steps;
        for (var i = 0; i < steps.Count;)
        {
            var same = 1;
            while (i + same < steps.Count && steps[i + same] == steps[i])
                same++;
            inputs.Add((JsonNode)new JsonArray(same, steps[i].Drive, steps[i].Steer, steps[i].Handbrake ? 1 : 0));
            i += same;
        }
        var root = new JsonObject
        {
            ["version"] = Version,
            ["course"] = run.Course + 1,
            ["car"] = run.Car + 1,
            ["fingerprint"] = run.Fingerprint,
            ["finishSteps"] = run.FinishSteps,
            ["inputs"] = inputs,
        };
        return root.ToJsonString() + "\n";
    }

    /// <summary>Reads a ghost file's text; anything missing, of the wrong kind or out of range throws <see cref="FormatException"/>.</summary>
    public static GhostRun Parse(string text)
    {
        if (JsonNode.Parse(text, documentOptions: SideFile.Json) is not JsonObject root)
            throw new FormatException("not a JSON object");
        var version = Int(root, "version");
        if (version != Version)
            throw new FormatException($"version {version}, this game reads version {Version}");
        var course = Int(root, "course");
        if (course < 1 || course > DriftCourses.CourseCount)
            throw new FormatException($"course {course} is not one of 1 to {DriftCourses.CourseCount}");
        var car = Int(root, "car");
        if (car < 1 || car > VehicleCatalogue.Cars.Count)
            throw new FormatException($"car {car} is not one of 1 to {VehicleCatalogue.Cars.Count}");
        var fingerprint = root["fingerprint"]?.GetValue<string>() ?? throw new FormatException("no fingerprint");
        var finish = Int(root, "finishSteps");
        if (finish is < 1 or > MaxSteps)
            throw new FormatException($"finishSteps {finish} is not one of 1 to {MaxSteps}");
        var steps = new List<VehicleInput>(finish);
        foreach (var node in root["inputs"] as JsonArray ?? throw new FormatException("no inputs"))
            AddRun(steps, node as JsonArray ?? throw new FormatException("an input is not a list"), finish);
        if (steps.Count != finish)
            throw new FormatException($"the inputs hold {steps.Count} steps, not finishSteps {finish}");
        return new GhostRun(course - 1, car - 1, fingerprint, steps);
    }

    private static void AddRun(List<VehicleInput> steps, JsonArray run, int finish)
    {
        if (run.Count != 4)
            throw new FormatException("an input is not [steps, drive, steer, handbrake]");
        var count = Whole(run[0]);
        if (count < 1 || steps.Count + count > finish)
            throw new FormatException($"an input of {count.ToString(CultureInfo.InvariantCulture)} steps does not fit finishSteps {finish}");
        var input = new VehicleInput(Axis(run[1]), Axis(run[2]), Whole(run[3]) switch
        {
            0 => false,
            1 => true,
            _ => throw new FormatException("handbrake is not 0 or 1"),
        });
        for (var i = 0; i < count; i++)
            steps.Add(input);
    }

    private static float Axis(JsonNode? node)
    {
        var value = node?.GetValue<float>() ?? throw new FormatException("an input value is missing");
        return value is >= -1f and <= 1f ? value : throw new FormatException($"input {value.ToString(CultureInfo.InvariantCulture)} is outside -1 to 1");
    }

    private static int Whole(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<int>(out var number) ? number : throw new FormatException("an input holds something other than a whole number");

    private static int Int(JsonObject root, string name) =>
        root[name] is JsonValue value && value.TryGetValue<int>(out var number) ? number : throw new FormatException($"no whole number {name}");
}
