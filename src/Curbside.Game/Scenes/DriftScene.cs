using Curbside.Game.Modes;
using Curbside.Game.Ads;
using Curbside.Game.Content;
using Curbside.Game.Modes.Drift;
using Curbside.Game.Modes.Shared;
using Curbside.Game.Weather;
using Curbside.Game.World;

namespace Curbside.Game.Scenes;

/// <summary>
/// The drift mode: every course (one shown at a time), every vehicle of the catalogue with its
/// drift rule wired to the HUD and its run recorded for the ghost, the chase camera, the on-screen
/// controls, the speed effect, the HUD and panels, and the manager wired to all of them.
/// </summary>
public static class DriftScene
{
    public const string Name = SceneNames.Drift;

    public static SceneDefinition Definition { get; } = new(Name, 6, Build);

    public static void Build(Engine engine)
    {
        var weather = SceneWeather.Apply(engine, SceneWeather.Chosen(engine), TimeOfDay.Day);
        var root = new SceneObject(engine, "Levels");
        var surfaces = weather.Surroundings(engine);
        var files = DriftCourses.LoadAll(engine.Log);
        var courses = files.Select(course => DriftCourseBuilder.Build(engine, course, root, surfaces)).ToList();

        var manager = new SceneObject(engine, "drift_manager").AddComponent<drift_manager>();
        manager.Levels = [.. courses.Select(c => c.Root)];
        manager.Starting_Position = [.. courses.Select(c => c.StartPoint)];
        manager.Hints = [.. files.Select(f => f.Hint)];
        manager.env = Environment(engine, surfaces);
        new SceneObject(engine, "CallAds").AddComponent<CallAds>();

        manager.bg_music = LevelSounds.Music(engine);

        // Lower and wider than the parking chase: the slide angle reads best from behind the car.
        manager.Vehicle_camera = ChaseCamera.Create(engine, fieldOfView: 62f, distance: 7.5f, height: 3.2f, pitch: 15f).GameObject;
        manager.Vehicle_canvas = new SceneObject(engine, "MobileControls");
        manager.Vehicle_canvas.AddComponent<MobileControls>();

        var hud = DriftScreens.Build(engine, manager);
        // Made after the manager, so it starts after the manager has chosen the course.
        var ghosts = new SceneObject(engine, "DriftGhost").AddComponent<DriftGhost>();
        ghosts.Courses = files;
        ghosts.BestTime = hud.Best;
        ghosts.BestDisplay = hud.BestDisplay;
        ghosts.NewBest = hud.NewBest;
        manager.Players = [.. VehicleCatalogue.Cars.Select((model, i) => Vehicle(engine, model, i, hud, ghosts, weather))];
    }

    private static SceneObject Vehicle(Engine engine, CarModel model, int index, DriftHud hud, DriftGhost ghosts, ActiveWeather weather)
    {
        var car = CarBuilder.BuildPlayerCar(engine, model, index, Palette.Paints[index % Palette.Paints.Length], rules: ModeRegistry.Rules);
        weather.Dress(car);
        car.Tag = Checkpoint.PlayerTag;
        car.GetComponent<VehicleCustomisation>()!.ApplySaved(engine.Store);
        var rule = car.GetComponent<drift_collision>()!;
        hud.Wire(rule);
        car.AddComponent<DriftTrails>().controller = rule.controller;
        var recorder = car.AddComponent<GhostRecorder>();
        recorder.controller = rule.controller;
        recorder.Ghosts = ghosts;
        recorder.VehicleIndex = index;
        car.SetActive(false);
        return car;
    }

    /// <summary>Open water round the aprons and a line of cranes and sheds along the quay.</summary>
    private static SceneObject Environment(Engine engine, MaterialCatalogue m)
    {
        var env = new SceneObject(engine, "Environment") { IsStatic = true };
        var water = new Material("Harbour water", Color.FromHex("#2f5f7a"));
        Props.Prop(env, "Water", MeshShape.Plane, water, new Vector3(0, -0.4f, 0), new Vector3(900, 1, 900));
        for (var i = 0; i < 8; i++)
            Props.Building(env, m, new Vector3(-105 + (i * 30), 0, 75 + ((i % 2) * 8)), 20, 8 + ((i % 3) * 3));
        env.MarkAsTemplate();
        return env;
    }
}
