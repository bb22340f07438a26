using Curbside.Game.Content;
using Curbside.Game.Modes.Parking;
using Curbside.Game.Session;
using Curbside.Game.Traffic;
using Curbside.Platform.Cameras;

namespace Curbside.Game.Modes.School;

/// <summary>
/// The school's cutscenes: the common frame <c>cutscenemain</c> (letterbox bars, the Skip button,
/// Enter or Escape to skip, and the camera whose brain follows the shots) and one object per
/// part of each lesson's cutscene (<see cref="LessonPlans"/>): the instructor's car drives the
/// lesson's route while the reel cuts between cameras keeping to it, blended, and types the
/// part's captions, one per shot. The manager switches them on and off after the parts' seconds.
/// </summary>
public static class SchoolCutscenes
{
    /// <summary>Where each shot of a cutscene sits, in the instructor car's frame (+Z ahead): behind and above, ahead, high, beside.</summary>
    private static readonly Vector3[] s_shotOffsets = [new(-6, 6, -13), new(7, 3, 9), new(0, 15, -9), new(-9, 3.5f, 2), new(6, 8, -14)];

    /// <summary>The frame: bars, Skip and the cutscene camera; hidden until a lesson starts.</summary>
    public static SceneObject Frame(Engine engine, drivingmanager manager, SceneObject school)
    {
        var frame = UiKit.Canvas(engine, "cutscenemain", sortOrder: 20);
        frame.SetParent(school);
        foreach (var edge in new[] { Anchor.Top, Anchor.Bottom })
        {
            var bar = frame.Add<Panel>(edge + "Bar", Placement.Band(edge, 72));
            bar.Color = Color.Black;
            bar.CornerRadius = 0;
        }
        // In the bottom bar's right end, clear of the top banner over the top corners and of the bottom-left one.
        var controls = frame.Node("CutsceneControls", Placement.Fill()).KeepClearOfBands();
        var skip = UiKit.Button(controls, "SkipButton", "Skip", UiIcon.Next, Placement.At(Anchor.BottomRight, 150, 52).Inset(24, 10), manager.SkipCutscene);
        var keys = frame.TakeKeys(manager.SkipCutscene);
        keys.FirstFocus = skip;

        // Above the chase camera, which is hidden meanwhile anyway.
        var camera = new SceneObject(engine, "CutsceneCamera", frame);
        var lens = camera.AddComponent<Camera>();
        lens.Depth = 5;
        lens.FieldOfView = 50;
        camera.AddComponent<CameraBrain>().BlendSeconds = 2.5;
        frame.SetActive(false);
        return frame;
    }

    /// <summary>The cutscene objects of every lesson's parts, in the manager's order; each one's captions share out the time it is shown.</summary>
    public static SceneObject[] Build(Engine engine, IReadOnlyList<SchoolLevel> lessons, IReadOnlyList<Vector3> origins, IReadOnlyList<ITrafficSignal?> lights, SceneObject school) =>
        [.. LessonPlans.Parts().Select((p, index) => Cutscene(school, index, lessons[p.Lesson], origins[p.Lesson], p.Cutscene, secondPart: p.Part > 0, lights[p.Lesson]))];

    private static SceneObject Cutscene(SceneObject school, int index, SchoolLevel lesson, Vector3 origin, CutscenePart part, bool secondPart, ITrafficSignal? light)
    {
        var engine = school.Engine;
        var cutscene = new SceneObject(engine, $"cutscene{index}", school);
        var reel = cutscene.AddComponent<CutsceneReel>();
        var captions = UiKit.Canvas(engine, $"cutscene{index} captions", sortOrder: 21);
        captions.SetParent(cutscene);
        // Lesson 1's second part picks the instructor up at the junction.
        IReadOnlyList<RoutePoint> route = secondPart ? [.. lesson.Route.Skip(lesson.Route.Count - 2)] : lesson.Route;
        var length = part.Seconds;
        var car = DemoCar(cutscene, route, origin, light, length);
        var texts = part.Captions;
        for (var shot = 0; shot < texts.Count; shot++)
        {
            var camera = Shot(cutscene, $"Shot {shot}", car, s_shotOffsets[shot % s_shotOffsets.Length]);
            reel.Shots.Add(new CutsceneShot(length * shot / texts.Count, camera, Caption(captions, $"Caption {shot}", texts[shot])));
        }
        cutscene.SetActive(false);
        return cutscene;
    }

    /// <summary>A camera keeping to the instructor's car from one side of it, with a little lag, looking at it.</summary>
    private static VirtualCamera Shot(SceneObject cutscene, string name, Transform car, Vector3 offset)
    {
        var camera = new SceneObject(cutscene.Engine, name, cutscene).AddComponent<VirtualCamera>();
        camera.Follow = car;
        camera.FollowOffset = offset;
        camera.FollowDamping = 0.5f;
        camera.LookAt = car;
        camera.FieldOfView = 50;
        return camera;
    }

    private static SceneObject Caption(SceneObject captions, string name, string text)
    {
        var label = UiKit.Label(captions, name, text, 30, Placement.At(Anchor.Bottom, 1000, 90).Inset(0, 84));
        label.WordWrap = true;
        var typing = label.GameObject.AddComponent<typewriterUI>();
        typing.timeBtwChars = 0.035f;
        typing.leadingChar = "_";
        label.GameObject.SetActive(false);
        return label.GameObject;
    }

    /// <summary>
    /// The instructor's car driving the route at a steady pace that brings it to the bay near the
    /// end of the cutscene (a gentle 11 to 25 km/h), waiting at the light for green. It is the car
    /// the player chose, in its saved look, so the lesson shows the car about to be driven.
    /// </summary>
    private static Transform DemoCar(SceneObject cutscene, IReadOnlyList<RoutePoint> route, Vector3 origin, ITrafficSignal? light, double seconds)
    {
        var engine = cutscene.Engine;
        var chosen = RunChoices.Of(engine).Car;
        var index = chosen >= 0 && chosen < VehicleCatalogue.Cars.Count ? chosen : 0;
        var car = CarBuilder.BuildLookAlike(engine, VehicleCatalogue.Cars[index], index, "Instructor car", cutscene);
        car.Transform.Position = RouteLine.Flat(route[0]) + origin;
        var runner = car.AddComponent<RouteRunner>();
        runner.Route = [.. route.Select(p => p with { X = p.X + origin.X, Z = p.Z + origin.Z })];
        runner.Signal = light;
        runner.Speed = Math.Clamp(RouteLine.Length(route) / (float)(seconds * 0.9), 3f, 7f);
        return car.Transform;
    }
}
