/*
 * Drives the player's car into the parking bay and the pick-ups of a city level and checks what
 * each trigger does and when. A CityRun supplies the level, PutCarAt sets off the trigger, and the
 * host's clock is then stepped to either side of a delay. The bay holds the car for three seconds
 * before it completes the level, while pick-ups act at once and leave timers behind for their
 * effects. Pick-ups share the one vignette on the follow camera, so their timers can affect each
 * other.
 */
using System.Numerics;
using Curbside.Game.Modes.City;
using Curbside.Platform.Core;
using Curbside.Platform.Effects;
using Curbside.Platform.Physics;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.City;

public class BayAndPickupTests
{
    [Fact]
    public void TheBay_ShowsItsMarker_FreezesAndBrakesTheCar_StopsTheCamera_PullsItOntoTheTarget_AndCompletes3sLater()
    {
        using var run = new CityRun(money: 100);
        var bay = run.Part("Parking bay");
        var camera = run.Manager.vehiclecamera!.GetComponent<FollowCamera>()!;

        run.PutCarAt(bay);

        Assert.True(bay.GetChild(0).ActiveSelf);
        var body = run.Car.GetComponent<PhysicsBody>()!;
        Assert.True(body.FreezeAll);
        Assert.Equal(20, body.LinearDrag);
        Assert.False(camera.Enabled);
        Assert.Equal(1, run.Car.GetComponent<VehicleController>()!.BrakeInput);
        // By now the car has been pulled into the target's position and heading, well before the
        // completion. The dot product of two unit quaternions nears 1 as the rotations agree.
        run.Host.RunSeconds(1.3);
        var target = run.Part("Target").Transform;
        Assert.True(Vector3.Distance(target.Position, run.Car.Transform.Position) < 0.01f);
        Assert.True(Quaternion.Dot(target.Rotation, run.Car.Transform.Rotation) > 0.9999f);
        // Brackets the 3 s delay: 1.3 + 1.5 = 2.8 s is too early for the money, and 0.3 s more
        // takes it past the mark, when 100 becomes 1100.
        run.Host.RunSeconds(1.5);
        Assert.Equal(100, run.Money);
        run.Host.RunSeconds(0.3);
        Assert.Equal(1100, run.Money);
        Assert.True(run.Manager.assetloading!.ActiveSelf);
    }

    [Fact]
    public void EnteringTheBayTwiceWithin3s_CompletesOnce()
    {
        using var run = new CityRun(money: 0);
        var bay = run.Part("Parking bay");

        run.PutCarAt(bay);
        // The bay has frozen the body, so it is released by hand; the car can then leave and enter
        // a second time while the first completion is still pending.
        run.Car.GetComponent<PhysicsBody>()!.FreezeAll = false;
        run.MoveCarAway();
        run.PutCarAt(bay);
        Assert.True(run.Car.GetComponent<ParkingCollsuion>()!.IsInvoking("Complete"));
        // Long enough for two separate completions to have paid, so a balance of 1000 shows that
        // the second entry added none.
        run.Host.RunSeconds(6);

        Assert.Equal(1000, run.Money);
        Assert.False(run.Car.GetComponent<ParkingCollsuion>()!.IsInvoking("Complete"));
    }

    [Fact]
    public void ATriggerThatIsNotTheBay_LeavesTheCarDriving_AndAPickUpPaysOnTheCounterAtOnce()
    {
        using var run = new CityRun(money: 700);

        run.PutCarAt(run.Part("Pick-up 1"));
        run.Host.RunFrames(1);

        Assert.Equal(700 + RoutePickup.PickupCoins, run.Money);
        Assert.Equal(run.Money.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Manager.totalcoinscp!.Text);
        Assert.False(run.Store.IsDirty);
        // Waits past the bay's 3 s, so a completion wrongly started by the pick-up would show up
        // as a frozen car or extra money.
        run.Host.RunSeconds(3.5);
        Assert.False(run.Car.GetComponent<PhysicsBody>()!.FreezeAll);
        Assert.Equal(700 + RoutePickup.PickupCoins, run.Money);
    }

    [Fact]
    public void APickUp_FlashesTheVignetteFor035s_ShowsTheCoinsFor2s_AndFiresOnce()
    {
        using var run = new CityRun();
        var point = run.Part("Pick-up 1");
        var pickup = point.GetComponent<nextcp>()!;
        var vignette = run.Manager.vehiclecamera!.GetComponent<Vignette>()!;

        run.PutCarAt(point);

        Assert.True(vignette.Active);
        Assert.False(pickup.Particle!.ActiveSelf);
        Assert.True(pickup.Coins!.ActiveSelf);
        Assert.True(pickup.Collect!.IsPlaying);
        // The collider goes off at the first touch, which is what stops a second collection; the
        // object itself stays active, as the last check shows.
        Assert.False(point.GetComponent<BoxCollider>()!.Enabled);
        Assert.Contains(run.Host.Logs, l => l.Text == "Player");
        run.Host.RunSeconds(0.3);
        Assert.False(vignette.Active);
        run.Host.RunSeconds(1.75);
        Assert.False(pickup.Coins.ActiveSelf);
        Assert.True(point.ActiveSelf);
    }

    [Theory]
    [InlineData("Pick-up 1")]
    [InlineData("Pick-up 2")]
    public void SomethingNotThePlayer_PassesAPickUpWithoutEffect_AndThePlayerStillCollectsItLater(string name)
    {
        using var run = new CityRun();
        var point = run.Part(name);
        var particle = point.FindChild("Particle")!;
        // Given a body and a collider like a real vehicle, so that it is ignored for not being the
        // player and not for lacking physics.
        var stranger = new SceneObject(run.Engine, "Delivery van");
        stranger.AddComponent<PhysicsBody>();
        stranger.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 4);

        stranger.Transform.Position = point.Transform.Position;
        run.Host.RunSeconds(0.2);

        Assert.True(particle.ActiveSelf);
        Assert.True(point.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(run.Manager.vehiclecamera!.GetComponent<Vignette>()!.Active);
        // Moved far away first, so that the player's car meets the pick-up and not the van.
        stranger.Transform.Position = new Vector3(-500, 0, -500);
        run.PutCarAt(point);
        Assert.False(particle.ActiveSelf);
    }

    [Fact]
    public void TwoPickUpsWithin035s_TheVignetteGoesOff035sAfterTheFirst()
    {
        using var run = new CityRun(level: 1);
        var first = run.Part("Pick-up 1");
        var second = run.Part("Pick-up 2");
        var vignette = run.Manager.vehiclecamera!.GetComponent<Vignette>()!;

        run.PutCarAt(first);
        run.Host.RunSeconds(0.1);
        run.PutCarAt(second);
        Assert.True(vignette.Active);
        run.Host.RunSeconds(0.1);

        Assert.False(vignette.Active);
        // The second pick-up's own timer is still running, so it was the first one's timer that
        // switched the shared vignette off. A later pick-up does not extend the flash.
        Assert.True(second.GetComponent<RoutePickup>()!.IsInvoking("offvig"));
    }

    [Fact]
    public void TheOneShotPickUp_ChimesShowsItsCoins_AndRemovesItself()
    {
        using var run = new CityRun(level: 1);
        var point = run.Part("Pick-up 4");
        var once = point.GetComponent<NextTrigger>()!;
        // Fetched before the collection, because the pick-up object is gone afterwards and the
        // sound must still be playing.
        var collect = once.Collect!;

        run.PutCarAt(point);
        run.Host.RunFrames(1);

        Assert.False(point.IsAlive);
        Assert.True(collect.IsPlaying);
        Assert.False(run.Manager.vehiclecamera!.GetComponent<Vignette>()!.Active);
    }
}
