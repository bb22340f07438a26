/*
 * Tests writing levels out and saving them under a player's chosen name. LevelWriter is checked by
 * round trips: a level becomes text, LevelFile reads it back, and LevelAssert compares the two
 * field by field. EveryField supplies the hard case for this and for the saving tests, so a field
 * added to the format belongs in it. The remaining tests cover PlayerLevelSaver, which answers
 * null on success and a line of text on failure, and the way it forms file names.
 */
using Curbside.Game.Content;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.Parking.PlayerLevels;
using Curbside.Game.World;

namespace Curbside.Game.Tests.Parking;

public class LevelWriterTests
{
    public static TheoryData<int> InstalledNumbers => [.. Enumerable.Range(1, LevelFile.LevelCount)];

    /// <summary>Every field the format has, with figures that a short decimal cannot hold.</summary>
    private static ParkingLevel EveryField() => new()
    {
        Number = 1,
        Name = "Tante \"Élise\" – ünder the bridge",
        Hint = "Back in,\nslowly.",
        Theme = new LevelTheme(TimeOfDay.Dusk, LevelSetting.Deck),
        Ground = new LevelArea(1.25f, 10f / 3f, 40f, 50.5f),
        Start = new LevelPose(0.1f, -2f / 3f, -15f),
        Goal = new GoalBay(2f, 18.3f, 180f, 2.9f, 6.25f, StopEnd.Back, Arrival.Reverse),
        Props =
        [
            new LevelProp { Kind = PropKind.Cone, X = 3f, Z = 5f, Width = 0.5f, Length = 0.5f, Height = 0.75f, Hurdle = false },
            new LevelProp { Kind = PropKind.Kerb, X = -3f, Z = 5f, Width = 4.4f, Length = 0.3f, Height = 0.15f, Hurdle = true },
            new LevelProp { Kind = PropKind.Wall, X = 0f, Z = 24f, Yaw = 90f, Width = 10f, Length = 0.3f, Height = 1.1f, Hurdle = true },
            new LevelProp { Kind = PropKind.Car, X = 6f, Z = 18f, Model = 3, Color = 4, Width = VehicleCatalogue.Cars[3].Width, Length = VehicleCatalogue.Cars[3].Length, Height = 1.4f, Hurdle = true },
            new LevelProp { Kind = PropKind.Container, X = -10f, Z = 30f, Length = 6.06f, Color = 2, Width = 2.44f, Height = 5.2f, Hurdle = true },
            new LevelProp { Kind = PropKind.Gate, X = 0f, Z = 10f, Width = 4f, Length = 0.2f, Height = 1.6f, Slide = 3.5f, OpenSeconds = 4f, ClosedSeconds = 0f, MoveSeconds = 1.5f, Hurdle = true },
            new LevelProp { Kind = PropKind.Garage, X = 12f, Z = 20f, Width = 3f, Length = 6.5f, Height = 2.5f, Open = true, Hurdle = true },
            new LevelProp { Kind = PropKind.Tree, X = -15f, Z = 0f, Width = 1f, Length = 1f, Height = 7.5f },
        ],
        Lifts = [new LiftProp(2, LiftKind.Arm, 0f, 12f, 90f, 3.2f, 1.5f)],
        Triggers = [new LiftTrigger(LiftTrigger.LiftTag, 0f, 8f, 0f, 3f, 2f)],
        Arrows = [new LevelPose(0f, 6f, 0f)],
        Route =
        [
            new RoutePoint(0f, 0f),
            new RoutePoint(0f, 10f, Speed: 2.5f, Radius: 4f, Hold: true),
            new RoutePoint(2f, 16.9f, Reverse: true, Speed: 1.1f),
        ],
    };

    [Fact]
    public void ALevelWithEveryField_ReadsBackEqual()
    {
        var level = EveryField();

        // The number is not taken from the text but passed in, so it must be the 1 that EveryField
        // sets, or the levels would differ.
        var read = LevelFile.Parse(LevelWriter.ToJson(level), "written.json", 1);

        Assert.True(read.Succeeded, read.Error);
        LevelAssert.Same(level, read.Level!);
    }

    [Theory]
    [MemberData(nameof(InstalledNumbers))]
    public void AnInstalledLevel_ReadsBackEqual_AndWritesTheSameTextAgain(int number)
    {
        var installed = LevelFile.Read(Path.Combine(LevelFile.Folder, LevelFile.FileName(number)), number).Level!;

        // The text itself may differ from the installed file. What must hold is that it reads back
        // as the same level and that writing that level again changes nothing.
        var text = LevelWriter.ToJson(installed);
        var read = LevelFile.Parse(text, "written.json", number);

        Assert.True(read.Succeeded, read.Error);
        LevelAssert.Same(installed, read.Level!);
        Assert.Equal(text, LevelWriter.ToJson(read.Level!));
    }

    [Fact]
    public void TheWrittenText_IsLaidOutAsTheInstalledFilesAre_OnePropALine()
    {
        var text = LevelWriter.ToJson(EveryField());
        // Whole lines are compared, indentation and trailing comma included, so each prop must sit
        // on a line of its own.
        var lines = text.Split('\n');

        // Quotes are escaped, while accented letters and the dash are written as they are, which
        // keeps the file readable.
        Assert.Contains("  \"name\": \"Tante \\\"Élise\\\" – ünder the bridge\",", lines);
        // Only what differs from the kind's defaults is written: the cone's size is left out, but
        // hurdle appears because a cone is one by default.
        Assert.Contains("    { \"kind\": \"cone\", \"x\": 3, \"z\": 5, \"hurdle\": false },", lines);
        // The container's height of 5.2 is written as a stack of 2, and the width and height
        // themselves are left out.
        Assert.Contains("    { \"kind\": \"container\", \"x\": -10, \"z\": 30, \"length\": 6.06, \"color\": 2, \"stack\": 2 },", lines);
    }

    [Fact]
    public void ASavedLevel_ReadsBackEqualFromItsFile_AndASecondSaveReplacesItWhole()
    {
        using var folder = new TempFolder();
        var level = EveryField();

        Assert.Null(PlayerLevelSaver.Save(folder.Path, "bridge.json", level));
        // The second text is shorter, so writing over the first without cutting it off would leave
        // a tail that no longer parses.
        Assert.Null(PlayerLevelSaver.Save(folder.Path, "bridge.json", level with { Name = "Short" }));

        var read = LevelFile.Read(folder.File("bridge.json"), 1, routeOptional: true);
        Assert.True(read.Succeeded, read.Error);
        LevelAssert.Same(level with { Name = "Short" }, read.Level!);
        // The folder must hold nothing but the level, so a save may not leave a temporary file
        // behind.
        Assert.Equal(["bridge.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("notes.txt")]
    public void Save_RefusesANameThatIsNotALevelFileInTheFolder(string name)
    {
        using var folder = new TempFolder();

        var error = PlayerLevelSaver.Save(folder.Path, name, EveryField());

        Assert.Equal($"{name}: not a level file's name", error);
        // The name with two dots would land in the parent of the temporary folder, so that is
        // where the stray file is looked for.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(folder.Path)!, "escape.json"));
    }

    [Fact]
    public void Save_IntoAFolderALinkStandsIn_IsRefusedWithALine_AndLeavesTheLinkAlone()
    {
        using var folder = new TempFolder();
        // A write through this link would seem to succeed while the device threw the level away,
        // so the save has to report an error instead.
        File.CreateSymbolicLink(folder.File("mine.json"), "/dev/null");

        var error = PlayerLevelSaver.Save(folder.Path, "mine.json", EveryField());

        Assert.StartsWith("mine.json could not be saved:", error);
        // LinkTarget is null for an ordinary file, so this also fails if the save replaced the
        // link with one.
        Assert.NotNull(new FileInfo(folder.File("mine.json")).LinkTarget);
    }

    /// <summary>
    /// Letters are lowered and stripped of accents, and each run of other characters becomes one
    /// dash, with none left at the ends: \"  My Bay #2!! \" gives my-bay-2. A name with nothing
    /// left becomes level, and Con, a reserved device name on Windows, gets a suffix. The long name
    /// is cut to 38 characters before the extension.
    /// </summary>
    [Theory]
    [InlineData("First bay", "first-bay.json")]
    [InlineData("  My Bay #2!! ", "my-bay-2.json")]
    [InlineData("../../etc/passwd", "etc-passwd.json")]
    [InlineData("C:\\Windows\\sys", "c-windows-sys.json")]
    [InlineData("Crème brûlée", "creme-brulee.json")]
    [InlineData("停车场", "level.json")]
    [InlineData("", "level.json")]
    [InlineData("Con", "con-level.json")]
    [InlineData("a\0b\nc", "a-b-c.json")]
    [InlineData("An extremely long level name that goes on and on", "an-extremely-long-level-name-that-goes.json")]
    public void SafeFileName_KeepsLettersAndDigits_AndNothingThatNamesAFolderOrADevice(string name, string expected) =>
        Assert.Equal(expected, PlayerLevelSaver.SafeFileName(name));

    [Fact]
    public void FreeFileName_NumbersAfterTheFilesAlreadyThere()
    {
        using var folder = new TempFolder();
        // The files can be empty because only their names matter here.
        File.WriteAllText(folder.File("bay.json"), "");
        File.WriteAllText(folder.File("bay-2.json"), "");

        // Numbering starts at 2, and both bay.json and bay-2.json are taken, so 3 is the first
        // free number. A name not yet in use comes back unchanged.
        Assert.Equal("bay-3.json", PlayerLevelSaver.FreeFileName(folder.Path, "bay.json"));
        Assert.Equal("other.json", PlayerLevelSaver.FreeFileName(folder.Path, "other.json"));
    }
}
