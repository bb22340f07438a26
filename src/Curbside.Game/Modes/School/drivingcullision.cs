using Curbside.Game.Modes.Drift;
using Curbside.Game.Garage;
using Curbside.Platform.Tweens;

namespace Curbside.Game.Modes.School;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>
/// The driving-school rule on each vehicle: at each level's rule trigger it shows the manager's
/// rule-followed or rule-broken image for 2.5 s (the light also pays or charges 100 coins), warns
/// while the car is too fast in the speed level, and in the parking bay stops the car on the
/// bay's target and completes the level 3 s later. A broken rule never fails the level.
/// </summary>
public sealed class drivingcullision : Component, IModeRule
{
    public const string IndicatorTag = "indicator";
    public const string TrafficTag = "traffic";
    public const string DoubleLineTag = "doubleline";
    public const string UTurnTag = "uturn";
    public const string SpeedTag = "speed";
    public const string ParkTag = "park";

    /// <summary>km/h; at exactly this speed the car is still within the limit.</summary>
    public const float SpeedLimit = 40f;

    /// <summary>What the light pays for a stop at green and charges for a run through red.</summary>
    public const int LightCoins = 100;

    public const double ImageSeconds = 2.5;
    public const double CompleteDelay = 3;

    private static readonly HashSet<string> s_tags = [.. LessonPlans.All.Select(p => p.Rule), ParkTag];

    public GameMode Mode => GameMode.DrivingSchool;

    private static drivingmanager? Manager => drivingmanager.Instance;

    protected override void Start() => Time.TimeScale = 1;

    protected override void Update() => vvvv();

    /// <summary>The over-speed warning of the speed level, every frame.</summary>
    public void vvvv()
    {
        if (Manager is not { LevelNo: 4 } manager)
            return;
        ShowSpeedWarning(manager, Speed);
    }

    /// <summary>A pass of the speed trigger counts at the limit itself.</summary>
    public static bool WithinLimit(float speed) => speed <= SpeedLimit;

    /// <summary>At exactly the limit both tests hold, so the warning ends the frame hidden.</summary>
    public static void ShowSpeedWarning(drivingmanager manager, float speed)
    {
        if (speed >= SpeedLimit)
            manager.speedl?.SetActive(true);
        if (speed <= SpeedLimit)
            manager.speedl?.SetActive(false);
    }

    public void offimg()
    {
        var manager = Manager;
        manager?.rulefollow?.SetActive(false);
        manager?.rulenotfollow?.SetActive(false);
        manager?.speedl?.SetActive(false);
    }

    public void offturnings()
    {
        var manager = Manager;
        manager?.rulefollow?.SetActive(false);
        manager?.rulenotfollow?.SetActive(false);
    }

    /// <summary>Completes once: a second bay contact's call is still pending and is cancelled here.</summary>
    public void completeeeeeee()
    {
        Manager?.CompleteGame();
        CancelInvoke(nameof(completeeeeeee));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var trigger = other.GameObject;
        var tag = trigger.Tag;
        // Every car carries this rule, so outside the school it meets other modes' triggers; those are not its business.
        if (!s_tags.Contains(tag))
            return;
        if (Manager is not { } manager)
        {
            Log.Error($"drivingcullision on '{GameObject.Name}': no drivingmanager in the scene; the contact changes nothing.");
            return;
        }
        // Each lesson judges its own rule's triggers only; the bay ends every lesson.
        if (LessonPlans.At(manager.LevelNo)?.Judge is { } judge && judge.Tag == tag)
            judge.Judge(new RuleContact(this, manager, trigger));
        if (tag == ParkTag)
            Park(manager, trigger);
    }

    private void Park(drivingmanager manager, SceneObject bay)
    {
        if (bay.Children.Count > 0)
            bay.GetChild(0).SetActive(true);
        else
            Log.Error($"drivingcullision: the bay '{bay.Name}' has no marker to show.");
        GetComponent<PhysicsBody>()?.FreezeAll = true;
        manager.vehiclecamera?.GetComponent<FollowCamera>()?.Enabled = false;
        SceneArrays.At(manager.Players, PlayerSelectionController.currentPlayer)?.GetComponent<VehicleController>()?.BrakeInput = 1;
        if (Engine.FindWithTag(drift_collision.TargetTag) is { } target)
        {
            Tween.MoveLocal(Transform, target.Transform.Position, 1);
            Tween.RotateLocal(Transform, target.Transform.EulerAngles, 1.2);
        }
        else
        {
            Log.Error($"drivingcullision: no active object tagged \"{drift_collision.TargetTag}\" to park on; the car stops where it is.");
        }
        Invoke(nameof(completeeeeeee), CompleteDelay);
        LogContact(bay);
    }

    /// <summary>This car's speed reading.</summary>
    internal float Speed => GetComponent<VehicleController>()?.Speed ?? 0;

    /// <summary>
    /// The indicators of the car the player drives; while an autopilot has the wheel no car holds
    /// the player's controls, and this car's own indicators count.
    /// </summary>
    internal IndicatorState DriverIndicators() =>
        PlayerVehicles.Of(Engine).Active is { IsAlive: true } active ? active.Indicators : GetComponent<VehicleController>()?.Indicators ?? IndicatorState.Off;

    internal void LogContact(SceneObject trigger) => Log.Info("ii" + trigger.Name);
}
