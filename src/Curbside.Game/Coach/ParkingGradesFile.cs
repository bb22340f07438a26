using System.Text.Json;
using System.Text.Json.Nodes;
using Curbside.Platform.Services;
using Curbside.Platform.Services.Files;

namespace Curbside.Game.Coach;

/// <summary>
/// The best grades on disk (<c>parking-grades.json</c> beside the progress file): a version and,
/// per graded mode, level number → stars, written atomically, and read as every side file is
/// (<see cref="SideFile"/>): a damaged one is set aside and the next park writes a good one.
/// </summary>
public static class ParkingGradesFile
{
    public const int Version = 1;
    public const string FileName = "parking-grades.json";

    /// <summary>Far more than every level of every mode needs.</summary>
    private const int MaxBytes = 64 * 1024;

    private const int MaxLevel = 999;

    private static readonly (GradeMode Mode, string Name)[] s_sections = [(GradeMode.Parking, "parking"), (GradeMode.City, "city")];

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    /// <summary>The grades kept; empty when there is no file or it cannot be read (logged once).</summary>
    public static Dictionary<(GradeMode Mode, int Level), int> Load(string path, Log log) => Read(path, log).Value ?? [];

    /// <summary>The grades kept; none when there is no file, it is damaged (set aside) or it cannot be read (left untouched).</summary>
    public static SideFileLoad<Dictionary<(GradeMode Mode, int Level), int>> Read(string path, Log log) =>
        SideFile.Load(path, MaxBytes, Parse, log, "the best parking grades start afresh");

    public static void Save(string path, IReadOnlyDictionary<(GradeMode Mode, int Level), int> grades) => AtomicFile.Write(path, Write(grades));

    public static string Write(IReadOnlyDictionary<(GradeMode Mode, int Level), int> grades)
    {
        var root = new JsonObject { ["version"] = Version };
        foreach (var (mode, name) in s_sections)
        {
            var section = new JsonObject();
            foreach (var ((m, level), stars) in grades.Where(g => g.Key.Mode == mode).OrderBy(g => g.Key.Level))
                section[(level + 1).ToString(CultureInfo.InvariantCulture)] = stars;
            root[name] = section;
        }
        return root.ToJsonString() + "\n";
    }

    /// <summary>Reads the file's text (level numbers from 1); anything missing, of the wrong kind or out of range throws <see cref="FormatException"/>.</summary>
    public static Dictionary<(GradeMode Mode, int Level), int> Parse(string text)
    {
        var root = SideFile.VersionedObject(text, Version);
        var grades = new Dictionary<(GradeMode Mode, int Level), int>();
        foreach (var (mode, name) in s_sections)
        {
            if (root[name] is null)
                continue;
            if (root[name] is not JsonObject section)
                throw new FormatException($"{name} is not an object");
            foreach (var (key, node) in section)
            {
                if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level is < 1 or > MaxLevel)
                    throw new FormatException($"{name}: '{key}' is not a level number");
                if (node is not JsonValue value || !value.TryGetValue<int>(out var stars) || stars is < 1 or > 3)
                    throw new FormatException($"{name}.{key}: stars are 1, 2 or 3");
                grades[(mode, level - 1)] = stars;
            }
        }
        return grades;
    }
}
