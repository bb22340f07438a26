using Curbside.Game.Modes;
using Curbside.Game.Ads;
using Curbside.Game.Modes.City;
using Curbside.Game.Content;
using Curbside.Game.Modes.School;
using Curbside.Game.Session;
using Curbside.Game.Traffic;
using Curbside.Game.Weather;
using Curbside.Platform.Cameras;
using Curbside.Game.World;

namespace Curbside.Game.Scenes;

/// <summary>
/// City driving and the driving school, in one scene. Shared by both: the city (a template each
/// mode's manager copies when its mode is on), every vehicle of the catalogue, the chase camera and
/// the on-screen controls. Each mode keeps the rest under a root of its own — the city's levels,
/// HUD, sounds and manager under "city_driving", the school's under "driving_school" — so the
/// manager of the mode being played can clear the other's away before it starts.
/// </summary>
public static class DrivingScene
{
    public const string Name = SceneNames.Driving;

    /// <summary>City driving and the driving school both play here.</summary>
    public static SceneDefinition Definition { get; } = new(Name, 5, Build);

    public const string CityRootName = "city_driving";
    public const string SchoolRootName = DrivingSchoolContent.RootName;

    public static void Build(Engine engine)
    {
        var levels = CityLevels.LoadAll(engine.Log);
        var inSchool = RunChoices.Of(engine).Mode == drivingmanager.ModeNumber;
        // The level this run will play decides the lights (unless the player chose a weather); the
        // manager reads the same key when the scene begins. The school is taught by day.
        var played = Math.Clamp(StoreKeys.CityCurrentLevel.Read(engine.Store), 0, levels.Count - 1);
        var weather = SceneWeather.Apply(engine, SceneWeather.Chosen(engine), inSchool ? TimeOfDay.Day : levels[played].Time);
        var time = weather.Look.Time;
        // The whole city is the level here, so its streets take the weather's ground as well.
        var m = MaterialCatalogue.For(engine, time, weather.Look.Ground);

        new SceneObject(engine, "CallAds").AddComponent<CallAds>();
        var camera = ChaseCamera.Create(engine, fieldOfView: 60f, distance: 7.5f, height: 3.4f, pitch: 13f);
        // The school's View toggle returns the camera to this pose, so a lesson starts on it.
        if (inSchool)
            parking_gear_animator.Lowered.ApplyTo(camera);
        // The school's finishing shots and cutscenes steer the chase camera through virtual cameras.
        camera.GameObject.AddComponent<CameraBrain>();
        var controls = new SceneObject(engine, "MobileControls");
        controls.AddComponent<MobileControls>();
        var players = VehicleCatalogue.Cars.Select((model, i) => Vehicle(engine, model, i, weather)).ToArray();
        var cityRoot = new SceneObject(engine, CityRootName);
        // Built before the city's manager, the school's wakes first: in school mode the city's root is gone
        // before its manager could wake.
        var schoolManager = DrivingSchoolContent.Build(engine, new SchoolShared(players, camera.GameObject, controls, cityRoot));
        var school = schoolManager.GameObject.Parent!;
        var levelsRoot = new SceneObject(engine, "Levels", cityRoot);
        var built = levels.Select(level => CityLevelBuilder.Build(engine, level, levelsRoot, m, camera.GameObject)).ToList();
        var city = CityBuilder.Build(engine, CityGrid.Standard, [.. built.Select(b => b.Route.Lot)], m, NightLook.For(engine, time));
        city.MarkAsTemplate();
        var lights = TrafficLights.Build(engine, new SceneObject(engine, "TrafficLights", cityRoot), CityGrid.Standard, seed: 1);
        // Only the level being played can be released; the others are built for the manager's lists alone.
        var traffic = CityTraffic.Build(engine, built[played].Traffic, CityGrid.Standard, TrafficCount(levels[played]), seed: levels[played].Number, player: null, lights);
        var ahead = lights.GameObject.AddComponent<TrafficAhead>();
        ahead.Lights = lights;
        ahead.Traffic = [traffic];

        var manager = new SceneObject(engine, "CityManager", cityRoot).AddComponent<CityManager>();
        manager.driving_school = school;
        manager.env = city;
        manager.vehiclecamera = camera.GameObject;
        manager.Players = players;
        manager.Levels = [.. built.Select(b => b.Root)];
        manager.CarStartPositions = [.. built.Select(b => b.StartPoint.Transform)];
        manager.uts_cars = [.. built.Select(b => b.Traffic)];
        manager.Routes = [.. built.Select(b => b.Route)];
        manager.ButtonClickSound = LevelSounds.Clip(engine, cityRoot, "ButtonClickSound", SoundBank.Click);
        manager.FailedSound = LevelSounds.Clip(engine, cityRoot, "FailedSound", SoundBank.Fail);
        manager.CompleteSound = LevelSounds.Clip(engine, cityRoot, "CompleteSound", SoundBank.Success);
        manager.bg_music = LevelSounds.Music(engine, cityRoot);

        var level = levels[played];
        DrivingScreens.Build(engine, manager, cityRoot, $"City {level.Number}: {level.Name}", level.Hint);
    }

    /// <summary>The level's traffic cars: its density over every lane of the city.</summary>
    private static int TrafficCount(CityLevel level)
    {
        var laneKilometres = CityGrid.Standard.Streets().Count() * 2 * CityGrid.BlockPitch / 1000f;
        return (int)MathF.Round(level.TrafficDensity * laneKilometres);
    }

    private static SceneObject Vehicle(Engine engine, CarModel model, int index, ActiveWeather weather)
    {
        var car = CarBuilder.BuildPlayerCar(engine, model, index, Palette.Paints[index % Palette.Paints.Length], rules: ModeRegistry.Rules);
        car.Tag = RoutePickup.PlayerTag;
        car.GetComponent<VehicleCustomisation>()!.ApplySaved(engine.Store);
        weather.Dress(car);
        car.SetActive(false);
        return car;
    }

}
