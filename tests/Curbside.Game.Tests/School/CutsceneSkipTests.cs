/*
 * Covers when a lesson's cutscene plays and what a skipping press may touch. SchoolRun opens the
 * driving scene on a lesson; the tests restart it or press a key or button, then run past the
 * delays to catch anything that was set off late.
 */
using Curbside.Game.Gameplay;
using Curbside.Platform.Input;

namespace Curbside.Game.Tests.School;

/// <summary>A lesson's cutscene is shown once a run, and the one press that skips it does nothing else.</summary>
public class CutsceneSkipTests
{
    [Fact]
    public void ARestartedLesson_GoesStraightToTheDrive_WhileALessonNotYetSeenShowsItsCutscene()
    {
        using var run = new SchoolRun(0);
        Assert.True(run.Manager.CutscenePlaying);

        run.Manager.Restart();
        // Long enough to outlast the delay before the scene reloads, but far shorter than the
        // first lesson's cutscene, so a replay would still be running.
        run.Host.RunSeconds(5.5);

        Assert.False(run.Manager.CutscenePlaying);
        Assert.True(run.Car.ActiveSelf);
        Assert.True(run.Manager.lvl1dire!.ActiveSelf);
        Assert.False(run.Manager.cutscenemain!.ActiveSelf);

        // Moves on to a lesson not yet seen in this run, which shows that seen cutscenes are
        // remembered per lesson.
        StoreKeys.SchoolCurrentLevel.Write(run.Store, 1);
        run.Manager.Restart();
        run.Host.RunSeconds(5.5);

        Assert.True(run.Manager.CutscenePlaying);
        Assert.False(run.Car.ActiveSelf);
    }

    [Theory]
    [InlineData("Skip button")]
    [InlineData("Enter")]
    [InlineData("Escape")]
    public void OnePress_SkipsBothPartsOfTheFirstLessonsCutscene_AndNeverPauses(string press)
    {
        using var run = new SchoolRun(0);
        run.Host.RunSeconds(1);

        if (press == "Skip button")
        {
            Assert.True(run.Host.Press("SkipButton"));
        }
        else
        {
            var key = press == "Enter" ? Key.Enter : Key.Escape;
            // Held for a few frames, as a finger holds it, while the HUD comes back under it.
            run.Host.KeyDown(key);
            run.Host.RunFrames(5);
            run.Host.KeyUp(key);
        }
        // Pausing shows its panel only after a wait of about five seconds, so a stray pause from
        // the same press would have surfaced by now.
        run.Host.RunSeconds(6);

        var m = run.Manager;
        Assert.False(m.CutscenePlaying);
        Assert.All(m.cutscene, c => Assert.False(c.ActiveSelf));
        Assert.True(run.Car.ActiveSelf);
        Assert.False(m.PausePanel!.ActiveSelf);
        Assert.False(m.assetloading!.ActiveSelf);
        Assert.Equal(1, run.Engine.Time.TimeScale);
    }
}
