/*
 * Opens a level and the city headlessly and checks the overhead view that the C key or
 * TopDownButton switches on and off. Each test compares the follow camera's transform with the
 * car's after a toggle, letting simulated time pass first so the camera can finish its move.
 * Toggle hides which input is used, so one theory holds the key and the button to the same result.
 * The key has one limit, tested here too: a driving action bound to C keeps it.
 */
using System.Numerics;
using Curbside.Game.Coach;
using Curbside.Game.Tests.City;
using Curbside.Game.Tests.Scenes;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Input;
using Curbside.Platform.Vehicles;
using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Tests.Coach;

public class TopDownViewTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CAndTheButton_LiftTheCameraOverTheCar_AndTheSameBringsItBack(bool button)
    {
        using var run = GameplaySceneTests.Open(3);
        var host = run.Host;
        var car = GameManager.Instance!.Players[0].Transform;
        var camera = host.Find<FollowCamera>()!.Transform;
        host.RunSeconds(1);
        // Vector3 is a value type, so this keeps the settled chase position while the camera moves
        // on, ready to compare after the second toggle.
        var chase = camera.Position;

        Toggle(host, button);
        host.RunSeconds(0.6);
        var view = host.Find<TopDownView>()!;
        // The view is centred LookAhead in front of the car, not on it, so X and Z are checked
        // against this point while the height is measured from the car.
        var centre = car.Position + (car.Forward * view.LookAhead);
        Assert.Equal(centre.X, camera.Position.X, 2);
        Assert.Equal(centre.Z, camera.Position.Z, 2);
        Assert.Equal(car.Position.Y + view.Height, camera.Position.Y, 2);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.999
        // allows about 2.6 degrees off vertical.
        Assert.True(Vector3.Dot(camera.Forward, -Vector3.UnitY) > 0.999f, "the camera does not look straight down");
        Assert.Equal("Chase view", host.FindObject("TopDownButton label")!.GetComponent<Curbside.Platform.Ui.TextLabel>()!.Text);
        // The nose points up the screen.
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitY, camera.Rotation), car.Forward) > 0.99f);

        Toggle(host, button);
        host.RunSeconds(1);
        Assert.True(Vector3.Distance(chase, camera.Position) < 0.05f, $"the chase is back at {camera.Position}, not {chase}");
        Assert.False(host.Find<TopDownView>()!.IsOn);
        Assert.DoesNotContain(host.Logs, l => l.Channel == LogChannel.Error);
    }

    [Fact]
    public void C_GivenToADrivingAction_KeepsThatAction()
    {
        using var run = GameplaySceneTests.Open(0);
        var host = run.Host;
        // The rebind has to come before the key press, so that C already belongs to the horn when
        // the view would look at it.
        DriveBindings.Of(host.Engine).Rebind(DriveAction.Horn, Key.C);

        host.KeyDown(Key.C);
        host.RunFrames(2);

        Assert.False(host.Find<TopDownView>()!.IsOn);
        Assert.True(GameManager.Instance!.Players[0].GetComponent<VehicleController>()!.Horn);
    }

    [Fact]
    public void TheCityHasTheViewToo()
    {
        using var run = new CityRun();
        run.Host.RunFrames(2);

        Assert.True(run.Host.Press("TopDownButton"));
        run.Host.RunSeconds(0.6);

        Assert.True(run.Host.Find<TopDownView>()!.IsOn);
        Assert.Equal(run.Car.Transform.Position.Y + run.Host.Find<TopDownView>()!.Height, run.Host.Find<FollowCamera>()!.Transform.Position.Y, 2);
    }

    private static void Toggle(HeadlessHost host, bool button)
    {
        if (button)
        {
            Assert.True(host.Press("TopDownButton"));
            return;
        }
        // The key is let go after one frame, so a second call counts as a new press and not as the
        // same key still held.
        host.KeyDown(Key.C);
        host.RunFrames(1);
        host.KeyUp(Key.C);
    }
}
