/*
 * Watches the garage's cameras inside the whole menu: which one is looked through, how the rig
 * glides when the player pages, and how dragging, the wheel and the customise card affect the
 * view. GarageRun.Open supplies a menu already on the garage with the first car shown. Positions
 * are read before and after a set number of frames, so the moment of each reading is part of the
 * test.
 */
using System.Numerics;
using Curbside.Game.Garage;
using Curbside.Platform.Rendering;

namespace Curbside.Game.Tests.Garage;

/// <summary>The garage's cameras in the headless menu: the glide from stand to stand, the turntable, the drag and the wheel.</summary>
public class GarageShowroomTests
{
    [Fact]
    public void TheGarage_LooksThroughItsTurningCamera_AndTheMenuGetsItsOwnViewBack()
    {
        using var run = GarageRun.Open();
        var garageCamera = run.Host.FindObject("GarageCamera")!;
        var start = garageCamera.Transform.Position;

        // One second without input is enough for the turntable to move the camera by itself.
        run.Run(1);

        Assert.Same(garageCamera.GetComponent<Camera>(), Camera.Main(run.Host.Engine));
        Assert.NotEqual(start, garageCamera.Transform.Position);
        Assert.True(run.Host.Press("PlayersPanelBack"));
        Assert.Equal("Main Camera", Camera.Main(run.Host.Engine)!.GameObject.Name);
    }

    [Fact]
    public void PagingOn_GlidesTheCamerasToTheNextCarsStand()
    {
        using var run = GarageRun.Open();
        var rig = run.Host.FindObject("ShowroomRig")!.Transform;
        var mover = rig.GameObject.GetComponent<CameraMover>()!;

        Assert.True(run.Host.Press("NextButon"));
        // A single frame is measured first, to tell a glide from a jump.
        run.Host.RunFrames(1);
        var firstStep = rig.Position.X;
        run.Run(2);

        // At 60 frames a second one step is moveSpeed / 60; the upper bound allows two steps.
        Assert.InRange(firstStep, 0.01f, mover.moveSpeed / 30f);
        Assert.Equal(run.Host.FindObject("Viewpoint1")!.Transform.Position, rig.Position);
        var car = run.Menu.players[1].Transform.Position;
        var target = run.Host.FindObject("GarageTarget")!.Transform.Position;
        // Only X and Z are compared, so the target may sit at another height than the car.
        Assert.Equal(new Vector2(car.X, car.Z), new Vector2(target.X, target.Z));
    }

    [Fact]
    public void DraggingTheFloor_SpinsTheCarRound_AndTheWheelZoomsIn()
    {
        using var run = GarageRun.Open();
        var camera = run.Host.FindObject("GarageCamera")!.Transform;
        var target = run.Host.FindObject("GarageTarget")!.Transform;
        var orbit = camera.GameObject.GetComponent<CameraController>()!;
        var far = orbit.ZoomDistance;

        // The pointer rests at the starting point for a frame before the press, so the press
        // itself brings no movement into the drag.
        run.Host.PointerMove(300, 450);
        run.Host.RunFrames(1);
        run.Host.PointerDown(300, 450);
        run.Host.RunFrames(1);
        var yaw = camera.EulerAngles.Y;
        Assert.Equal(dragplayers.PressedDrag, Body(run).LinearDrag);
        // Thirty moves of 6 pixels, one a frame, make a drag of 180 pixels.
        for (var k = 1; k <= 30; k++)
        {
            run.Host.PointerMove(300 + (k * 6), 450);
            run.Host.RunFrames(1);
        }
        run.Host.PointerUp();
        run.Host.Engine.Input.AddScroll(5);
        run.Host.RunFrames(1);

        // Angles wrap at 360, so a small turn from 350 to 10 gives a difference of 340. The range
        // rejects small turns on both sides of the wrap.
        Assert.InRange(Math.Abs(camera.EulerAngles.Y - yaw), 40f, 320f);
        // Five notches bring the camera 1 unit nearer, or 0.2 a notch.
        Assert.Equal(far - 1f, orbit.ZoomDistance, 3);
        Assert.Equal(orbit.ZoomDistance, Vector3.Distance(camera.Position, target.Position), 3);
        Assert.Equal(dragplayers.ReleasedDrag, Body(run).LinearDrag);
    }

    private static Platform.Physics.PhysicsBody Body(Menu.MenuRun run) => run.Menu.players[0].GetComponent<Platform.Physics.PhysicsBody>()!;

    [Fact]
    public void Customising_HoldsTheCarStillBesideTheCard_AndDoneLetsItTurnAgain()
    {
        using var run = GarageRun.Open();
        var camera = run.Host.FindObject("GarageCamera")!.Transform;
        var target = run.Host.FindObject("GarageTarget")!.Transform;
        var middle = target.LocalPosition;

        Assert.True(run.Host.Press("customization_btn"));
        // The camera takes its place beside the card in this frame; from here on it must not move.
        run.Host.RunFrames(1);
        var held = camera.Position;
        run.Run(1);

        Assert.Equal(held, camera.Position);
        Assert.False(run.Active("GarageControls"));
        Assert.True(Vector3.Distance(middle, target.LocalPosition) > 1f);
        Assert.True(run.Host.Press("CustomiseDone"));
        run.Run(1);
        // Done must restore the exact local position, or the target would drift a little with each
        // visit to the card.
        Assert.Equal(middle, target.LocalPosition);
        Assert.NotEqual(held, camera.Position);
        Assert.True(run.Active("GarageControls"));
    }

    [Fact]
    public void Escape_ClosesTheCustomiseCard_AndLeavesTheGarageOpen()
    {
        using var run = GarageRun.Open();
        Assert.True(run.Host.Press("customization_btn"));
        run.Host.RunFrames(1);

        // The key is pressed and released over two frames, and one press may close the card only,
        // not the garage behind it.
        run.Host.KeyDown(Platform.Input.Key.Escape);
        run.Host.RunFrames(1);
        run.Host.KeyUp(Platform.Input.Key.Escape);
        run.Host.RunFrames(1);

        Assert.False(run.Active("CustomisePanel"));
        Assert.True(run.Active("PlayersPanel"));
        Assert.True(run.Active("GarageControls"));
    }
}
