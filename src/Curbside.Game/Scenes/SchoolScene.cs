using System.Numerics;
using Curbside.Game.Ads;
using Curbside.Game.Content;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Parking;
using Curbside.Game.School;
using Curbside.Platform.Audio;
using Curbside.Platform.Cameras;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Scenes;

/// <summary>
/// The driving school on its own training ground, for trying the lessons without the city: the
/// school's root with its manager, the five lessons, their cutscenes, every catalogue car with its
/// school rule, the chase camera, the on-screen controls, the HUD and the panels. The "driving"
/// scene holds the same pieces beside the city.
/// </summary>
public static class SchoolScene
{
    public const string Name = "School";

    /// <summary>Lessons stand side by side along X, this far apart, round the school's environment copy.</summary>
    public const float LessonSpacing = 70f;

    public static void Build(Engine engine)
    {
        // This scene plays only the school.
        MenuController.modenumber = 1;
        LevelLighting.Apply(engine.Render, TimeOfDay.Day);
        var lessons = SchoolLevels.All;
        var played = Math.Clamp(StoreKeys.SchoolCurrentLevel.Read(engine.Store), 0, lessons.Count - 1);

        var school = new SceneObject(engine, "driving_school");
        var manager = new SceneObject(engine, "drivingmanager", school).AddComponent<drivingmanager>();
        var origins = lessons.Select((_, i) => drivingmanager.EnvironmentPosition + new Vector3((i - 2) * LessonSpacing, 0, 0)).ToList();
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
        manager.env = Environment(engine);
        manager.cutscene = SchoolCutscenes.Build(engine, lessons, origins);
        manager.cutscenemain = SchoolCutscenes.Frame(engine, manager);

        new SceneObject(engine, "CallAds").AddComponent<CallAds>();
        manager.FailedSound = Sound(engine, "FailedSound", SoundBank.Fail);
        manager.ButtonClickSound = Sound(engine, "ButtonClickSound", SoundBank.Click);
        manager.CompleteSound = Sound(engine, "CompleteSound", SoundBank.Success);
        var music = Sound(engine, "bg_music", SoundBank.LevelMusic);
        music.Loop = true;
        music.IsMusic = true;
        music.Volume = 0.35f;
        music.PlayOnAwake = true;
        manager.bg_music = music.GameObject;

        var chase = ChaseCamera.Create(engine, fieldOfView: 58f, distance: parking_gear_animator.Lowered.Distance,
            height: parking_gear_animator.Lowered.Height, pitch: parking_gear_animator.Lowered.Pitch!.Value);
        chase.GameObject.AddComponent<CameraBrain>();
        manager.vehiclecamera = chase.GameObject;
        manager.vehiclecanvas = new SceneObject(engine, "MobileControls");
        manager.vehiclecanvas.AddComponent<MobileControls>();
        foreach (var lesson in built)
            FinishShot(lesson.Bay, chase.GameObject);

        var view = school.AddComponent<parking_gear_animator>();
        view.anim = built[played].Barrier;
        SchoolScreens.Build(engine, manager, lessons[played], view);
        if (built[1].Light is { } light)
        {
            var images = light.GameObject.AddComponent<TrafficLightImages>();
            images.Signal = light;
            images.Red = manager.redlightimg;
            images.Green = manager.greenlightimg;
        }
        manager.Players = [.. VehicleCatalogue.Cars.Select((model, i) => Vehicle(engine, model, i))];
    }

    private static SceneObject Vehicle(Engine engine, CarModel model, int index)
    {
        var car = CarBuilder.BuildPlayerCar(engine, model, index, Palette.Paints[index % Palette.Paints.Length]);
        car.GetComponent<VehicleCustomisation>()!.ApplySaved(engine.Store);
        car.AddComponent<drivingcullision>();
        car.SetActive(false);
        return car;
    }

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
        return (Car("trafic1", 3, -40, 44 + SchoolLevels.Lane, 90), Car("trafic2", 4, 40, 44 - SchoolLevels.Lane, -90));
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

    /// <summary>Grass round the training ground, a school building, and a ring of trees.</summary>
    private static SceneObject Environment(Engine engine)
    {
        var m = MaterialCatalogue.Of(engine);
        var env = new SceneObject(engine, "School environment") { IsStatic = true };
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

    private static AudioSource Sound(Engine engine, string name, AudioClip clip)
    {
        var source = new SceneObject(engine, name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
