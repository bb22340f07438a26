using Curbside.Game.Ads;
using Curbside.Game.Content;
using Curbside.Game.Menu;
using Curbside.Game.Parking;
using Curbside.Game.School;
using Curbside.Platform.Cameras;
using Curbside.Platform.Core;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Scenes;

/// <summary>
/// The driving school on its own training ground, for trying the lessons without the city: every
/// catalogue car with its school rule, the chase camera, the on-screen controls and the school's
/// content. The "driving" scene holds the same content beside the city.
/// </summary>
public static class SchoolScene
{
    public const string Name = "School";

    public static void Build(Engine engine)
    {
        // This scene plays only the school.
        MenuController.modenumber = 1;
        LevelLighting.Apply(engine.Render, TimeOfDay.Day);
        new SceneObject(engine, "CallAds").AddComponent<CallAds>();

        var chase = ChaseCamera.Create(engine, fieldOfView: 58f, distance: parking_gear_animator.Lowered.Distance,
            height: parking_gear_animator.Lowered.Height, pitch: parking_gear_animator.Lowered.Pitch!.Value);
        chase.GameObject.AddComponent<CameraBrain>();
        var controls = new SceneObject(engine, "MobileControls");
        controls.AddComponent<MobileControls>();
        var cars = VehicleCatalogue.Cars.Select((model, i) => Vehicle(engine, model, i)).ToArray();
        DrivingSchoolContent.Build(engine, new SchoolShared(cars, chase.GameObject, controls));
    }

    private static SceneObject Vehicle(Engine engine, CarModel model, int index)
    {
        var car = CarBuilder.BuildPlayerCar(engine, model, index, Palette.Paints[index % Palette.Paints.Length]);
        car.GetComponent<VehicleCustomisation>()!.ApplySaved(engine.Store);
        car.AddComponent<drivingcullision>();
        car.SetActive(false);
        return car;
    }
}
