namespace Curbside.Game.Modes.Shared;

/// <summary>
/// The manager of a mode the shared "driving" scene plays (city driving, the driving school): its
/// levels with their start poses and the traffic each releases 3 s in, the environment it copies
/// in its own mode, and the chase camera.
/// </summary>
public abstract class DrivingSceneManager : LevelPanelsManager
{
    public SceneObject? env;

    /// <summary>Its camera component stops following at the bay.</summary>
    public SceneObject? vehiclecamera;

    public SceneObject[] Levels = [];

    /// <summary>The traffic of each level, activated 3 s after start.</summary>
    public SceneObject[] uts_cars = [];

    public Transform[] CarStartPositions = [];
    public int LevelNo;
    public int PlayerNo;

    public AudioSource? CompleteSound;
    public TextLabel? totalcoinscp;

    public override int PlayedLevel => LevelNo;

    protected override AudioSource? CompletedSound => CompleteSound;

    /// <summary>Shows the level and puts the car on its start, with the traffic on its way.</summary>
    public abstract void GameStart();

    /// <summary>The car is in the bay.</summary>
    public void CompleteGame() => CompleteLevel();

    public IEnumerator<Wait?> LoadComplete() => TimedCompletion();

    /// <summary>The level's traffic joins 3 s in, whatever has happened meanwhile.</summary>
    public IEnumerator<Wait?> utson()
    {
        yield return Wait.Seconds(3);
        SceneArrays.At(uts_cars, LevelNo)?.SetActive(true);
    }

    protected override void Start()
    {
        LevelNo = BeginLevel(Math.Min(Levels.Length, CarStartPositions.Length));
        PlayerNo = VehicleIndex;
        WakeVehicle();
        GameStart();
        FinishStart(totalcoinscp);
    }

    /// <summary>Puts the vehicle on the level's start pose.</summary>
    protected void PlaceOnStart()
    {
        var start = SceneArrays.At(CarStartPositions, LevelNo);
        if (start is null || Vehicle is not { } vehicle)
            return;
        vehicle.Transform.Position = start.Position;
        vehicle.Transform.Rotation = start.Rotation;
    }
}
