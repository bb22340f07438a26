using Curbside.Game.Coach;
using Curbside.Game.Menu;
using Curbside.Game.Modes.Shared;
using Curbside.Platform.Store;

namespace Curbside.Game.Modes.City;

/// <summary>
/// Runs one city-driving level of the "driving" scene: starts the stored level with the chosen
/// vehicle and releases the level's traffic 3 s in; the level's flows are the city's
/// <see cref="FlowScripts.City"/>. Nothing fails a city level by itself; the bay rule on the vehicle
/// (<see cref="ParkingCollsuion"/>) completes it. The scene also hosts the driving school, so this
/// manager only takes over, and clears the school's root away, when the menu's mode number is 2.
/// </summary>
public sealed class CityManager : DrivingSceneManager
{
    /// <summary>The menu's mode number of city driving.</summary>
    public const int ModeNumber = 2;

    private static readonly RunSlot<CityManager?> s_instance = new();

    /// <summary>Root of the driving-school content; destroyed on creation in city mode.</summary>
    public SceneObject? driving_school;

    /// <summary>Each level's way from its start into its bay, which the autopilot drives.</summary>
    public CityRoute[] Routes = [];

    public SceneObject? Nidle;

    /// <summary>The city manager of the current scene; empty when there is none.</summary>
    public static CityManager? Instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    public override int ScoreEarned => ScoreIncome.ForStars(BestGrades.Of(Engine).TakeUnpaidStars(GradeMode.City, LevelNo));

    protected override ModeDefinition Definition => CityMode.Definition;

    protected override void Awake()
    {
        if (InOwnMode)
        {
            Destroy(driving_school);
            if (env is not null)
                Engine.Instantiate(env);
        }
        if (Instance is { } other && other != this)
            Destroy(GameObject);
        else
            Instance = this;
        SoundController.Instance?.BGMusic?.Stop();

        ModeStartup.ReportMissingReferences(this);
        _ = VehicleIndex;
    }

    /// <summary>Shows the level, then puts the car on its start and sets the traffic's release going.</summary>
    public override void GameStart()
    {
        SceneArrays.At(Levels, LevelNo)?.SetActive(true);
        changestartPosition();
    }

    public void changestartPosition()
    {
        StartSequence(utson());
        PlaceOnStart();
    }

    public void Gameon() => Nidle?.GetComponent<LevelAnimation>()?.Enabled = true;
}
