/*
 * Follows a lesson from parking the car to its reward and the way out. Entering the bay freezes
 * the car, switches the cameras and books the completion, which pays and unlocks after 3 s. The
 * tests step the clock to either side of those moments.
 */
using Curbside.Game.Gameplay;
using Curbside.Platform.Physics;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.School;

public class SchoolCompletionTests
{
    [Fact]
    public void TheBay_StopsTheCarOnItsTarget_AndCompletesOnce3sLater_EvenWhenEnteredTwice()
    {
        using var run = new SchoolRun(2, money: 500, unlocked: 2);
        run.Skip();
        var bay = run.Part("Parking bay");

        run.PutCarAt(bay);
        // The bay's first child is switched on when the car arrives.
        Assert.True(bay.GetChild(0).ActiveSelf);
        Assert.True(run.Car.GetComponent<PhysicsBody>()!.FreezeAll);
        Assert.False(run.Manager.vehiclecamera!.GetComponent<FollowCamera>()!.Enabled);
        Assert.Equal(1, run.Controller.BrakeInput);
        run.Host.RunSeconds(1);
        // Leaving and entering again must neither pay early nor book a second reward.
        run.PutCarAtStart();
        run.PutCarAt(bay);
        run.Host.RunSeconds(1.4);
        // With the 0.1 s of each placement, about 2.7 s have passed since the first entry.
        Assert.Equal(500, run.Money);

        run.Host.RunSeconds(1.5);

        Assert.Equal(1500, run.Money);
        Assert.Equal(3, StoreKeys.SchoolUnlockedLevel.Read(run.Store));
        Assert.True(run.Manager.assetloading!.ActiveSelf);
        run.Host.RunSeconds(5);
        // A second booking would have paid another 1000 by now.
        Assert.Equal(1500, run.Money);
        Assert.True(run.Manager.CompletePanel!.ActiveSelf);
    }

    [Fact]
    public void TheParkedCar_GetsAFinishShot_CloseThenWide_AndTheCameraHoldsFrom3s()
    {
        using var run = new SchoolRun(4);
        run.Skip();
        var brain = run.Manager.vehiclecamera!.GetComponent<Platform.Cameras.CameraBrain>()!;

        run.PutCarAt(run.Part("Parking bay"));
        Assert.Equal("Finish close", brain.LiveCamera!.GameObject.Name);
        run.Host.RunSeconds(0.6);
        Assert.Equal("Finish wide", brain.LiveCamera!.GameObject.Name);
        // This brings the time since parking to about 3.3 s, past the point where the brain is
        // switched off.
        run.Host.RunSeconds(2.6);

        Assert.False(brain.Enabled);
    }

    [Fact]
    public void TheLastLesson_GoesBackToModeSelection2sAfterCompletion()
    {
        using var run = new SchoolRun(4);

        // Completion is called directly, so the 3 s wait in the bay plays no part in the timing.
        run.Manager.CompleteGame();
        run.Host.RunSeconds(2.1);

        Assert.Equal(SceneNames.MainMenu, run.Host.ActiveScene);
        Assert.Equal(1, StoreKeys.ModesNext.Read(run.Store));
        Assert.Contains(run.Host.Logs, l => l.Text == "Somthing");
    }
}
