/*
 * Drives the drift rule through a DriftRun and checks what its counters and labels read
 * afterwards. Two tests feed CountFrame by hand, drifting frames first and then one frame of grip,
 * so the counts are exact. The third leaves the rule to the running game, pushes the car sideways
 * and compares the total before and after a stretch of rendered frames.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Ui;

namespace Curbside.Game.Tests.Drift;

public class DriftScoringTests
{
    /// <summary>A drift of <c>frames</c> rendered frames, then one frame of grip.</summary>
    [Theory]
    [InlineData(1, "1", false, "")]
    [InlineData(99, "99", false, "")]
    [InlineData(100, "100", true, "1")]
    [InlineData(150, "150", true, "51")]
    public void ADrift_ShowsItsFrameCount_AndABonusFromIts100thFrame_AndTheLabelsOutlastIt(int frames, string shown, bool bonusShown, string bonus)
    {
        using var run = new DriftRun();
        var rule = run.Rule;
        for (var i = 0; i < frames; i++)
            rule.CountFrame(drifting: true);
        // The frame of grip ends the drift: it zeroes the running counts and adds nothing to the
        // total.
        rule.CountFrame(drifting: false);

        Assert.Equal((0, 0, frames), (rule.driftScore, rule.bonusScore, rule.driftScoreVal));
        Assert.Equal(shown, rule.DriftScoretext!.Text);
        Assert.Equal(frames.ToString(System.Globalization.CultureInfo.InvariantCulture), rule.TotaldriftScore!.Text);
        Assert.True(rule.DriftScoregameobject!.ActiveSelf);
        Assert.Equal(bonusShown, rule.Bonusgameobject!.ActiveSelf);
        Assert.Equal(bonusShown ? bonus : "0", rule.BonusText!.Text);
        // One log line per bonus frame: 150 frames give 150 - 99 = 51, and 99 give none.
        Assert.Equal(Math.Max(0, frames - 99), run.Host.Logs.Count(l => l.Text == "Bonus"));
    }

    [Fact]
    public void TheTotal_GrowsAcrossDrifts_WhileEachDriftCountsFromOne()
    {
        using var run = new DriftRun();
        var rule = run.Rule;
        foreach (var length in new[] { 30, 40 })
        {
            for (var i = 0; i < length; i++)
                rule.CountFrame(drifting: true);
            rule.CountFrame(drifting: false);
        }

        Assert.Equal(70, rule.driftScoreVal);
        Assert.Equal("70", rule.TotaldriftScore!.Text);
        Assert.Equal("40", rule.DriftScoretext!.Text);
    }

    [Fact]
    public void ACarSliding_CountsEveryRenderedFrame_EvenAtTimeScale0()
    {
        using var run = new DriftRun();
        var body = run.Car.GetComponent<Platform.Physics.PhysicsBody>()!;
        var controller = run.Rule.controller!;
        // Sliding sideways at speed: the rear tyres are far past the drift angle.
        body.Velocity = run.Car.Transform.Forward * 12f + run.Car.Transform.Right * 9f;
        Assert.True(run.Host.RunUntil(() => controller.IsDrifting, 1), "the slide never read as a drift");
        // Read only once the slide counts as a drift, since frames may have scored before this
        // point.
        var before = run.Rule.driftScoreVal;

        // The car's velocity is not set again: with time stopped the slide holds, and 40 rendered
        // frames must add exactly 40.
        run.Engine.Time.TimeScale = 0;
        run.Host.RunFrames(40);

        Assert.True(controller.IsDrifting);
        Assert.Equal(before + 40, run.Rule.driftScoreVal);
    }
}
