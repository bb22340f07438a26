/*
 * Pins the timing of the school lessons' cutscenes and the state they hand back: car, camera,
 * controls and direction sign. Most tests open a lesson with SchoolRun, run to just before a
 * deadline, check that nothing has changed, then step just past it. Others skip the cutscene, stop
 * time, or open a mode other than school to see what stays untouched. Delays follow the game's
 * time scale, so a paused cutscene waits.
 */
using System.Numerics;
using Curbside.Game.Menu;

namespace Curbside.Game.Tests.School;

public class CutsceneTimelineTests
{
    /// <summary>
    /// Each row gives level, delay in seconds, cutscene index and direction object. The cutscene
    /// index is one above the level because lesson 0 uses two, at 0 and 1; it has a test of its
    /// own.
    /// </summary>
    public static TheoryData<int, double, int, string> Lessons => new()
    {
        { 1, 12.3, 2, "lvl2dire" },
        { 2, 12.83, 3, "lvl3dire" },
        { 3, 15.5, 4, "lvl4dire" },
        { 4, 10, 5, "lvl5dire" },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void ACutscene_HidesTheCarCameraAndControls_UntilItsDelay_ThenHandsBackWithTheDirection(int level, double seconds, int cutscene, string direction)
    {
        using var run = new SchoolRun(level);
        var m = run.Manager;

        Assert.False(run.Car.ActiveSelf);
        Assert.False(m.vehiclecamera!.ActiveSelf);
        Assert.False(m.vehiclecanvas!.ActiveSelf);
        Assert.True(m.cutscene[cutscene].ActiveSelf);
        Assert.True(m.cutscenemain!.ActiveSelf);

        // Brackets the delay from both sides. For 12.3 seconds the car must still be hidden at
        // 12.2 and be back at 12.35.
        run.Host.RunSeconds(seconds - 0.1);
        Assert.False(run.Car.ActiveSelf);
        run.Host.RunSeconds(0.15);

        Assert.True(run.Car.ActiveSelf);
        Assert.True(m.vehiclecamera.ActiveSelf);
        Assert.True(m.vehiclecanvas.ActiveSelf);
        Assert.True(run.Host.FindObject(direction)!.ActiveSelf);
        Assert.False(m.cutscene[cutscene].ActiveSelf);
        Assert.False(m.cutscenemain.ActiveSelf);
    }

    [Fact]
    public void LessonOne_Plays27sOfTheFirstPart_Then9sOfTheSecond_ThenReturnsControlWithItsDirection()
    {
        using var run = new SchoolRun(0);
        var m = run.Manager;

        run.Host.RunSeconds(26.9);
        Assert.True(m.cutscene[0].ActiveSelf);
        Assert.False(m.cutscene[1].ActiveSelf);
        run.Host.RunSeconds(0.2);
        Assert.False(m.cutscene[0].ActiveSelf);
        Assert.True(m.cutscene[1].ActiveSelf);
        Assert.False(run.Car.ActiveSelf);

        // The first part ended at 27 seconds, so the whole ends at 27 + 9 = 36. The clock stands
        // at 27.1 here, and the checks fall at 35.9 and 36.1.
        run.Host.RunSeconds(8.8);
        Assert.False(run.Car.ActiveSelf);
        run.Host.RunSeconds(0.2);

        Assert.True(run.Car.ActiveSelf);
        Assert.True(m.vehiclecamera!.ActiveSelf);
        Assert.True(m.lvl1dire!.ActiveSelf);
        Assert.False(m.cutscene[1].ActiveSelf);
        Assert.False(m.cutscenemain!.ActiveSelf);
    }

    [Fact]
    public void LessonTwo_LetsItsExtraTrafficGoOnlyWhenTheCutsceneEnds_AndTheLevelTrafficAt3s()
    {
        using var run = new SchoolRun(1);
        var m = run.Manager;

        run.Host.RunSeconds(2.9);
        Assert.False(m.uts_cars[1].ActiveSelf);
        run.Host.RunSeconds(0.2);
        Assert.True(m.uts_cars[1].ActiveSelf);
        // Brings the clock to 12.1 seconds, just short of this lesson's 12.3; the next step
        // reaches 12.4, when the extra traffic must be running.
        run.Host.RunSeconds(9);
        Assert.False(m.trafic1!.ActiveSelf);

        run.Host.RunSeconds(0.3);

        Assert.True(m.trafic1.ActiveSelf);
        Assert.True(m.trafic2!.ActiveSelf);
    }

    [Fact]
    public void TheCutscene_HoldsWhileTimeStandsStill()
    {
        using var run = new SchoolRun(4);

        run.Engine.Time.TimeScale = 0;
        // Twenty seconds is twice this lesson's delay of 10, so a timer that ignored the time
        // scale would have returned the car.
        run.Host.RunSeconds(20);
        Assert.False(run.Car.ActiveSelf);
        run.Engine.Time.TimeScale = 1;
        run.Host.RunSeconds(10.1);

        Assert.True(run.Car.ActiveSelf);
    }

    /// <summary>
    /// Lesson 0 appears twice to cover both of its parts: 1 second falls in the first, 30 seconds
    /// in the second, which runs from 27 to 36.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0)]
    [InlineData(0, 30.0)]
    [InlineData(1, 1.0)]
    [InlineData(3, 5.0)]
    public void Skip_HandsBackAtOnce_AsTheEndWould_AndCancelsThePendingCalls(int level, double after)
    {
        using var run = new SchoolRun(level);
        var m = run.Manager;
        run.Host.RunSeconds(after);

        m.SkipCutscene();

        Assert.True(run.Car.ActiveSelf);
        Assert.True(m.vehiclecamera!.ActiveSelf);
        Assert.True(m.vehiclecanvas!.ActiveSelf);
        Assert.False(m.cutscenemain!.ActiveSelf);
        Assert.All(m.cutscene, c => Assert.False(c.ActiveSelf));
        Assert.False(m.CutscenePlaying);
        Assert.True((level == 0 ? m.lvl1dire : level == 1 ? m.lvl2dire : m.lvl4dire)!.ActiveSelf);
        // Lesson 1 releases its extra traffic when the cutscene ends, so skipping must release it
        // too or the road would stay empty.
        if (level == 1)
            Assert.True(m.trafic1!.ActiveSelf);
    }

    [Fact]
    public void Skip_AfterControlReturned_ChangesNothing_AndEscapeSkips()
    {
        using var run = new SchoolRun(2);

        run.Host.KeyDown(Platform.Input.Key.Escape);
        run.Host.RunFrames(1);
        run.Host.KeyUp(Platform.Input.Key.Escape);
        run.Host.RunFrames(1);
        Assert.True(run.Car.ActiveSelf);
        // Switched on by hand as a marker: a second skip that still did its work would switch it
        // off again.
        run.Manager.cutscenemain!.SetActive(true);

        run.Manager.SkipCutscene();

        Assert.True(run.Manager.cutscenemain.ActiveSelf);
    }

    [Fact]
    public void SchoolMode_DestroysTheCityRoot_AndPlacesOneEnvironmentCopyAtTheSchoolGround()
    {
        using var run = new SchoolRun();

        // One copy has many renderers, so they are reduced to their distinct roots. Inactive
        // objects are searched too, and templates are left out because they are the source of
        // copies and not copies themselves.
        var copies = run.Engine.FindObjectsOfType<Platform.Rendering.MeshRenderer>(includeInactive: true)
            .Select(r => r.GameObject.Root).Where(o => o.Name.StartsWith("School environment", StringComparison.Ordinal) && !o.IsTemplate)
            .Distinct().ToList();

        var copy = Assert.Single(copies);
        Assert.Null(run.Host.FindObject(SchoolRun.CityRoot));
        Assert.Equal(new Vector3(-742.55f, 708.5f, 1134.1f), copy.Transform.Position);
        Assert.Equal(Quaternion.Identity, copy.Transform.Rotation);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void OutsideSchoolMode_NoEnvironmentCopyIsMade_AndRestartAndNextAreDead(int mode)
    {
        using var run = new SchoolRun(mode: mode);
        var m = run.Manager;

        m.Restart();
        m.Next();

        // Checks the pending calls by name, so a restart or next that was merely delayed would be
        // caught without running the clock.
        Assert.False(m.IsInvoking("delayrestart"));
        Assert.False(m.IsInvoking("modeee"));
        Assert.False(m.LoadingPanel!.ActiveSelf);
        Assert.NotNull(run.Host.FindObject(SchoolRun.CityRoot));
        Assert.DoesNotContain(run.Engine.FindObjectsOfType<Platform.Rendering.MeshRenderer>(includeInactive: true),
            r => r.GameObject.Root.Name.StartsWith("School environment", StringComparison.Ordinal) && !r.GameObject.Root.IsTemplate);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void TheNextButton_IsHiddenOnTheLastLesson(int level, bool shown)
    {
        // Lessons run from 0 to 4, so 3 still has a successor and 4 does not.
        using var run = new SchoolRun(level);

        Assert.Equal(shown, run.Manager.NextBtn!.ActiveSelf);
    }

    [Fact]
    public void Restart_ReloadsTheDrivingScene5sLater_OnTheSameLesson()
    {
        using var run = new SchoolRun(3);
        MenuController.modenumber = 1;

        run.Manager.Restart();
        // Slightly more than the five-second delay, so the reloaded scene has started and its
        // manager is the one read below.
        run.Host.RunSeconds(5.2);

        Assert.Equal(3, run.Manager.LevelNo);
        Assert.False(run.Manager.LoadingPanel!.ActiveSelf);
        // Its cutscene was seen a moment ago, so the lesson starts again at the drive.
        Assert.False(run.Manager.CutscenePlaying);
        Assert.True(run.Car.ActiveSelf);
    }
}
