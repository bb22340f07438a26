using Curbside.Game.Coach;
using Curbside.Game.Menu;
using Curbside.Game.Modes.Parking.PlayerLevels;
using Curbside.Game.Modes.Shared;

namespace Curbside.Game.Modes.Parking;

/// <summary>
/// Runs one parking level of the "Gameplay" scene: starts the stored level with the chosen
/// vehicle on the parking tuning and counts the attempts; the level's flows are parking's
/// <see cref="FlowScripts.Parking"/>.
/// </summary>
public sealed class GameManager : LevelPanelsManager
{
    private static readonly RunSlot<GameManager?> s_instance = new();

    // Scene data: the levels and each level's start point.
    public SceneObject[] levels = [];
    public SceneObject[] startingpointposition = [];
    public SceneObject? env;

    public SceneObject? Nidle;
    public TextLabel? coinstotal;

    /// <summary>A level may show no attempts.</summary>
    [SceneOptional]
    public TextLabel? attemptsText;

    /// <summary>The player's level the scene plays, outside the mode's progress; null for the game's own levels.</summary>
    public PlayerLevelSession? PlayerLevel;

    public int maxAttempts = 3;
    public int currentAttempts;
    public int levelIndex;
    public int PlayerNo;

    /// <summary>The parking manager of the current scene; empty when there is none.</summary>
    public static GameManager? Instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    public override int PlayedLevel => levelIndex;

    public override int ScoreEarned => ScoreIncome.ForStars(BestGrades.Of(Engine).TakeUnpaidStars(GradeMode.Parking, levelIndex));

    protected override ModeDefinition Definition => ParkingMode.Definition;

    private SceneObject? Level => SceneArrays.At(levels, levelIndex);

    protected override void Awake()
    {
        ModeStartup.ReportMissingReferences(this);
        Vehicle?.Transform.LocalScale = Vector3.One;
        // The store has not been read yet: this is the scene's own level index.
        SceneArrays.At(startingpointposition, levelIndex)?.Transform.LocalScale = Vector3.One;
        if (env is not null)
            Engine.Instantiate(env);
        SoundController.Instance?.BGMusic?.Stop();
    }

    protected override void Start()
    {
        Time.TimeScale = 1;
        if (Instance is { } other && other != this)
            Destroy(GameObject);
        else
            Instance = this;

        levelIndex = BeginLevel(Math.Min(levels.Length, startingpointposition.Length));
        PlayerNo = VehicleIndex;
        Level?.SetActive(true);
        WakeVehicle();
        ChangePlayerPosition();
        currentAttempts = maxAttempts;
        attemptsText?.Text = AttemptsLabel(currentAttempts);
        FinishStart(coinstotal);
    }

    /// <summary>The label text the manager and the hurdle rule both write.</summary>
    public static string AttemptsLabel(int attempts) => "Attempts: " + attempts.ToString(CultureInfo.InvariantCulture);

    /// <summary>Grades the park that just reached the goal: a game's level in the best grades, a player's in its own records.</summary>
    public void GradePark(Transform car, Transform bay)
    {
        if (PlayerLevel is not { } played)
        {
            BayGrader.Grade(Engine, GradeMode.Parking, levelIndex, car, bay);
            return;
        }
        var precision = BayGrader.Measure(Engine, car, bay);
        // The autopilot's park in a demonstration is not the player's: it keeps no stars.
        var keeps = !Demonstration.On(Engine);
        BestGrades.Of(Engine).ShowOnly(new ParkGrade(GradeMode.Parking, levelIndex, precision,
            IsNewBest: keeps && played.FileName is { } name && played.Hash is { } hash && precision.Stars > PlayerLevelRecords.Of(Engine).BestStars(name, hash)));
        if (keeps)
            played.Parked(Engine, precision.Stars);
    }

    /// <summary>The parking goal was reached.</summary>
    public void CompleteGame() => CompleteLevel();

    public IEnumerator<Wait?> LoadComplete() => TimedCompletion();

    /// <summary>Picks a mobile control method (0 buttons, 1 tilt, 2 wheel, 3 joystick) and remembers the choice.</summary>
    public void ChangeControl(int ControlIndex)
    {
        if (ControlIndex is >= 0 and <= 3)
            VehicleSettings.Of(Engine).MobileInput = (MobileInputMethod)ControlIndex;
        StoreKeys.Control.Write(Engine.Store, ControlIndex);
    }

    public void Gameon() => Nidle?.GetComponent<LevelAnimation>()?.Enabled = true;

    /// <summary>Puts the vehicle on the level's start pose.</summary>
    public void ChangePlayerPosition()
    {
        var start = SceneArrays.At(startingpointposition, levelIndex);
        var vehicle = SceneArrays.At(Players, PlayerNo);
        if (start is null || vehicle is null)
            return;
        vehicle.Transform.Position = start.Transform.Position;
        vehicle.Transform.Rotation = start.Transform.Rotation;
    }
}
