/*
 * Covers drift courses from file to play: loading and validating them, the chain of gates in the
 * built scene, and the panels, restart and start options around them. The loading tests call
 * DriftCourses directly with a log they can inspect, while the others run a whole scene through
 * DriftRun or TestHost. Course indices count from 0 in the store and in LevelIndex, but
 * StartOptions.Level counts from 1.
 */
using Curbside.Game.Modes.Drift;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Drift;

public class DriftCourseTests
{
    [Fact]
    public void EveryInstalledCourse_Loads_AsItsOwnCourse()
    {
        var log = new Log();
        var courses = DriftCourses.LoadAll(log);

        // A course that fails to load logs an error and is replaced by the fallback, so an empty
        // log and no fallback in the list show that the files themselves were used.
        Assert.Empty(log.Lines);
        Assert.Equal(5, courses.Select(c => c.Name).Distinct().Count());
        Assert.DoesNotContain(DriftCourse.Fallback, courses);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EachCourse_ChainsItsGatesToTheFinish_WithOnlyTheFirstArmed_AndHasOneTarget(int course)
    {
        using var run = new DriftRun(course);
        var gates = run.Course.GetComponentsInChildren<Checkpoint>(includeInactive: true);

        // Inactive gates are included in the search, since all but the first start switched off.
        var first = Assert.Single(gates, g => g.GameObject.ActiveSelf);
        var chain = new List<Checkpoint> { first };
        // Follows Next from gate to gate and stops at the first object without a Checkpoint, which
        // the asserts below expect to be the finish.
        while (chain[^1].Next?.GetComponent<Checkpoint>() is { } next)
            chain.Add(next);
        // Equal counts mean that the chain misses no gate: an unlinked one would be in the search
        // but not here.
        Assert.Equal(gates.Count, chain.Distinct().Count());
        var last = chain[^1];
        var finish = last.Next!;
        Assert.Equal(drift_collision.FinishTag, finish.Tag);
        Assert.False(finish.ActiveSelf);
        Assert.NotNull(finish.GetComponent<Platform.Audio.AudioSource>());
        Assert.True(finish.Children.Count >= 2);
        // The finish looks up the active target: only the played course's may be found.
        Assert.Same(run.Course, Assert.Single(run.Engine.FindAllWithTag(drift_collision.TargetTag)).Parent);
    }

    [Theory]
    [InlineData("{ not json", "course01.json:")]
    [InlineData("null", "course01.json: empty file")]
    [InlineData("""{"name":"x","width":50,"depth":50,"start":{"x":0,"z":0,"yaw":0},"finish":{"x":0,"z":9,"yaw":0},"target":{"x":0,"z":12,"yaw":0},"checkpoints":[]}""",
        "course01.json: checkpoints: at least one is needed")]
    [InlineData("""{"name":"x","width":50,"depth":50,"start":{"x":0,"z":0,"yaw":0},"checkpoints":[{"x":0,"z":4,"yaw":0}],"target":{"x":0,"z":12,"yaw":0}}""",
        "course01.json: finish: missing")]
    public void ABadCourseFile_IsNamedInOneErrorLine_AndPlaysThePracticeStrip(string text, string message)
    {
        // The bad file goes into a folder of its own, passed to Load, so the installed courses
        // aren't touched. Index 1 maps to course01.json, the name the messages must start with.
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, DriftCourses.FileName(1)), text);
        var log = new Log();

        var course = DriftCourses.Load(1, log, folder.Path);

        // The same fallback object is expected, not a course that merely looks like it.
        Assert.Same(DriftCourse.Fallback, course);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith(message, line.Text);
        Assert.EndsWith("Playing the practice strip instead.", line.Text);
    }

    [Fact]
    public void TheLastCourse_HidesNext_AndStillShowsTheCompletePanel()
    {
        // LastLevel comes from the mode's definition, so the test moves with it when courses are
        // added.
        using var run = new DriftRun(course: DriftMode.Definition.Levels.LastLevel);
        Assert.False(run.Manager.Next_Btn!.ActiveSelf);

        run.Manager.Complete();
        // Time for the complete panel to appear; the scene check after it shows that finishing the
        // last course doesn't lead elsewhere.
        run.Host.RunSeconds(5.6);

        Assert.True(run.Manager.Complete_Panel!.ActiveSelf);
        Assert.Equal(SceneNames.Drift, run.Host.ActiveScene);
        // The button itself stays usable; only its object is hidden.
        Assert.True(run.Manager.Next_Btn.GetComponent<Platform.Ui.Button>()!.Interactable);
    }

    /// <summary>
    /// Level 3 is stored as index 2, and no level reads back as 0. The key of the mode not played
    /// stays 0, and the scene name matches in either case, as the "drift" row shows.
    /// </summary>
    [Theory]
    [InlineData("Drift", 3, 2, 0, 3)]
    [InlineData("drift", 5, 4, 0, 3)]
    [InlineData("Drift", null, 0, 0, 3)]
    [InlineData("Gameplay", 3, 0, 2, 0)]
    public void StartingAScene_SetsTheCurrentLevelAndTheModeNumberOfTheModeItPlays(string scene, int? level, int drift, int parking, int mode)
    {
        using var run = new TestHost(CurbsideGame.Register);

        CurbsideGame.Start(run.Engine, new StartOptions { Scene = scene, Level = level });

        Assert.Equal((drift, parking), (StoreKeys.DriftCurrentLevel.Read(run.Engine.Store), StoreKeys.ParkingCurrentLevel.Read(run.Engine.Store)));
        Assert.Equal(mode, MenuController.modenumber);
    }

    [Fact]
    public void OpenedStraightAway_TheDriftScene_RestartsItsCourse()
    {
        using var run = new TestHost(CurbsideGame.Register);
        CurbsideGame.Start(run.Engine, new StartOptions { Scene = SceneNames.Drift, Level = 2 });
        run.Host.RunFrames(1);
        // Kept from before the restart: a different instance afterwards proves that the scene was
        // really loaded again.
        var first = drift_manager.Instance!;

        first.Restart();
        // The reload comes 5 seconds after Restart, so 5.2 is just past it.
        run.Host.RunSeconds(5.2);

        Assert.NotSame(first, drift_manager.Instance);
        // Level 2 was asked for, which is index 1, and the reload must not lose it.
        Assert.Equal(1, drift_manager.Instance!.LevelIndex);
    }
}
