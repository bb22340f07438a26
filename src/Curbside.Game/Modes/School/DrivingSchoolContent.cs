using Curbside.Game.Content;
using Curbside.Game.Traffic;
using Curbside.Platform.Cameras;

namespace Curbside.Game.Modes.School;

/// <summary>
/// The driving school as a scene holds it: the "driving_school" root with its manager, the five
/// lessons round the school's environment copy, their cutscenes and frame, the crossing traffic
/// of lesson 2, the parking shots, the HUD and the panels, all wired to the manager. A scene adds
/// it beside its own cars, camera and controls.
/// </summary>
public static class DrivingSchoolContent
{
    /// <summary>Lessons stand side by side along X, this far apart, round the school's environment copy.</summary>
    public const float LessonSpacing = 70f;

    public const string RootName = "driving_school";

    public static drivingmanager Build(Engine engine, SchoolShared shared)
    {
        var lessons = SchoolLessons.LoadAll(engine.Log);
        var played = Math.Clamp(StoreKeys.SchoolCurrentLevel.Read(engine.Store), 0, lessons.Count - 1);

        var school = new SceneObject(engine, RootName);
        var manager = new SceneObject(engine, "drivingmanager", school).AddComponent<drivingmanager>();
        manager.city_driving = shared.CityRoot;
        manager.Players = shared.Players;
        manager.vehiclecamera = shared.VehicleCamera;
        manager.vehiclecanvas = shared.VehicleCanvas;

        var origins = lessons.Select((_, i) => LessonOrigin(i)).ToList();
        var built = lessons.Select((lesson, i) => SchoolGround.Build(school, lesson, i, origins[i])).ToList();
        manager.Levels = [.. built.Select(b => b.Root)];
        manager.CarStartPositions = [.. built.Select(b => b.Start)];
        manager.uts_cars = [.. built.Select(b => b.Traffic)];
        manager.lvl1dire = built[0].Direction;
        manager.lvl2dire = built[1].Direction;
        manager.lvl3dire = built[2].Direction;
        manager.lvl4dire = built[3].Direction;
        manager.lvl5dire = built[4].Direction;
        (manager.trafic1, manager.trafic2) = CrossTraffic(engine, built[1].Root);
        manager.env = Environment(engine, school);
        manager.cutscene = SchoolCutscenes.Build(engine, lessons, origins, [.. built.Select(b => (ITrafficSignal?)b.Light)], school);
        manager.cutscenemain = SchoolCutscenes.Frame(engine, manager, school);
        foreach (var lesson in built)
            FinishShot(lesson.Bay, shared.VehicleCamera);

        manager.FailedSound = LevelSounds.Clip(engine, school, "FailedSound", SoundBank.Fail);
        manager.ButtonClickSound = LevelSounds.Clip(engine, school, "ButtonClickSound", SoundBank.Click);
        manager.CompleteSound = LevelSounds.Clip(engine, school, "CompleteSound", SoundBank.Success);
        manager.bg_music = LevelSounds.Music(engine, school);

        var view = school.AddComponent<parking_gear_animator>();
        view.anim = built[played].Barrier;
        SchoolScreens.Build(engine, manager, lessons[played], view, school);
        if (built[1].Light is { } light)
        {
            var images = light.GameObject.AddComponent<TrafficLightImages>();
            images.Signal = light;
            images.Red = manager.redlightimg;
            images.Green = manager.greenlightimg;
        }
        return manager;
    }

    /// <summary>Where lesson <paramref name="index"/> stands in the world.</summary>
    public static Vector3 LessonOrigin(int index) => drivingmanager.EnvironmentPosition + new Vector3((index - 2) * LessonSpacing, 0, 0);

    /// <summary>Two cars crossing the light's junction from either side once lesson 2's cutscene ends.</summary>
    private static (SceneObject, SceneObject) CrossTraffic(Engine engine, SceneObject lesson)
    {
        SceneObject Car(string name, int model, float x, float z, float yaw)
        {
            var car = CarBuilder.BuildProp(engine, VehicleCatalogue.Cars[model], name, Palette.Paints[(model + 1) % Palette.Paints.Length], lesson);
            car.Transform.LocalPosition = new Vector3(x, 0, z);
            car.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            car.AddComponent<Movement>().movementVector = car.Transform.Forward * 7f;
            // Moved by hand rather than driven, a solid box would hit like a wall; the crossing cars pass through instead.
            car.GetComponent<Platform.Physics.BoxCollider>()!.IsTrigger = true;
            car.SetActive(false);
            return car;
        }
        return (Car("trafic1", 3, -40, 44 + SchoolLessons.Lane, 90), Car("trafic2", 4, 40, 44 - SchoolLessons.Lane, -90));
    }

    /// <summary>When the car is parked the chase camera cuts close to the bay, then swings wide; after 3 s it holds there.</summary>
    private static void FinishShot(SceneObject bay, SceneObject camera)
    {
        var marker = bay.GetChild(0);
        var close = Shot(marker, "Finish close", new Vector3(3.5f, 1.6f, 5f), 1);
        var wide = Shot(marker, "Finish wide", new Vector3(-7f, 6f, -9f), 0);
        var intro = marker.AddComponent<PlayerStartAnim>();
        intro.firstOne = close;
        intro.secondOne = wide;
        intro.firstCam = camera;
    }

    private static VirtualCamera Shot(SceneObject marker, string name, Vector3 offset, int priority)
    {
        var obj = new SceneObject(marker.Engine, name, marker);
        Props.LookAt(obj.Transform, offset, new Vector3(0, 0.6f, 0));
        var camera = obj.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        camera.FieldOfView = 50;
        return camera;
    }

    /// <summary>Grass round the training ground, a school building, and rows of trees.</summary>
    private static SceneObject Environment(Engine engine, SceneObject school)
    {
        var m = MaterialCatalogue.Of(engine);
        var env = new SceneObject(engine, "School environment", school) { IsStatic = true };
        Props.Prop(env, "Grass", MeshShape.Plane, m.Tiled(m.Grass, new Vector2(120, 120)), new Vector3(0, -0.02f, 40), new Vector3(700, 1, 700));
        Props.Building(env, m, new Vector3(0, 0, -40), 40, 10);
        for (var i = 0; i < 24; i++)
        {
            var x = -190 + (i * 16.5f);
            Props.Tree(env, m, new Vector3(x, 0, -22 - ((i % 3) * 5)), 1.3f + ((i % 4) * 0.2f));
            Props.Tree(env, m, new Vector3(x, 0, 175 + ((i % 2) * 6)), 1.4f + ((i % 3) * 0.2f));
        }
        env.MarkAsTemplate();
        return env;
    }

}
