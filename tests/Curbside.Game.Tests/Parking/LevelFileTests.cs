/*
 * Tests how level JSON is read, at two depths. The first tests hand text to LevelFile.Parse and
 * look at the result, which holds either a level or an error of one line. The later ones put files
 * in a temporary folder and go through ParkingLevels.Load, which logs that error and returns the
 * practice yard instead of failing. Nearly every document is made from the Valid text by replacing
 * a piece of it, so the search strings must match its spacing exactly; changing Valid means going
 * over the cases too.
 */
using Curbside.Game.Modes.Parking;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Parking;

public class LevelFileTests
{
    /// <summary>A small level that passes every check; the bad cases below each break one thing in it.</summary>
    private const string Valid = """
        {
          "name": "Test yard",
          "theme": { "time": "day", "setting": "carPark" },
          "ground": { "x": 0, "z": 10, "width": 30, "length": 40 },
          "start": { "x": 0, "z": 0, "yaw": 0 },
          "goal": { "x": 0, "z": 18, "yaw": 0, "width": 3, "length": 6, "stop": "front" },
          "props": [ { "kind": "cone", "x": 2, "z": 5 }, { "kind": "building", "x": 0, "z": 40 } ],
          "route": [ { "x": 0, "z": 0 }, { "x": 0, "z": 17, "speed": 1 } ]
        }
        """;

    /// <summary>Each case replaces one piece of the valid level (or, with no replacement, is the whole document).</summary>
    public static TheoryData<string, string?, string> BadDocuments => new()
    {
        { "{ \"name\": ", null, "level07.json: not valid JSON" },
        { "[1, 2]", null, "level07.json: expected an object" },
        { "\"name\": \"Test yard\",", "", "level07.json: name: missing" },
        { "\"kind\": \"cone\", \"x\": 2", "\"kind\": \"conee\", \"x\": 2", "level07.json: props[0].kind: unknown kind 'conee'" },
        { "\"x\": 2, \"z\": 5", "\"x\": \"NaN\", \"z\": 5", "level07.json: props[0].x: expected a number" },
        { "\"x\": 2, \"z\": 5", "\"x\": 1e999, \"z\": 5", "level07.json: props[0].x: expected a finite number" },
        { "\"x\": 2, \"z\": 5", "\"x\": 2, \"z\": 5, \"lenght\": 3", "level07.json: props[0].lenght: unknown field" },
        { "\"width\": 3, \"length\": 6", "\"width\": 2.2, \"length\": 6", "level07.json: goal.width: 2.2 m is narrower" },
        { "\"width\": 3, \"length\": 6", "\"width\": 3, \"length\": 4.5", "level07.json: goal.length: 4.5 m is shorter" },
        { "\"stop\": \"front\"", "\"stop\": \"side\"", "level07.json: goal.stop: unknown end 'side'" },
        { "\"stop\": \"front\"", "\"stop\": \"front\", \"arrive\": \"backwards\"", "level07.json: goal.arrive: unknown arrival 'backwards'" },
        { "\"stop\": \"front\"", "\"stop\": \"front\", \"arrive\": \"reverse\"", "level07.json: goal.arrive: a car backing in meets the stop behind it" },
        { "\"stop\": \"front\"", "\"stop\": \"back\", \"arrive\": \"forward\"", "level07.json: goal.arrive: a car driving in nose first meets the stop ahead of it" },
        { "\"time\": \"day\"", "\"time\": \"noon\"", "level07.json: theme.time: unknown time 'noon'" },
        { "\"width\": 30, \"length\": 40", "\"width\": 30", "level07.json: ground.length: missing" },
        { "\"width\": 30, \"length\": 40", "\"width\": 30, \"length\": 4000", "level07.json: ground.length: 4000 is out of range" },
        { "{ \"x\": 0, \"z\": 0 }, { \"x\": 0, \"z\": 17, \"speed\": 1 }", "{ \"x\": 0, \"z\": 0 }", "level07.json: route: needs at least 2 points, has 1" },
        { "\"z\": 17, \"speed\": 1", "\"z\": 30, \"speed\": 1", "level07.json: route[1]: the route must end inside the goal bay" },
        { "\"z\": 17, \"speed\": 1", "\"z\": 17, \"speed\": 1, \"reverse\": true", "level07.json: route[1].reverse: the bay's stop is at the front" },
        { "\"speed\": 1", "\"speed\": 0", "level07.json: route[1].speed: 0 is out of range" },
        { "\"kind\": \"cone\", \"x\": 2", "\"kind\": \"car\", \"model\": 9, \"x\": 2", "level07.json: props[0].model: 9 is out of range" },
        { "\"kind\": \"cone\", \"x\": 2", "\"kind\": \"cone\", \"hurdle\": \"yes\", \"x\": 2", "level07.json: props[0].hurdle: expected true or false" },
        { "\"props\": [", "\"triggers\": [ { \"tag\": \"Lifter\", \"x\": 0, \"z\": 8, \"width\": 3, \"length\": 2 } ], \"props\": [", "level07.json: triggers[0].tag: a Lifter trigger needs a lift in slot 0" },
        { "\"props\": [", "\"triggers\": [ { \"tag\": \"lifter\", \"x\": 0, \"z\": 8, \"width\": 3, \"length\": 2 } ], \"props\": [", "level07.json: triggers[0].tag: unknown trigger 'lifter'" },
        { "\"props\": [", "\"lifts\": [ { \"slot\": 2, \"kind\": \"arm\", \"x\": 0, \"z\": 12, \"length\": 3 } ], \"props\": [", "level07.json: lifts[0].slot: no lift trigger ever starts the lift in slot 2" },
        { "\"props\": [", "\"lifts\": [ { \"slot\": 0, \"kind\": \"crane\", \"x\": 0, \"z\": 12, \"length\": 3 } ], \"props\": [", "level07.json: lifts[0].kind: unknown lift 'crane'" },
        { "\"start\": { \"x\": 0", "\"start\": { \"x\": 14.5", "level07.json: start: the car would start partly off the ground" },
        { "\"goal\": { \"x\": 0, \"z\": 18", "\"goal\": { \"x\": 0, \"z\": 28.5", "level07.json: goal: the bay lies partly off the ground" },
        { "\"goal\": { \"x\": 0, \"z\": 18", "\"goal\": { \"x\": 0, \"z\": 3", "level07.json: start: the car would start in the bay already" },
        { "\"kind\": \"cone\", \"x\": 2, \"z\": 5", "\"kind\": \"cone\", \"x\": 0.5, \"z\": 1", "level07.json: props[0]: the cone overlaps the start" },
        { "\"kind\": \"building\", \"x\": 0, \"z\": 40", "\"kind\": \"building\", \"x\": 0, \"z\": 20", "level07.json: props[1]: the building stands in the goal bay" },
    };

    /// <summary>
    /// Valid passes every check, so the one replaced piece is what the parser must complain about.
    /// The expected text pins down the file name, the path of the field with its list index, and
    /// the start of the reason.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void BadDocument_GivesOneLineNamingTheFileAndTheField(string find, string? replace, string expected)
    {
        // A null replacement makes the first string the whole document, while an empty one deletes
        // the piece, as the case of the missing name does.
        var json = replace is null ? find : Valid.Replace(find, replace, StringComparison.Ordinal);
        // Replace returns the text unchanged when it finds nothing, so this points at a stale
        // search string rather than at the parser.
        Assert.NotEqual(Valid, json);

        var result = LevelFile.Parse(json, "level07.json", 7);

        Assert.False(result.Succeeded);
        Assert.NotNull(result.Error);
        // Only the start is compared, so the rest of a message, such as what a bay of 2.2 m is
        // narrower than, can be reworded freely.
        Assert.StartsWith(expected, result.Error);
        Assert.DoesNotContain('\n', result.Error);
    }

    [Fact]
    public void ValidDocument_FillsTheDefaultsOfEachKind()
    {
        var result = LevelFile.Parse(Valid, "level07.json", 7);

        // Passing the error as the message makes a failure here show what the parser objected to.
        Assert.True(result.Succeeded, result.Error);
        var level = result.Level!;
        // The root name comes from the number handed to Parse, padded to two digits, and not from
        // the name \"Test yard\" in the document.
        Assert.Equal("Level07", level.RootName);
        Assert.Equal(StopEnd.Front, level.Goal.Stop);
        // The goal in Valid has no arrive field, so this is the default for a bay with its stop at
        // the front.
        Assert.Equal(Arrival.Any, level.Goal.Arrive);
        var cone = level.Props[0];
        // Neither prop says whether it is a hurdle, so the kind decides: a cone costs an attempt,
        // a building does not.
        Assert.True(cone.Hurdle);
        Assert.Equal(PropKinds.DefaultSize(PropKind.Cone).Width, cone.Width);
        Assert.False(level.Props[1].Hurdle);
        // The first route point gives no speed and gets 3; the second sets its own speed of 1 and
        // leaves out reverse, which then reads as false.
        Assert.Equal(3f, level.Route[0].Speed);
        Assert.False(level.Route[1].Reverse);
    }

    [Fact]
    public void ALevelWithoutARoute_ReadsAsOneNobodyHasDrivenYet_WhereThatIsAllowed()
    {
        // The comma after the props goes along with the route, or the JSON would end in a trailing
        // comma and fail for the wrong reason. The search text spans a line break, so it depends
        // on the line ending inside Valid.
        var json = Valid.Replace(",\n  \"route\": [ { \"x\": 0, \"z\": 0 }, { \"x\": 0, \"z\": 17, \"speed\": 1 } ]", "", StringComparison.Ordinal);
        // Stops the test here if the search text did not match and the route is still in the
        // document.
        Assert.DoesNotContain("route", json, StringComparison.Ordinal);

        // The same document is parsed twice: with routeOptional it gives an empty route, and by
        // default the missing route is an error.
        var result = LevelFile.Parse(json, "level07.json", 7, routeOptional: true);

        Assert.True(result.Succeeded, result.Error);
        Assert.Empty(result.Level!.Route);
        // The game's own levels must come with theirs.
        Assert.Equal("level07.json: route: missing", LevelFile.Parse(json, "level07.json", 7).Error);
    }

    [Fact]
    public void MissingFile_IsAnErrorNamingIt_AndTheGameFallsBackToThePracticeYard()
    {
        // The folder stays empty, so there is no level03.json for Load to find.
        using var folder = new TempFolder();
        var log = new Log();

        var level = ParkingLevels.Load(3, log, folder.Path);

        // Assert.Single returns the one matching line and fails on none or several, so a failed
        // load must log exactly one error.
        var error = Assert.Single(log.Lines, l => l.Channel == LogChannel.Error);
        Assert.StartsWith("level03.json: cannot be read", error.Text);
        Assert.Equal(PracticeYard.Create(3).Name, level.Name);
        // The fallback keeps the number that was asked for, so the yard built for level 3 is still
        // rooted as Level03.
        Assert.Equal("Level03", level.RootName);
    }

    [Fact]
    public void BadFileOnDisk_IsLogged_AndTheOthersStillLoad()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("level01.json"), Valid);
        File.WriteAllText(folder.File("level02.json"), Valid.Replace("\"cone\"", "\"conee\"", StringComparison.Ordinal));
        // Both loads share this log, so the single error below also proves that the good file
        // logged none.
        var log = new Log();

        var first = ParkingLevels.Load(1, log, folder.Path);
        var second = ParkingLevels.Load(2, log, folder.Path);

        Assert.Equal("Test yard", first.Name);
        Assert.Equal(PracticeYard.Create(2).Name, second.Name);
        var error = Assert.Single(log.Lines, l => l.Channel == LogChannel.Error);
        Assert.StartsWith("level02.json: props[0].kind: unknown kind 'conee'", error.Text);
    }

    /// <summary>A level file that never ends, or is far too big, must not hang the build of the scene.</summary>
    public static TheoryData<string, string> OversizedFiles => new()
    {
        { "/dev/zero", "level05.json: a device, not a file" },
        { "padded", $"level05.json: larger than the {LevelFile.MaxFileBytes / 1024} KiB it may have" },
    };

    [Theory]
    [MemberData(nameof(OversizedFiles))]
    public void OversizedFile_IsRefusedUnread_AndTheGameFallsBackToThePracticeYard(string source, string says)
    {
        using var folder = new TempFolder();
        var path = folder.File("level05.json");
        // The padded file is Valid followed by as many spaces as the limit has bytes, so it is
        // over the limit by the length of Valid. Trailing spaces are legal JSON, which leaves the
        // size as the only ground for refusing it. The other case links the level's name to a
        // device that supplies bytes without end, so reading to the end would never return.
        if (source == "padded")
            File.WriteAllText(path, Valid + new string(' ', LevelFile.MaxFileBytes));
        else
            File.CreateSymbolicLink(path, source);
        var log = new Log();

        var level = ParkingLevels.Load(5, log, folder.Path);

        var error = Assert.Single(log.Lines, l => l.Channel == LogChannel.Error);
        // Each source has its own message, which shows which check refused the file.
        Assert.StartsWith(says, error.Text);
        Assert.Equal(PracticeYard.Create(5).Name, level.Name);
    }
}
