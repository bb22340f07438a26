/*
 * Lets the autopilot drive whole lessons and counts what the player would have seen on the way.
 * Drive starts a level, skips the cutscene, hands over the car and polls the manager's images
 * until the loading panel appears or 120 s pass. The counts and final money are then compared for
 * obedient and rule-breaking drives. One test instead goes through the game's own start options,
 * so the cutscene is waited out.
 */
using System.Globalization;
using Curbside.Game.Content;
using Curbside.Game.Modes.School;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.School;

public class SchoolAutopilotTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheAutopilot_CompletesEachLesson_ObeyingItsRule(int level)
    {
        var drive = Drive(level, breakRule: false);

        Assert.True(drive.Completed, $"lesson {level + 1} not completed");
        // The double line is judged only when it is crossed, so obeying that lesson shows no
        // followed image.
        Assert.Equal(level is 2 ? 0 : 1, drive.Followed);
        Assert.Equal(0, drive.Broken);
        Assert.Equal(0, drive.Warned);
        // Money starts at 0 and completion pays 1000. Passing the light at green adds 100.
        Assert.Equal(level == 1 ? 1100 : 1000, drive.Coins);
    }

    /// <summary>
    /// Running the red light costs 100 of the 1000 earned, which leaves 900. The double line is
    /// broken twice, and speeding raises only the warning. Level 3 has no case here.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1000)]
    [InlineData(1, 1, 0, 900)]
    [InlineData(2, 2, 0, 1000)]
    [InlineData(4, 0, 1, 1000)]
    public void BreakingTheRule_ShowsTheRuleBrokenImage_OrTheSpeedWarning(int level, int broken, int warned, int coins)
    {
        var drive = Drive(level, breakRule: true);

        Assert.True(drive.Completed, $"lesson {level + 1} not completed");
        Assert.Equal(0, drive.Followed);
        Assert.Equal(broken, drive.Broken);
        Assert.Equal(warned, drive.Warned);
        Assert.Equal(coins, drive.Coins);
    }

    [Fact]
    public void TheAutopilotOption_WaitsOutTheCutscene_ThenDrivesTheLessonToItsEnd()
    {
        using var run = new TestHost(CurbsideGame.Register);
        // The Level option counts from 1, so 5 is the lesson at index 4 of CutsceneSeconds.
        CurbsideGame.Start(run.Engine, new StartOptions { Scene = SceneNames.Driving, Mode = drivingmanager.ModeNumber, Level = 5, Autopilot = true });
        run.Host.RunSeconds(drivingmanager.CutsceneSeconds[4] - 1);
        var m = drivingmanager.Instance!;
        // One second before the cutscene ends, the autopilot must not be on the car yet.
        Assert.Null(m.Players[m.PlayerNo].GetComponent<SchoolAutopilot>());

        run.Host.RunSeconds(4);
        var car = m.Players[m.PlayerNo];
        Assert.NotNull(car.GetComponent<SchoolAutopilot>());
        Assert.Same(car.Transform, m.vehiclecamera!.GetComponent<FollowCamera>()!.CurrentTarget);
        var reading = run.Host.FindObject("Speedometer")!.GetComponent<Speedometer>()!.Reading!;
        // The speedometer has to be visible and show the speed of the car being driven, rounded to
        // a whole number.
        Assert.True(reading.GameObject.ActiveInHierarchy);
        Assert.Equal(MathF.Round(car.GetComponent<VehicleController>()!.Speed).ToString(CultureInfo.InvariantCulture), reading.Text);

        Assert.True(run.Host.RunUntil(() => m.assetloading!.ActiveSelf, 120));
        Assert.Empty(UnexpectedErrors.In(run.Host.Logs));
    }

    private static Outcome Drive(int level, bool breakRule)
    {
        using var run = new SchoolRun(level);
        run.Skip();
        SchoolAutopilot.TakeOver(run.Manager, breakRule);

        var outcome = new Outcome();
        var m = run.Manager;
        var shown = (follow: false, broken: false, warn: false);
        // The condition doubles as the observer: it is evaluated again and again during the run,
        // and each call compares the images with the previous look.
        run.Host.RunUntil(() =>
        {
            outcome.Followed += Rose(m.rulefollow!.ActiveSelf, ref shown.follow);
            outcome.Broken += Rose(m.rulenotfollow!.ActiveSelf, ref shown.broken);
            // Only the first warning counts, so speed wavering around the limit still gives 1.
            // Rose is called first in the expression, which keeps the remembered state current
            // even after that.
            outcome.Warned += Rose(m.speedl!.ActiveSelf, ref shown.warn) > 0 && outcome.Warned == 0 ? 1 : 0;
            return m.assetloading!.ActiveSelf;
        }, 120);
        outcome.Completed = m.assetloading!.ActiveSelf;
        outcome.Coins = run.Money;
        return outcome;
    }

    /// <summary>1 when an image has just come up.</summary>
    private static int Rose(bool now, ref bool before)
    {
        var rose = now && !before;
        // Storing the current state makes an image that stays up count once, until it goes down
        // and rises again.
        before = now;
        return rose ? 1 : 0;
    }

    private sealed class Outcome
    {
        public bool Completed;
        public int Followed;
        public int Broken;
        public int Warned;
        public int Coins;
    }
}
