using Curbside.Game.Parking;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Gameplay;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>
/// The parking rule on each vehicle: the goal stops the car and completes the level 3 s later;
/// each obstacle costs an attempt, and the last one stops the car and fails the level 3 s later.
/// Lift triggers start the level's lift animations.
/// </summary>
public sealed class playercullision : Component, IModeRule
{
    public LevelAnimation? Lifter;
    public LevelAnimation? Lifter1;
    public LevelAnimation? Lifter2;

    public GameMode Mode => GameMode.Parking;

    /// <summary>Reached by the delayed call "invokedelay" after the goal contact.</summary>
    public void invokedelay()
    {
        if (Manager() is { } manager)
            manager.CompleteGame();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (other.Tag == ParkingLevelBuilder.GoalTag)
            ReachGoal(other);
        if (other.Tag == ParkingLevelBuilder.HurdleTag)
            HitHurdle();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.GameObject.Tag;
        if (tag == LiftTrigger.LifterTag)
        {
            Lifter?.Enabled = true;
            Lifter1?.Enabled = true;
        }
        if (tag == LiftTrigger.LiftTag)
            Lifter2?.Enabled = true;
    }

    private void ReachGoal(SceneObject goal)
    {
        GetComponent<PhysicsBody>()?.FreezeAll = true;
        GetComponent<VehicleController>()?.BrakeInput = 1f;
        // The goal's first child is its success marker.
        if (goal.Children.Count > 0)
            goal.GetChild(0).SetActive(true);
        else
            Log.Error($"playercullision: the goal '{goal.Name}' has no success marker to show.");
        Invoke(nameof(invokedelay), 3);
    }

    private void HitHurdle()
    {
        if (Manager() is not { } manager)
            return;
        manager.currentAttempts--;
        manager.attemptsText?.Text = GameManager.AttemptsLabel(manager.currentAttempts);
        if (manager.currentAttempts >= 1)
        {
            Log.Info("Try again!");
            return;
        }
        GetComponent<PhysicsBody>()?.FreezeAll = true;
        Log.Info("Game Over!");
        manager.Invoke(nameof(GameManager.FailGame), 3);
    }

    private GameManager? Manager()
    {
        var manager = GameManager.Instance;
        if (manager is null)
            Log.Error($"playercullision on '{GameObject.Name}': no GameManager in the scene; the contact changes nothing.");
        return manager;
    }
}
