namespace Curbside.Game.Modes.Parking;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>
/// The parking rule on each vehicle: the goal stops the car and completes the level 3 s later, if
/// the car came in the way round the bay asks; each obstacle costs an attempt (a loose one such as
/// a cone only once), leaving the paved area costs one too, and the last stops the car and fails
/// the level 3 s later. Lift triggers start the level's lift animations.
/// </summary>
public sealed class playercullision : Component, IModeRule
{
    public const string OffPavedText = "Off the paved area: that costs an attempt.";

    public const string BeyondStopText = "That is the back of the wheel stop: drive into the bay from its open end.";

    public const string OutsideBayText = "Not parked: the whole car must be inside the bay's lines.";

    public LevelAnimation? Lifter;
    public LevelAnimation? Lifter1;
    public LevelAnimation? Lifter2;

    /// <summary>The played level's paved area; running off it counts as hitting an obstacle.</summary>
    public PavedArea? Paved;

    /// <summary>Tells the player why a goal did not count or an attempt went; may be absent.</summary>
    public RuleNotice? Notice;

    // Set while the car is off the paved area, so one excursion costs one attempt.
    private bool _offPaved;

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
        if (other.Tag == ParkingLevelBuilder.HurdleTag && FirstKnock(other))
            LoseAttempt();
    }

    protected override void FixedUpdate()
    {
        if (Paved is not { IsActiveAndEnabled: true } || GetComponent<BoxCollider>() is not { } body)
            return;
        if (Paved.Holds(body))
        {
            _offPaved = false;
            return;
        }
        if (_offPaved)
            return;
        _offPaved = true;
        Notice?.Show(OffPavedText);
        LoseAttempt();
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

    /// <summary>A cone knocked about goes on touching the car; only its first knock costs anything.</summary>
    private static bool FirstKnock(SceneObject hurdle) => hurdle.GetComponent<KnockableCone>() is not { } cone || cone.ClaimKnock();

    private void ReachGoal(SceneObject goal)
    {
        if (!OnBaySide(goal))
        {
            // A player's bay may be open at its far end: the back of the stop is not the bay.
            Refuse(BeyondStopText);
            return;
        }
        if (goal.GetComponent<GoalArrival>() is { } arrival && !arrival.Accepts(Transform.Forward))
        {
            // Not a crash and not parked: the player backs out and tries again the right way round.
            Refuse(arrival.WrongWayText);
            return;
        }
        if (!WhollyInBay(goal))
        {
            Refuse(OutsideBayText);
            return;
        }
        GetComponent<PhysicsBody>()?.FreezeAll = true;
        GetComponent<VehicleController>()?.BrakeInput = 1f;
        if (GameManager.Instance is { } manager)
            manager.GradePark(Transform, goal.Transform);
        // The goal's first child is its success marker.
        if (goal.Children.Count > 0)
            goal.GetChild(0).SetActive(true);
        else
            Log.Error($"playercullision: the goal '{goal.Name}' has no success marker to show.");
        Invoke(nameof(invokedelay), 3);
    }

    /// <summary>
    /// Whether the car stands on the bay's side of the goal's stop; the goal's first child, its marker, lies over
    /// the bay (a marker on the stop itself says no side).
    /// </summary>
    private bool OnBaySide(SceneObject goal)
    {
        if (goal.Children.Count == 0)
            return true;
        var stop = goal.Transform.Position;
        var bay = LevelMath.Flat(goal.GetChild(0).Transform.Position - stop);
        return bay.LengthSquared() < 1e-4f || Vector3.Dot(LevelMath.Flat(Transform.Position - stop), bay) > 0f;
    }

    /// <summary>A goal touched that does not count, and why.</summary>
    private void Refuse(string why)
    {
        Log.Info(why);
        Notice?.Show(why);
    }

    /// <summary>Whether the whole car stands in the bay's outline, so a car pushed over the stop from beyond it is not parked.</summary>
    private bool WhollyInBay(SceneObject goal) =>
        goal.GetComponent<GoalArrival>() is not { } arrival || GetComponent<BoxCollider>() is not { } body || arrival.Holds(body);

    /// <summary>One attempt gone, as a knock costs; the last fails the level 3 s later.</summary>
    public void LoseAttempt()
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
