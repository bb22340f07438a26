/*
 * Drives or places the lesson car on rule triggers and checks the verdict: the followed or broken
 * image, the money, the log line and whether the trigger goes away. Most tests skip the cutscene
 * first, because the car is inactive until it ends. PutCarAt then runs the physics long enough for
 * the trigger to be met. Signal and speed state must be set before that contact, since the verdict
 * is read from it.
 */
using System.Numerics;
using Curbside.Game.Modes.School;
using Curbside.Platform.Physics;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.School;

public class RuleCheckTests
{
    /// <summary>
    /// Having both indicators on is not enough, although the left one is then among them.
    /// </summary>
    [Theory]
    [InlineData(IndicatorState.Left, true)]
    [InlineData(IndicatorState.Off, false)]
    [InlineData(IndicatorState.Right, false)]
    [InlineData(IndicatorState.Both, false)]
    public void TheIndicatorTrigger_CountsOnlyTheLeftIndicator_AndGoesAway(IndicatorState indicators, bool followed)
    {
        using var run = new SchoolRun(0);
        run.Skip();
        run.Controller.Indicators = indicators;
        var trigger = run.Part("indicator trigger");

        run.PutCarAt(trigger);

        Assert.Equal(followed, run.Manager.rulefollow!.ActiveSelf);
        Assert.Equal(!followed, run.Manager.rulenotfollow!.ActiveSelf);
        Assert.False(trigger.ActiveSelf);
        Assert.Contains(run.Host.Logs, l => l.Text == "iiindicator trigger");
        // The verdict image hides itself again, and 2.5 s is long enough for that.
        run.Host.RunSeconds(2.5);
        Assert.False(run.Manager.rulefollow.ActiveSelf);
        Assert.False(run.Manager.rulenotfollow.ActiveSelf);
    }

    /// <summary>
    /// Red takes 100 and may push the balance below zero, as 50 becomes -50. Green adds 100, so 50
    /// becomes 150. A null verdict means that neither image shows and the money stays as it was.
    /// </summary>
    [Theory]
    [InlineData(true, false, 50, -50, false)]
    [InlineData(false, true, 50, 150, true)]
    [InlineData(false, false, 50, 50, null)]
    public void TheLight_ChargesAtRed_PaysAtGreen_AndDoesNothingBetween_TheTriggerGoingEachTime(bool red, bool green, int money, int after, bool? followed)
    {
        using var run = new SchoolRun(1, money: money);
        run.Skip();
        // The light's own images would follow the light; here the test holds them.
        run.Part("Traffic light").GetComponent<TrafficLightImages>()!.Enabled = false;
        run.Manager.redlightimg!.SetActive(red);
        run.Manager.greenlightimg!.SetActive(green);
        var trigger = run.Part("traffic trigger");

        run.PutCarAt(trigger);

        Assert.Equal(after, run.Money);
        // Comparing the nullable value with true here and with false below makes both expectations
        // false when it is null.
        Assert.Equal(followed == true, run.Manager.rulefollow!.ActiveSelf);
        Assert.Equal(followed == false, run.Manager.rulenotfollow!.ActiveSelf);
        Assert.False(trigger.ActiveSelf);
    }

    [Fact]
    public void TheLightImages_FollowTheLight()
    {
        using var run = new SchoolRun(1);
        var light = run.Part("Traffic light").GetComponent<CyclingSignal>()!;
        run.Skip();

        // The light runs red first, then green, then a phase that is neither. Setting Elapsed
        // picks the phase directly, and one frame lets the images catch up.
        light.Elapsed = 1;
        run.Host.RunFrames(1);
        Assert.True(run.Manager.redlightimg!.ActiveSelf);
        Assert.False(run.Manager.greenlightimg!.ActiveSelf);
        light.Elapsed = light.RedSeconds + 1;
        run.Host.RunFrames(1);
        Assert.False(run.Manager.redlightimg.ActiveSelf);
        Assert.True(run.Manager.greenlightimg.ActiveSelf);
        // Half a second past red and green together falls in the phase where both images are off.
        light.Elapsed = light.RedSeconds + light.GreenSeconds + 0.5;
        run.Host.RunFrames(1);
        Assert.False(run.Manager.redlightimg.ActiveSelf);
        Assert.False(run.Manager.greenlightimg.ActiveSelf);
    }

    [Fact]
    public void TheDoubleLine_StaysAndCountsEveryCrossing()
    {
        using var run = new SchoolRun(2);
        run.Skip();
        var line = run.Part("doubleline trigger");

        for (var crossing = 0; crossing < 2; crossing++)
        {
            run.PutCarAt(line);
            Assert.True(run.Manager.rulenotfollow!.ActiveSelf);
            // The car has to leave the trigger before it can enter it again. The wait then clears
            // the first verdict, so the image seen on the next pass is a new one.
            run.PutCarAtStart();
            run.Host.RunSeconds(2.5);
            Assert.False(run.Manager.rulenotfollow.ActiveSelf);
        }

        // Unlike the indicator, traffic and U-turn triggers, this one stays active, so the count
        // of log lines gives the number of crossings.
        Assert.True(line.ActiveSelf);
        Assert.Equal(2, run.Host.Logs.Count(l => l.Text == "iidoubleline trigger"));
    }

    [Fact]
    public void AnotherLessonsTag_DoesNothing()
    {
        using var run = new SchoolRun(0);
        run.Skip();
        var uturn = new Platform.Core.SceneObject(run.Engine, "stray uturn") { Tag = drivingcullision.UTurnTag };
        uturn.AddComponent<BoxCollider>().IsTrigger = true;
        uturn.GetComponent<BoxCollider>()!.Size = new Vector3(8, 2, 1);

        run.PutCarAt(uturn);

        Assert.False(run.Manager.rulefollow!.ActiveSelf);
        // A trigger that was judged here would have been switched off, so being active shows that
        // it was passed over.
        Assert.True(uturn.ActiveSelf);
    }

    [Fact]
    public void TheUTurnTrigger_CountsAsFollowed_AndGoes()
    {
        using var run = new SchoolRun(3);
        run.Skip();
        var trigger = run.Part("uturn trigger");

        run.PutCarAt(trigger);

        Assert.True(run.Manager.rulefollow!.ActiveSelf);
        Assert.False(trigger.ActiveSelf);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(60, false)]
    public void TheSpeedTrigger_CountsAPassWithinTheLimit_AndShowsNothingAbove(float kmh, bool followed)
    {
        using var run = new SchoolRun(4);
        run.Skip();
        var trigger = run.Part("speed trigger");
        // The car starts 4 units short of the trigger and moves along +Z. Dividing by 3.6 turns
        // km/h into metres a second, so 30 becomes about 8.3 and 60 about 16.7.
        run.Car.Transform.Position = trigger.Transform.Position - new Vector3(0, 0, 4);
        run.Car.GetComponent<PhysicsBody>()!.Velocity = new Vector3(0, 0, kmh / 3.6f);

        // The wait ends as soon as the trigger goes, or after 2 s. Its result is not used, as only
        // the image decides the test.
        run.Host.RunUntil(() => !trigger.ActiveSelf, 2);

        Assert.Equal(followed, run.Manager.rulefollow!.ActiveSelf);
    }

    /// <summary>
    /// The limit itself is allowed: 40 passes without a warning and 40.01 brings one. Both checks
    /// have to agree on that boundary, or a car could be warned and passed at once.
    /// </summary>
    [Theory]
    [InlineData(39.9f, false)]
    [InlineData(40f, false)]
    [InlineData(40.01f, true)]
    public void TheSpeedWarning_ShowsOnlyAboveTheLimit_AndATriggerPassCountsUpToIt(float kmh, bool tooFast)
    {
        using var run = new SchoolRun(4);

        drivingcullision.ShowSpeedWarning(run.Manager, kmh);

        Assert.Equal(tooFast, run.Manager.speedl!.ActiveSelf);
        Assert.Equal(!tooFast, drivingcullision.WithinLimit(kmh));
    }

    [Fact]
    public void HidingTheImages_AlsoHidesTheSpeedWarning_WhichTheNextFrameBringsBack()
    {
        using var run = new SchoolRun(4);
        run.Skip();
        var rule = run.Car.GetComponent<drivingcullision>()!;
        run.Car.GetComponent<PhysicsBody>()!.Velocity = new Vector3(0, 0, 60 / 3.6f);
        run.Host.RunFrames(3);
        Assert.True(run.Manager.speedl!.ActiveSelf);

        // offimg clears the warning along with the verdict images. The car is still going too
        // fast, so the per-frame check puts it back.
        rule.offimg();
        Assert.False(run.Manager.speedl.ActiveSelf);
        run.Host.RunFrames(1);

        Assert.True(run.Manager.speedl.ActiveSelf);
    }
}
