using Curbside.Game.Content;
using Curbside.Game.Garage;

namespace Curbside.Game.Menu.Screens;

/// <summary>
/// The showroom's cameras on one rig that glides from stand to stand with the selected car: the
/// menu's fixed view, and the garage camera (drawn over it while the garage is open) that turns
/// round the car, spins faster with a drag and zooms with the wheel.
/// </summary>
internal sealed record ShowroomCameras(CameraMover Mover, SceneObject Drag, Transform GarageCamera, Transform Target, CameraCtrl Ctrl)
{
    /// <summary>Where on the stand the garage camera looks: the middle of a car.</summary>
    private static readonly Vector3 s_carMiddle = new(0, 0.8f, 0);

    /// <summary>How far the view slides left of the car while the customise card covers the left of the screen.</summary>
    private const float BesideCard = 2f;

    /// <summary>
    /// Holds the turntable and slides the view so the car stands clear of the customise card
    /// (true), or frames the car again and lets it turn (false).
    /// </summary>
    public void FrameBesideCard(bool beside)
    {
        if (beside)
        {
            Ctrl.WheelCam();
            Target.Position -= Vector3.Normalize(GarageCamera.Right with { Y = 0 }) * BesideCard;
        }
        else
        {
            Target.LocalPosition = s_carMiddle;
            Ctrl.MainCam();
        }
    }

    public static ShowroomCameras Build(Engine engine, Vector3[] stands)
    {
        var rig = new SceneObject(engine, "ShowroomRig");
        var mover = rig.AddComponent<CameraMover>();
        var views = stands.Select((stand, k) =>
        {
            var view = new SceneObject(engine, "Viewpoint" + k);
            view.Transform.Position = stand;
            return view.Transform;
        }).ToArray();
        (mover.istPosition, mover.secondPosition, mover.thirdPostion, mover.forthdPostion, mover.fifthPostion) = (views[0], views[1], views[2], views[3], views[4]);
        mover.moveSpeed = 18f;
        rig.Transform.Position = stands[0];

        // The menu's view keeps the car to the right of the buttons.
        var main = new SceneObject(engine, "Main Camera", rig);
        main.AddComponent<Camera>().FieldOfView = 42f;
        Props.LookAt(main.Transform, new Vector3(-6.2f, 2.6f, -6.55f), new Vector3(-1.6f, 0.7f, 0));

        var target = new SceneObject(engine, "GarageTarget", rig);
        target.Transform.LocalPosition = s_carMiddle;
        var drag = new SceneObject(engine, "playerselection_camera_drag", rig);
        var garage = new SceneObject(engine, "GarageCamera", drag);
        var camera = garage.AddComponent<Camera>();
        camera.Depth = 1;
        camera.FieldOfView = CameraMovement.IdleFieldOfView;
        Props.LookAt(garage.Transform, new Vector3(-4.3f, 2.4f, -6.1f), s_carMiddle);
        garage.AddComponent<CameraMovement>().vehicleRoot = target.Transform;
        var orbit = garage.AddComponent<CameraController>();
        orbit.target = target.Transform;
        // Gentle on a mouse: a drag across the screen tilts a quarter turn at most, and never under the floor.
        orbit.rotationSpeed = 0.2f;
        orbit.minZoomDistance = 4.5f;
        orbit.maxZoomDistance = 11f;
        orbit.minVerticalAngle = 3f;
        orbit.maxVerticalAngle = 55f;
        var ctrl = drag.AddComponent<CameraCtrl>();
        ctrl.cm = garage;
        drag.SetActive(false);
        return new ShowroomCameras(mover, drag, garage.Transform, target.Transform, ctrl);
    }
}
