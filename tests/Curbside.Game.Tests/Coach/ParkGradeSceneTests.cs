/*
 * Plays whole parking levels with the autopilot and checks what the grade leaves behind on the
 * complete panel, in the grades file and in the log. The tests share one pattern: open the scene,
 * give the car a route, run until the complete panel is active, then read the results. Park
 * repeats that pattern within one host, so grades carry over from one attempt to the next, and
 * Skewed bends a route to earn a worse grade. Other tests put a damaged file or a folder where the
 * grades belong.
 */
using Curbside.Game.Coach;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Tests.Scenes;
using Curbside.Game.Gameplay;
using Curbside.Game.Modes.Shared;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Store;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Coach;

/// <summary>The grade as the player earns it: the real parking scene, parked by the autopilot.</summary>
public class ParkGradeSceneTests
{
    /// <summary>
    /// Indexes from 0, as the scene and the grade keys use them; ParkingLevels.Load wants the
    /// number, one higher.
    /// </summary>
    public static TheoryData<int> SampleLevels() => [0, 4, 10, 17];

    [Theory]
    [MemberData(nameof(SampleLevels))]
    public void AClean_Park_EarnsThreeStars_OnTheCompletePanel_AndInTheFile(int index)
    {
        using var run = GameplaySceneTests.Open(index);
        var host = run.Host;
        var manager = GameManager.Instance!;
        manager.Players[0].AddComponent<ParkingAutopilot>().Drive(ParkingLevels.Load(index + 1, host.Engine.Log).Route);

        Assert.True(host.RunUntil(() => manager.CompletePanel!.ActiveSelf, 120), "the complete panel never showed");

        Assert.Contains(host.Logs, l => l.Text.StartsWith("Parked: ", StringComparison.Ordinal));
        Assert.Equal(3, host.FindObject("GradeStar")!.GetComponent<StarRow>()!.Shown);
        // The run starts without an earlier grade for the level, so these three stars have to
        // count as a new best.
        Assert.EndsWith("new best!", host.FindObject("GradeNote")!.GetComponent<TextLabel>()!.Text);
        var file = ParkingGradesFile.Load(ParkingGradesFile.PathIn(run.Folder), host.Engine.Log);
        Assert.Equal(3, file[(GradeMode.Parking, index)]);
        Assert.DoesNotContain(host.Logs, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void ADamagedGradesFile_NeverKeepsALevelFromCompleting()
    {
        using var run = GameplaySceneTests.Open(0);
        var host = run.Host;
        var path = ParkingGradesFile.PathIn(run.Folder);
        // Each entry would be fine alone; it is the repeated key that makes the file unreadable.
        // It is written before the drive, so that the completion is what runs into it.
        File.WriteAllText(path, "{\"version\":1,\"parking\":{\"1\":3,\"1\":2}}");
        var manager = GameManager.Instance!;
        manager.Players[0].AddComponent<ParkingAutopilot>().Drive(ParkingLevels.Load(1, host.Engine.Log).Route);

        Assert.True(host.RunUntil(() => manager.CompletePanel!.ActiveSelf, 120), "the complete panel never showed");

        var line = Assert.Single(host.Logs, l => l.Channel == LogChannel.Error);
        Assert.StartsWith("parking-grades.json: Duplicate property '1'", line.Text);
        // The new grade has replaced the damaged content at the same path.
        Assert.Equal(3, ParkingGradesFile.Load(path, host.Engine.Log)[(GradeMode.Parking, 0)]);
        // The damaged file is kept under a new name, once, instead of being lost.
        Assert.Single(Directory.GetFiles(run.Folder, ParkingGradesFile.FileName + ".corrupt-*"));
    }

    [Fact]
    public void ASkewed_Park_EarnsFewerStars_AndOnlyABetterGradeReplacesTheBest()
    {
        using var run = GameplaySceneTests.Open(0);
        var host = run.Host;
        var level = ParkingLevels.Load(1, host.Engine.Log);
        var file = ParkingGradesFile.PathIn(run.Folder);

        // The order of the three attempts matters: a weak grade first, so there is something to
        // beat, then a clean one that replaces it, then the weak one again, which must leave the 3
        // alone.
        var skewed = Park(host, Skewed(level, 0.6f));
        Assert.InRange(skewed, 1, 2);
        Assert.Equal(skewed, ParkingGradesFile.Load(file, host.Engine.Log)[(GradeMode.Parking, 0)]);

        Assert.Equal(3, Park(host, level.Route));
        Assert.Equal(3, ParkingGradesFile.Load(file, host.Engine.Log)[(GradeMode.Parking, 0)]);

        // The panel shows the stars of this attempt, not the best so far.
        Assert.Equal(skewed, Park(host, Skewed(level, 0.6f)));
        Assert.DoesNotContain("new best", host.FindObject("GradeNote")!.GetComponent<TextLabel>()!.Text);
        Assert.Equal(3, ParkingGradesFile.Load(file, host.Engine.Log)[(GradeMode.Parking, 0)]);
        // The grades held in memory must agree with the file.
        Assert.Equal(3, BestGrades.Of(host.Engine).Best(GradeMode.Parking, 0));
    }

    [Fact]
    public void AKill_AsTheGradeIsWritten_FindsTheCoinsAndTheUnlockAlreadyOnDisk()
    {
        // A kill at the instant the grade is written leaves on disk what a copy taken then holds.
        using var atTheGrade = new TempFolder();
        string? folder = null;
        // Runs for each log line. The failed grade write is the signal, and the progress file is
        // copied at that moment, so anything saved later is missing from the copy. File.Copy does
        // not overwrite, so the first copy stands.
        void CopyOnTheGrade(LogLine line)
        {
            var progress = Path.Combine(folder!, ProgressStore.FileName);
            if (line.Text.StartsWith("parking-grades.json: could not be written", StringComparison.Ordinal) && File.Exists(progress))
                File.Copy(progress, atTheGrade.File(ProgressStore.FileName));
        }
        var options = new HostOptions { LogSinks = [CopyOnTheGrade] };
        using var run = GameplaySceneTests.Open(3, options: options);
        folder = run.Folder;
        // Index 3 is the newest level unlocked here, so completing it has to move the value on to
        // 4.
        StoreKeys.ParkingUnlockedLevel.Write(run.Engine.Store, 3);
        var money = StoreKeys.UserMoney.Read(run.Engine.Store);
        // A folder in the grades file's place, once the grades are read, stops the completion's write between reward and grade.
        BestGrades.Of(run.Engine).Best(GradeMode.Parking, 4);
        // Loading moves a folder found at this path out of the way, so it may only be created
        // after the grades have been read.
        Directory.CreateDirectory(ParkingGradesFile.PathIn(run.Folder));
        var manager = GameManager.Instance!;
        manager.Players[0].AddComponent<ParkingAutopilot>().Drive(ParkingLevels.Load(4, run.Engine.Log).Route);

        Assert.True(run.Host.RunUntil(() => manager.CompletePanel!.ActiveSelf, 120), "the complete panel never showed");

        // Opens the copy rather than the live store, with a log of its own, so only what had
        // reached the disk counts.
        using var onDisk = ProgressStore.Open(atTheGrade.Path, new Log());
        // The keys are spelled out here, which also ties the test to the names used in saved
        // files.
        Assert.Equal(money + LevelProgress.CompletionReward, onDisk.GetInt("UserMoney"));
        Assert.Equal(4, onDisk.GetInt("UnlockLevelGamePLay"));
    }

    /// <summary>Drives the route in a freshly opened scene and reads the stars the complete panel shows.</summary>
    private static int Park(Platform.Hosting.HeadlessHost host, IReadOnlyList<RoutePoint> route)
    {
        // Loading the scene again gives a fresh car and manager, so both are looked up after the
        // load and not kept between attempts.
        host.LoadScene(Game.Scenes.GameplayScene.Name);
        host.RunFrames(2);
        var manager = GameManager.Instance!;
        manager.Players[0].AddComponent<ParkingAutopilot>().Drive(route);
        Assert.True(host.RunUntil(() => manager.CompletePanel!.ActiveSelf, 120), "the complete panel never showed");
        return host.FindObject("GradeStar")!.GetComponent<StarRow>()!.Shown;
    }

    /// <summary>The level's route with its end moved sideways across the bay, so the car comes in off centre and at an angle.</summary>
    private static List<RoutePoint> Skewed(ParkingLevel level, float sideways)
    {
        // The shift is taken across the bay's own direction, so it works for any yaw. For a bay
        // facing straight along Z, the whole 0.6 goes into X and Z stays as it was.
        var forward = LevelMath.Direction(level.Goal.Yaw);
        var right = LevelMath.RightOf(forward) * sideways;
        // A copy, because the caller drives the level's untouched route afterwards.
        var route = level.Route.ToList();
        var end = route[^1];
        // Only the last point moves. The one before it stays, so the final leg runs aslant and the
        // car ends up turned as well as off centre.
        route[^1] = end with { X = end.X + right.X, Z = end.Z + right.Z };
        return route;
    }
}
