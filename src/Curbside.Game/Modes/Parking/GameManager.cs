using System.Globalization;
using System.Numerics;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Modes.Shared;
using Curbside.Game.Scenes;
using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Store;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Modes.Parking;

/// <summary>
/// Runs one parking level of the "Gameplay" scene: starts the stored level with the chosen
/// vehicle on the parking tuning, counts the attempts, and hands the level's flows to
/// <see cref="FlowScripts.Parking"/>.
/// </summary>
public sealed class GameManager : ModeManager
{
    private static readonly RunSlot<GameManager?> s_instance = new();

    // Scene data: the levels, the vehicles in the shared vehicle order, and each level's start point.
    public SceneObject[] levels = [];
    public SceneObject[] Players = [];
    public SceneObject[] startingpointposition = [];
    public SceneObject? env;

    public SceneObject? LoadingPanel;
    public SceneObject? CompletePanel;
    public SceneObject? PausePanel;
    public SceneObject? FailPanel;

    /// <summary>The ad-wait panel, up while a flow waits for its interstitial.</summary>
    public SceneObject? assetloading;

    public SceneObject? NextBtn;
    public SceneObject? Nidle;
    public AudioSource? FailedSound;
    public AudioSource? ButtonClickSound;
    public SceneObject? bg_music;
    public TextLabel? coinstotal;

    /// <summary>Optional: a level may show no attempts.</summary>
    public TextLabel? attemptsText;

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

    public override LevelPanels Panels =>
        new(LoadingPanel, CompletePanel, PausePanel, FailPanel, assetloading, NextBtn, Vehicle, ButtonClickSound, FailedSound);

    public override ModeLevels Progress => ModeLevels.Parking;

    public override int PlayedLevel => levelIndex;

    public override string OwnScene => SceneNames.Gameplay;

    protected override int? OwnModeNumber => null;

    protected override FlowScript Script => FlowScripts.Parking;

    protected override SceneObject[] Vehicles => Players;

    protected override SceneObject? Music => bg_music;

    private ProgressStore Store => Engine.Store;

    private SceneObject? Level => SceneArrays.At(levels, levelIndex);

    protected override void Awake()
    {
        ModeStartup.ReportMissingReferences(
            this,
            (nameof(LoadingPanel), LoadingPanel), (nameof(CompletePanel), CompletePanel),
            (nameof(PausePanel), PausePanel), (nameof(FailPanel), FailPanel),
            (nameof(assetloading), assetloading), (nameof(NextBtn), NextBtn), (nameof(Nidle), Nidle),
            (nameof(FailedSound), FailedSound), (nameof(ButtonClickSound), ButtonClickSound),
            (nameof(bg_music), bg_music), (nameof(coinstotal), coinstotal), (nameof(env), env));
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

        levelIndex = BeginLevel(Math.Min(levels.Length, startingpointposition.Length), PresetChoice.Parking);
        PlayerNo = VehicleIndex;

        Level?.SetActive(true);
        WakeVehicle(GameMode.Parking);
        ChangePlayerPosition();

        currentAttempts = maxAttempts;
        attemptsText?.Text = AttemptsLabel(currentAttempts);

        if (Vehicle?.GetComponent<VehicleController>() is { } controller)
            HandlingTuning.Parking.ApplyTo(controller);
        FinishStart(coinstotal);
    }

    /// <summary>The label text the manager and the hurdle rule both write.</summary>
    public static string AttemptsLabel(int attempts) => "Attempts: " + attempts.ToString(CultureInfo.InvariantCulture);

    /// <summary>The parking goal was reached.</summary>
    public void CompleteGame() => Flow.Complete();

    public IEnumerator<Wait?> LoadComplete() => Flow.Timed(FlowScripts.Parking.Complete);

    /// <summary>Picks a mobile control method (0 buttons, 1 tilt, 2 wheel, 3 joystick) and remembers the choice.</summary>
    public void ChangeControl(int ControlIndex)
    {
        if (ControlIndex is >= 0 and <= 3)
            VehicleSettings.Of(Engine).MobileInput = (MobileInputMethod)ControlIndex;
        StoreKeys.Control.Write(Store, ControlIndex);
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
