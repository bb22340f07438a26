/*
 * Runs the level scenes of four modes through their finish, fail, pause, resume, home, next and
 * restart flows, and checks the panels, ad calls, money and stopping of time that follow. A
 * FlowRun sets up one mode; its Do starts a flow, Watch runs on for some seconds and returns the
 * changes as text, and Look gives the present state in the same notation. Steps that need a
 * settled panel first wait past the slowest one in the timelines, 5.50 seconds in drift. The
 * menu's mode number is static, so the test that varies it sets it after its run is made.
 */
using Curbside.Game.Menu;
using Curbside.Game.Modes.School;
using Curbside.Game.Modes.Shared;
using Curbside.Platform.Physics;

namespace Curbside.Game.Tests.Modes;

/// <summary>Every mode's flows from its own scene, as the player sees them frame by frame.</summary>
public class LevelFlowTests
{
    /// <summary>
    /// For the tests whose outcome is the same in every mode; flows that differ by mode are spelled
    /// out in the timelines instead.
    /// </summary>
    public static readonly TheoryData<string> Modes = ["parking", "city", "school", "drift"];

    // Times are seconds from the press; "/" separates the pause before Resume from Resume itself.
    // A flow "without an ad" runs while the ad manager has no interstitial ready.
    public static TheoryData<string, string, string> Timelines { get; } = new()
    {
        { "parking", "Complete", "0.00 ad-wait | show 2; 3.00 ad-wait | show 2, interstitial; 5.00 complete | show 2, interstitial" },
        { "parking", "Fail", "0.00 ad-wait; 3.00 ad-wait | interstitial; 5.00 fail | interstitial" },
        { "parking", "Pause", "0.00 ad-wait | show 2 | stopped; 3.00 ad-wait | show 2, interstitial | stopped; 5.00 pause | show 2, interstitial | stopped" },
        { "parking", "Resume", "0.00 ad-wait | show 2 | stopped; 3.00 ad-wait | show 2, interstitial | stopped; 5.00 pause | show 2, interstitial | stopped / 0.00 - | show 2, interstitial, hide 2" },
        { "parking", "Home", "0.00 ad-wait; 5.00 loading; 8.00 scene MainMenu" },
        { "parking", "Next", "0.00 loading; 2.00 scene MainMenu" },
        { "parking", "Restart", "0.00 loading; 5.00 scene Gameplay again" },
        { "city", "Complete", "0.00 ad-wait | show 2; 3.00 ad-wait | show 2, interstitial; 5.00 complete | show 2, interstitial" },
        { "city", "Fail", "0.00 ad-wait; 3.00 - | interstitial; 5.00 fail | interstitial" },
        { "city", "Pause", "0.00 ad-wait | show 2 | stopped; 3.00 ad-wait | show 2, interstitial | stopped; 5.00 pause | show 2, interstitial | stopped" },
        { "city", "Resume", "0.00 ad-wait | show 2 | stopped; 3.00 ad-wait | show 2, interstitial | stopped; 5.00 pause | show 2, interstitial | stopped / 0.00 - | show 2, interstitial, hide 2" },
        { "city", "Home", "0.00 ad-wait; 3.00 loading | interstitial; 6.00 scene MainMenu" },
        { "city", "Next", "0.00 loading; 2.00 scene MainMenu" },
        { "city", "Restart", "0.00 loading; 5.00 scene driving again" },
        { "school", "Complete", "0.00 ad-wait | show 2; 3.00 ad-wait | show 2, interstitial; 5.00 complete | show 2, interstitial" },
        { "school", "Fail", "0.00 ad-wait | show 2; 3.00 ad-wait | show 2, interstitial; 5.00 fail | show 2, interstitial" },
        { "school", "Pause", "0.00 ad-wait | show 2 | stopped; 3.00 ad-wait | show 2, interstitial | stopped; 5.00 pause | show 2, interstitial | stopped" },
        { "school", "Resume", "0.00 ad-wait | show 2 | stopped; 3.00 ad-wait | show 2, interstitial | stopped; 5.00 pause | show 2, interstitial | stopped / 0.00 - | show 2, interstitial, hide 2" },
        { "school", "Home", "0.00 ad-wait; 3.00 ad-wait | interstitial; 5.00 loading | interstitial; 8.00 scene MainMenu" },
        { "school", "Next", "0.00 loading; 2.00 scene MainMenu" },
        { "school", "Restart", "0.00 loading; 5.00 scene driving again" },
        { "drift", "Complete", "0.00 ad-wait | show 2; 3.00 ad-wait | show 2, interstitial; 3.50 loading | show 2, interstitial; 5.50 complete | show 2, interstitial" },
        { "drift", "Fail", "0.00 ad-wait; 2.00 fail | interstitial, show 2" },
        { "drift", "Pause", "0.00 ad-wait | show 2 | stopped; 3.00 ad-wait | show 2, interstitial | stopped; 3.50 loading | show 2, interstitial | stopped; 5.50 pause | show 2, interstitial | stopped" },
        { "drift", "Resume", "0.00 ad-wait | show 2 | stopped; 3.00 ad-wait | show 2, interstitial | stopped; 3.50 loading | show 2, interstitial | stopped; 5.50 pause | show 2, interstitial | stopped / 0.00 - | show 2, interstitial, hide 2" },
        { "drift", "Home", "0.00 ad-wait | show 2; 3.00 ad-wait | show 2, interstitial; 3.50 loading | show 2, interstitial; 6.50 scene MainMenu" },
        { "drift", "Next", "0.00 loading; 2.00 scene MainMenu" },
        { "drift", "Restart", "0.00 loading; 5.00 scene Drift again" },

        // With no interstitial ready the ad wait is passed over: the ad is still asked for, and what follows comes at once.
        { "parking", "Complete without an ad", "0.00 complete | show 2, interstitial" },
        { "parking", "Fail without an ad", "0.00 fail | interstitial" },
        { "parking", "Pause without an ad", "0.00 pause | show 2, interstitial | stopped" },
        { "parking", "Home without an ad", "0.00 loading; 3.00 scene MainMenu" },
        { "city", "Complete without an ad", "0.00 complete | show 2, interstitial" },
        { "city", "Fail without an ad", "0.00 fail | interstitial" },
        { "city", "Pause without an ad", "0.00 pause | show 2, interstitial | stopped" },
        { "city", "Home without an ad", "0.00 loading | interstitial; 3.00 scene MainMenu" },
        { "school", "Complete without an ad", "0.00 complete | show 2, interstitial" },
        { "school", "Fail without an ad", "0.00 fail | show 2, interstitial" },
        { "school", "Pause without an ad", "0.00 pause | show 2, interstitial | stopped" },
        { "school", "Home without an ad", "0.00 loading | interstitial; 3.00 scene MainMenu" },
        { "drift", "Complete without an ad", "0.00 complete | show 2, interstitial" },
        { "drift", "Fail without an ad", "0.00 fail | interstitial, show 2" },
        { "drift", "Pause without an ad", "0.00 pause | show 2, interstitial | stopped" },
        { "drift", "Home without an ad", "0.00 loading | show 2, interstitial; 3.00 scene MainMenu" },
    };

    /// <summary>
    /// A timeline entry holds a time, the panel that is up ("-" for none), the ad calls made so far
    /// and, while time is halted, "stopped". City's Fail thus reads: wait panel at 0.00, no panel
    /// but the interstitial asked for at 3.00, fail panel at 5.00. The whole text is compared, so a
    /// shifted moment, a changed order or one extra ad call fails the case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Timelines))]
    public void EachFlow_ShowsItsPanelsAndAsksForItsAds_OnItsOwnTimeline(string mode, string flow, string expected)
    {
        using var run = new FlowRun(mode);
        const string NoAd = " without an ad";
        // The suffix only picks the ad state; what is left names the flow, so "Home without an ad"
        // runs as "Home".
        if (flow.EndsWith(NoAd, StringComparison.Ordinal))
        {
            // Must come before the flow starts, since the wait is taken or passed over at 0.00
            // already.
            run.Ads!.AdReady = false;
            flow = flow[..^NoAd.Length];
        }
        var seen = "";
        if (flow == "Resume")
        {
            // Resume needs a pause to end, and six seconds is enough for the slowest pause panel,
            // drift's at 5.50. The second Watch counts from zero again, which is why the text
            // after the slash starts at 0.00.
            run.Do("Pause");
            seen = run.Watch(6) + " / ";
        }

        run.Do(flow);
        // Nine seconds outlasts the longest timelines, the Home flows that reach the main menu at
        // 8.00.
        seen += run.Watch(9);

        Assert.Equal(expected, seen);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void ASecondFinish_PaysNothing_AndShowsNothingAgain(string mode)
    {
        using var run = new FlowRun(mode);

        run.Do("Complete");
        // Lets the first finish settle completely, so that what Watch reports afterwards can only
        // come from the second one.
        run.Host.RunSeconds(6);
        run.Do("Complete");
        var after = run.Watch(7);

        // One completion pays 1000, so a second payment would show as 2000.
        Assert.Equal(1000, run.Money);
        Assert.Equal(1, run.Ads!.Interstitials);
        // Watch puts a semicolon between states; a text without one means that nothing changed
        // during the seven seconds.
        Assert.DoesNotContain(";", after);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void AnAdClosedWhileThePausePanelIsUp_LeavesTimeStopped(string mode)
    {
        using var run = new FlowRun(mode, houseAds: true);

        run.Do("Pause");
        run.Host.RunSeconds(6);
        Assert.StartsWith("pause", run.Look());
        // The press is tried again until it is taken, because the ad's close button may not be
        // there yet.
        Assert.True(run.Host.RunUntil(() => run.Host.Press("HouseAdClose"), 10));
        run.Host.RunFrames(2);

        // Closing the ad must leave the time scale to the pause: only the Resume below may set it
        // back to 1.
        Assert.Equal("pause | stopped", run.Look());
        run.Do("Resume");
        Assert.Equal(1, run.Host.TimeScale);
    }

    /// <summary>
    /// The number that lets the buttons act is 2 in city, 1 in school and 3 in drift. Parking acts
    /// even with 2, the number city answers to, so it does not share the check.
    /// </summary>
    [Theory]
    [InlineData("city", 2, true)]
    [InlineData("city", 1, false)]
    [InlineData("city", 3, false)]
    [InlineData("city", 0, false)]
    [InlineData("school", 1, true)]
    [InlineData("school", 2, false)]
    [InlineData("drift", 3, true)]
    [InlineData("drift", 0, false)]
    [InlineData("drift", 2, false)]
    [InlineData("parking", 2, true)]
    public void NextAndRestart_AreDead_WhileTheMenusModeNumberIsAnotherModes(string mode, int modeNumber, bool acts)
    {
        using var run = new FlowRun(mode);
        MenuController.modenumber = modeNumber;

        run.Do("Restart");
        run.Do("Next");

        // Looked at straight after the presses, while the delayed calls are still pending. They
        // are found by method name, so renaming either method means changing its string here.
        Assert.Equal(acts, run.Manager.IsInvoking("delayrestart"));
        Assert.Equal(acts, run.Manager.IsInvoking("modeee"));
        Assert.Equal(acts, run.Look().StartsWith("loading", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void ThePausePress_StopsTheMovingCarWithinAFrame_UntilResume(string mode)
    {
        using var run = new FlowRun(mode);
        // Only the city and school style of manager has a cutscene to skip; for any other the cast
        // gives null and the call is passed over.
        var manager = (ModeManager)run.Manager;
        (manager as drivingmanager)?.SkipCutscene();
        var car = manager.Vehicle!;
        // A set velocity gets the car moving without any key, so the test does not depend on a
        // mode's controls.
        car.GetComponent<PhysicsBody>()!.Velocity = car.Transform.Forward * 8;
        run.Host.RunFrames(2);

        run.Do("Pause");
        // The one frame the pause is allowed for taking hold; from the position after it the car
        // may not move at all.
        run.Host.RunFrames(1);
        var held = car.Transform.Position;
        run.Host.RunSeconds(4);

        Assert.Equal(held, car.Transform.Position);
        // With the four seconds before, this makes six, so the pause panel is up when Resume is
        // pressed.
        run.Host.RunSeconds(2);
        run.Do("Resume");
        run.Host.RunSeconds(0.5);
        Assert.NotEqual(held, car.Transform.Position);
    }
}
