/*
 * Checks what the parking rule does when the played car touches the goal, a hurdle or a lift zone,
 * using contacts from the physics simulation. ParkingRun places the car, lets frames run until
 * contact, and the tests then read the manager's attempts, the body's freeze state, the log and
 * the scene. Goal and last-attempt outcomes follow 3 s after contact, so those tests stop at the
 * contact frame before measuring the delay.
 */
using Curbside.Platform.Vehicles;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Tests.Gameplay;

public class ParkingRuleTests
{
    [Fact]
    public void Goal_FreezesAndBrakesTheCar_ShowsItsMarker_AndCompletesTheLevel3sLater()
    {
        using var run = new ParkingRun();
        run.Store.SetInt("UserMoney", 100);
        run.Start(level: 2);

        run.Approach(run.Scene.Goal);
        // Stops as soon as the marker shows, so the 2.9 s and 0.2 s steps below are measured from
        // the contact.
        Assert.True(run.Host.RunUntil(() => run.Scene.GoalMarker.ActiveSelf, 2));

        Assert.True(run.Body.FreezeAll);
        Assert.Equal(1f, run.Vehicle.GetComponent<VehicleController>()!.BrakeInput);
        Assert.True(run.Vehicle.GetComponent<playercullision>()!.IsInvoking("invokedelay"));
        run.RunSeconds(2.9);
        Assert.Equal(100, run.Store.GetInt("UserMoney"));
        Assert.False(run.Scene.AssetLoading.ActiveSelf);
        run.RunSeconds(0.2);
        // 100 already saved plus 1000 for the level.
        Assert.Equal(1100, run.Store.GetInt("UserMoney"));
        Assert.True(run.Scene.AssetLoading.ActiveSelf);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Hurdles_CostAnAttemptEach_TheThirdFreezesTheCarAndFailsTheLevel3sLater()
    {
        using var run = new ParkingRun();
        run.Start();
        var manager = run.Manager;

        run.DriveInto(run.Scene.Hurdle);
        Assert.Equal("Attempts: 2", run.Scene.Attempts!.Text);
        Assert.Equal(1, run.LogCount("Try again!"));
        // The car has to leave the hurdle first, so that the next drive makes a new contact.
        run.MoveAway();
        run.DriveInto(run.Scene.Hurdle);
        Assert.Equal("Attempts: 1", run.Scene.Attempts.Text);
        Assert.Equal(2, run.LogCount("Try again!"));
        Assert.False(run.Body.FreezeAll);
        Assert.False(manager.IsInvoking("FailGame"));

        run.MoveAway();
        // DriveInto would run a fixed 1.5 s and use up part of the 3 s delay, so this approaches
        // and stops on the frame the count reaches 0.
        run.Approach(run.Scene.Hurdle);
        Assert.True(run.Host.RunUntil(() => manager.currentAttempts == 0, 2));

        Assert.Equal("Attempts: 0", run.Scene.Attempts.Text);
        Assert.True(run.Body.FreezeAll);
        Assert.Equal(1, run.LogCount("Game Over!"));
        Assert.Equal(2, run.LogCount("Try again!"));
        Assert.True(manager.IsInvoking("FailGame"));
        run.RunSeconds(2.9);
        Assert.False(run.Scene.FailedSound.IsPlaying);
        run.RunSeconds(0.2);
        Assert.True(run.Scene.FailedSound.IsPlaying);
        Assert.True(run.Scene.AssetLoading.ActiveSelf);
        run.RunSeconds(5);
        Assert.True(run.Scene.FailPanel.ActiveSelf);
    }

    [Fact]
    public void HurdleAfterTheLastAttempt_ShowsANegativeCount_AndSchedulesTheFailureAgain()
    {
        using var run = new ParkingRun(new ParkingSceneOptions { MaxAttempts = 1 });
        run.Start();
        var manager = run.Manager;

        run.DriveInto(run.Scene.Hurdle);
        Assert.Equal(0, manager.currentAttempts);
        // Lets the first scheduled failure fire, so a pending FailGame seen later can only come
        // from the second hit.
        run.RunSeconds(3.1);
        Assert.False(manager.IsInvoking("FailGame"));

        run.MoveAway();
        // The car is frozen after its last attempt and can't roll into the hurdle, so it is set
        // down on it. The count goes 1, 0, -1 with no floor at zero.
        run.PlaceOn(run.Scene.Hurdle);

        Assert.Equal("Attempts: -1", run.Scene.Attempts!.Text);
        Assert.Equal(2, run.LogCount("Game Over!"));
        Assert.True(manager.IsInvoking("FailGame"));
    }

    [Fact]
    public void LiftTriggers_StartTheirAnimations_WithoutStoppingTheCar()
    {
        using var run = new ParkingRun();
        run.Start();
        var lifts = run.Scene.Lifts;

        run.DriveInto(run.Scene.LifterZone);
        // The first zone enables two of the three lifts; the second adds the third and leaves the
        // others on.
        Assert.Equal([true, true, false], lifts.Select(l => l.Enabled));
        Assert.True(lifts[0].IsPlaying);
        Assert.False(run.Body.FreezeAll);

        run.DriveInto(run.Scene.LiftZone);
        Assert.Equal([true, true, true], lifts.Select(l => l.Enabled));
        Assert.Equal(3, run.Manager.currentAttempts);
    }
}
