/*
 * Checks how the level readers of four modes treat a file that is valid JSON but holds one bad
 * value. Each case reads an installed level file, changes one field in memory through Set, writes
 * the result to a temporary folder under the same name and has the mode's reader load it from
 * there. The installed file is only read, so cases do not affect each other. The verdict comes
 * from the log: one line that starts with file and field and ends by naming the practice level
 * played.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Curbside.Game.Modes.City;
using Curbside.Game.Modes.Drift;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.School;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Modes;

/// <summary>An installed level file with one value made nonsense: every reader names the file and the field in one line and plays its fallback.</summary>
public class LevelValueTests
{
    /// <summary>
    /// For each reader: the installed folder to copy from, the file name for a level number, and
    /// the load call with its result dropped, since the four readers return different types.
    /// </summary>
    private static readonly Dictionary<string, (string Folder, Func<int, string> FileName, Action<int, Log, string> Load)> s_readers = new()
    {
        ["drift"] = (DriftCourses.Folder, DriftCourses.FileName, (n, log, folder) => DriftCourses.Load(n, log, folder)),
        ["school"] = (SchoolLessons.Folder, SchoolLessons.FileName, (n, log, folder) => SchoolLessons.Load(n, log, folder)),
        ["city"] = (CityLevelFile.Folder, CityLevelFile.FileName, (n, log, folder) => CityLevels.Load(n, log, folder)),
        ["parking"] = (LevelFile.Folder, LevelFile.FileName, (n, log, folder) => ParkingLevels.Load(n, log, folder)),
    };

    /// <summary>
    /// Two sizes of nonsense are used on purpose: 3e38 still fits a float and so fails on range,
    /// while 1e39 is beyond the float maximum of about 3.4e38 and fails as not finite. Drift
    /// reports the latter as Infinity, parking with the text from the file. Limits can depend on
    /// the level as well as the field: a road's length starts at 0.1 in lesson02 but at 21 in
    /// lesson03.
    /// </summary>
    [Theory]
    // reader, file number, field set (to JSON, or <none> to leave it out) → the error line's start
    [InlineData("drift", 1, "width", "3e38", "course01.json: width: 3E+38 is out of range 32 to 800")]
    [InlineData("drift", 1, "depth", "1e39", "course01.json: depth: expected a finite number, got Infinity")]
    [InlineData("drift", 1, "start.x", "3e38", "course01.json: start.x: 3E+38 is out of range -60 to 60")]
    [InlineData("drift", 1, "checkpoints[1].yaw", "-1e30", "course01.json: checkpoints[1].yaw: -1E+30 is out of range -360 to 360")]
    [InlineData("drift", 1, "checkpoints[2]", "null", "course01.json: checkpoints[2]: an entry is empty")]
    [InlineData("drift", 1, "finish.z", "40.5", "course01.json: finish.z: 40.5 is out of range -40 to 40")]
    [InlineData("drift", 1, "target.x", "-3e38", "course01.json: target.x: -3E+38 is out of range -60 to 60")]
    [InlineData("drift", 1, "walls", "<none>", "course01.json: walls: at least one is needed")]
    [InlineData("drift", 1, "walls", "[]", "course01.json: walls: at least one is needed")]
    [InlineData("drift", 1, "walls", "[null]", "course01.json: walls[0]: an entry is empty")]
    [InlineData("drift", 1, "walls[3].z2", "3e38", "course01.json: walls[3].z2: 3E+38 is out of range -40 to 40")]
    [InlineData("drift", 1, "name", "<none>", "course01.json: name: missing")]
    [InlineData("school", 2, "roads[1].width", "3e38", "lesson02.json: roads[1].width: 3E+38 is out of range 0.1 to 800")]
    [InlineData("school", 2, "roads[0].length", "-8", "lesson02.json: roads[0].length: -8 is out of range 0.1 to 800")]
    [InlineData("school", 3, "roads[0].length", "15", "lesson03.json: roads[0].length: 15 is out of range 21 to 800")]
    [InlineData("school", 2, "start.z", "-3e38", "lesson02.json: start.z: -3E+38 is out of range -400 to 400")]
    [InlineData("school", 2, "triggers[0].x", "401", "lesson02.json: triggers[0].x: 401 is out of range -400 to 400")]
    [InlineData("school", 2, "triggers[0].length", "0", "lesson02.json: triggers[0].length: 0 is out of range 0.1 to 800")]
    [InlineData("school", 2, "arrows[1].yaw", "720", "lesson02.json: arrows[1].yaw: 720 is out of range -360 to 360")]
    [InlineData("school", 2, "bay.x", "3e38", "lesson02.json: bay.x: 3E+38 is out of range -400 to 400")]
    [InlineData("school", 2, "route[2].speed", "3e38", "lesson02.json: route[2].speed: 3E+38 is out of range 0 to 14")]
    [InlineData("school", 2, "route[0].x", "3e38", "lesson02.json: route[0].x: 3E+38 is out of range -400 to 400")]
    [InlineData("school", 2, "route[1].radius", "1e9", "lesson02.json: route[1].radius: 1E+9 is out of range 0 to 50")]
    [InlineData("school", 2, "light.z", "3e38", "lesson02.json: light.z: 3E+38 is out of range -400 to 400")]
    [InlineData("school", 5, "limitSigns[1].x", "-3e38", "lesson05.json: limitSigns[1].x: -3E+38 is out of range -400 to 400")]
    [InlineData("school", 2, "rule", "<none>", "lesson02.json: rule: missing")]
    [InlineData("city", 1, "speed", "3e38", "city01.json: speed: 3E+38 is out of range 3 to 14")]
    [InlineData("city", 1, "traffic", "-1", "city01.json: traffic: -1 is out of range 0 to 40")]
    [InlineData("city", 1, "pickups[1].along", "3e38", "city01.json: pickups[1].along: 3E+38 is out of range 8 to 72")]
    [InlineData("parking", 1, "ground.width", "3e38", "level01.json: ground.width: 3E+38 is out of range 10 to 600")]
    [InlineData("parking", 1, "start.yaw", "1e39", "level01.json: start.yaw: expected a finite number, got 1e39")]
    public void ANonsenseValue_IsOneLineNamingTheFileAndTheField_AndPlaysTheFallback(string reader, int number, string field, string value, string error)
    {
        var (folder, fileName, load) = s_readers[reader];
        using var temp = new TempFolder();
        // The path must lead to a real installed level, because every other field has to be valid
        // for the error to be about the changed one.
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, fileName(number))))!;
        Set(level, field, value);
        // Kept under its own name: the reader finds the file by level number, and the expected
        // error starts with that name.
        File.WriteAllText(temp.File(fileName(number)), level.ToJsonString());
        var log = new Log();

        load(number, log, temp.Path);

        // Single also rules out a second complaint, on any channel, about the same file.
        var line = Assert.Single(log.Lines).Text;
        Assert.StartsWith(error, line, StringComparison.Ordinal);
        // The load result is dropped, so this ending is what shows that the fallback was chosen.
        // The kind of practice level differs by mode, hence the loose middle.
        Assert.Matches(@" Playing the practice [a-z ]+ instead\.$", line);
    }

    /// <summary>Sets (or with <c>&lt;none&gt;</c> removes) the field at a path such as "walls[3].z2".</summary>
    private static void Set(JsonNode level, string path, string value)
    {
        // A dot is put before each bracket so that an index becomes a step of its own:
        // "walls[3].z2" gives "walls", "[3]" and "z2".
        var steps = path.Replace("[", ".[", StringComparison.Ordinal).Split('.');
        // Walks all steps but the last, so "walls[3].z2" stops at the fourth wall. A path of one
        // step, such as "width", leaves nothing to walk and yields the level itself. The steps on
        // the way must exist in the file.
        var parent = steps[..^1].Aggregate(level, (node, step) => Step(node, step)!);
        var last = steps[^1];
        // Parsing keeps 3e38 a number and "[]" an array instead of turning them into strings. JSON
        // null parses to a null reference, the same as for a field to be left out.
        var node = value == "<none>" ? null : JsonNode.Parse(value);
        // An array entry is replaced, never removed, so null leaves an empty entry and the others
        // keep their indexes. Only a named field can truly be left out.
        if (last.StartsWith('['))
            parent.AsArray()[Index(last)] = node;
        else if (value == "<none>")
            parent.AsObject().Remove(last);
        else
            parent[last] = node;
    }

    /// <summary>
    /// An absent property comes back as null, while an index beyond the array throws.
    /// </summary>
    private static JsonNode? Step(JsonNode node, string step) => step.StartsWith('[') ? node[Index(step)] : node[step];

    /// <summary>
    /// "[3]" becomes 3, counted from zero as in the error texts.
    /// </summary>
    private static int Index(string step) => int.Parse(step.Trim('[', ']'), CultureInfo.InvariantCulture);
}
