using Curbside.Game.Coach;
using Curbside.Platform.Tweens;

namespace Curbside.Game.Modes.City;

/// <summary>
/// The city-driving rule on each vehicle: entering the level's bay stops the car, lets the camera
/// rest, pulls the car onto the level's exact "Target" pose and completes the level 3 s later. It
/// pays nothing itself; the manager's completion does.
/// </summary>
public sealed class ParkingCollsuion : Component, IModeRule
{
    public const string ParkTag = "park";
    public const string TargetTag = "Target";

    public GameMode Mode => GameMode.CityDriving;

    protected override void Start() => Time.TimeScale = 1;

    protected override void OnTriggerEnter(Collider other)
    {
        var bay = other.GameObject;
        if (bay.Tag != ParkTag)
            return;
        // The bay's first child is its success marker.
        if (bay.Children.Count > 0)
            bay.GetChild(0).SetActive(true);
        else
            Log.Error($"ParkingCollsuion: the bay '{bay.Name}' has no success marker to show.");
        var body = GetComponent<PhysicsBody>();
        body?.FreezeAll = true;
        // Only the played level is active, so this is its pose.
        var target = Engine.FindWithTag(TargetTag);
        body?.LinearDrag = 20;
        var manager = CityManager.Instance;
        manager?.vehiclecamera?.GetComponent<FollowCamera>()?.Enabled = false;
        if (manager is not null)
            SceneArrays.At(manager.Players, manager.PlayerNo)?.GetComponent<VehicleController>()?.BrakeInput = 1;
        if (target is not null)
        {
            if (manager is not null)
                BayGrader.Grade(Engine, GradeMode.City, manager.LevelNo, Transform, target.Transform);
            Tween.MoveLocal(Transform, target.Transform.Position, 1);
            Tween.RotateLocal(Transform, target.Transform.EulerAngles, 1.2);
        }
        else
        {
            Log.Error($"ParkingCollsuion: no active object tagged \"{TargetTag}\"; the car stays where it stopped.");
        }
        Invoke(nameof(Complete), 3);
    }

    /// <summary>Completes the level once, however often the bay was entered.</summary>
    public void Complete()
    {
        CityManager.Instance?.CompleteGame();
        CancelInvoke(nameof(Complete));
    }
}
