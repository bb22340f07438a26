using Curbside.Game.Modes.Parking;
using Curbside.Game.Traffic;

namespace Curbside.Game.Modes.School;

/// <summary>
/// Drives a lesson from the start to the bay through the real physics, as a careful learner
/// would: left indicator on for the turn, waiting at the line for green, keeping to its lane,
/// turning round in the circle, holding the speed under the limit. Told to break the rule, it
/// leaves the indicator off, goes at red, swerves over the double line, or speeds through the zone.
/// The wheel work is the parking autopilot's; this decides the legs and the waits between them.
/// </summary>
public sealed class SchoolAutopilot : Component
{
    /// <summary>Braking planned for the slow-downs (m/s²): firmer than in a car park.</summary>
    public const float Deceleration = 3f;

    /// <summary>Speed through the zone when breaking the limit (m/s): about 54 km/h.</summary>
    public const float SpeedingSpeed = 15f;

    public bool BreakRule;

    /// <summary>The lesson's light, where it has one.</summary>
    public ITrafficSignal? Signal;

    private ParkingAutopilot? _driver;

    public bool IsDone { get; private set; }

    /// <summary>Puts an autopilot on the car <paramref name="manager"/> plays and drives its lesson, with the lesson's own light.</summary>
    public static SchoolAutopilot? TakeOver(drivingmanager manager, bool breakRule)
    {
        var car = SceneArrays.At(manager.Players, manager.PlayerNo);
        var lesson = SceneArrays.At(manager.Levels, manager.LevelNo);
        if (car is null || lesson is null)
        {
            manager.Log.Error($"SchoolAutopilot: lesson {manager.LevelNo} or car {manager.PlayerNo} is missing; nobody drives.");
            return null;
        }
        var pilot = car.AddComponent<SchoolAutopilot>();
        pilot.BreakRule = breakRule;
        pilot.Signal = lesson.GetComponentInChildren<CyclingSignal>();
        pilot.Drive(lesson);
        // The chase camera follows the player's controls, which rest now; it keeps to this car instead.
        manager.vehiclecamera?.GetComponent<FollowCamera>()?.Target = car.Transform;
        return pilot;
    }

    /// <summary>Starts driving the lesson under <paramref name="lessonRoot"/> from where the car stands.</summary>
    public void Drive(SceneObject lessonRoot)
    {
        if (lessonRoot.GetComponent<LessonLayout>()?.Lesson is not { } lesson)
        {
            Log.Error($"SchoolAutopilot: '{lessonRoot.Name}' is not a lesson; nothing to drive.");
            return;
        }
        var origin = lessonRoot.Transform.Position;
        _driver = GetComponent<ParkingAutopilot>() ?? GameObject.AddComponent<ParkingAutopilot>();
        _driver.Deceleration = Deceleration;
        var car = GetComponent<VehicleController>();
        var rule = lesson.Triggers[0].Tag;
        car?.Indicators = rule == drivingcullision.IndicatorTag && !BreakRule ? IndicatorState.Left : IndicatorState.Off;
        StartSequence(Legs(Route(lesson, rule), origin));
    }

    private IEnumerator<Wait?> Legs(IReadOnlyList<RoutePoint> route, Vector3 origin)
    {
        var start = 0;
        for (var i = 1; i < route.Count; i++)
        {
            if (!route[i].Hold && i < route.Count - 1)
                continue;
            _driver!.Drive([.. route.Skip(start).Take(i - start + 1).Select(p => Placed(p, origin))]);
            if (i == route.Count - 1)
                break;
            yield return Wait.Until(() => _driver.IsDone);
            yield return Wait.Until(() => Signal is null || (BreakRule ? Signal.IsRed : Signal.IsGreen));
            start = i;
        }
        yield return Wait.Until(() => _driver!.IsDone || GetComponent<Platform.Physics.PhysicsBody>() is { FreezeAll: true });
        _driver!.Stop();
        IsDone = true;
    }

    /// <summary>The lesson's own route, or the rule-breaking one: over the double line and back, or far too fast.</summary>
    private IReadOnlyList<RoutePoint> Route(SchoolLevel lesson, string rule)
    {
        if (!BreakRule)
            return lesson.Route;
        if (rule == drivingcullision.DoubleLineTag)
        {
            var (from, to) = (lesson.Route[0], lesson.Route[^1]);
            return [from, new(from.X, 14, Speed: 6), new(-from.X, 30, Speed: 5), new(from.X, 46, Speed: 5), to with { Speed = 6 }];
        }
        if (rule == drivingcullision.SpeedTag)
            return [.. lesson.Route.Select((p, i) => i == 0 ? p : p with { Speed = SpeedingSpeed })];
        return lesson.Route;
    }

    // Hold points are this driver's own waits; the parking driver would wait at them for hurdles.
    private static RoutePoint Placed(RoutePoint p, Vector3 origin) => p with { X = p.X + origin.X, Z = p.Z + origin.Z, Hold = false };
}
