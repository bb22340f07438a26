using System.Globalization;
using System.Numerics;
using Curbside.Game.Ads;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Scenes;
using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;
using Curbside.Platform.Store;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;
using Curbside.Game.Modes.Shared;

namespace Curbside.Game.Modes.City;

/// <summary>
/// Runs one city-driving level of the "driving" scene: starts the stored level with the chosen
/// vehicle, releases the level's traffic 3 s in, and drives the completion, failure, pause, home,
/// restart and next flows. Nothing fails a city level by itself; the bay rule on the vehicle
/// (<see cref="ParkingCollsuion"/>) completes it. The scene also hosts the driving school, so this
/// manager only takes over, and clears the school's root away, when the menu's mode number is 2.
/// </summary>
public sealed class CityManager : Component
{
    /// <summary>The menu's mode number of city driving.</summary>
    public const int ModeNumber = 2;

    private static readonly RunSlot<CityManager?> s_instance = new();

    /// <summary>Root of the driving-school content; destroyed on creation in city mode.</summary>
    public SceneObject? driving_school;

    /// <summary>The city itself, copied once on creation in city mode.</summary>
    public SceneObject? env;

    /// <summary>Its camera component stops following at the bay.</summary>
    public SceneObject? vehiclecamera;

    public SceneObject[] Players = [];
    public SceneObject[] Levels = [];

    /// <summary>The traffic of each level, activated 3 s after start.</summary>
    public SceneObject[] uts_cars = [];

    public Transform[] CarStartPositions = [];
    public int LevelNo;
    public int PlayerNo;

    public SceneObject? LoadingPanel;
    public SceneObject? CompletePanel;
    public SceneObject? PausePanel;
    public SceneObject? FailPanel;

    /// <summary>The ad-wait panel, up while a flow waits for its interstitial.</summary>
    public SceneObject? assetloading;

    public SceneObject? NextBtn;
    public SceneObject? Nidle;
    public AudioSource? ButtonClickSound;
    public AudioSource? FailedSound;
    public AudioSource? CompleteSound;
    public TextLabel? totalcoinscp;
    public SceneObject? bg_music;

    // The vehicle this run actually drives: the selected one, or vehicle 0 when the selection is out of range.
    private int _vehicle;

    /// <summary>The city manager of the current scene; empty when there is none.</summary>
    public static CityManager? Instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    // Position in the touch → tilt → wheel cycle of ChangeControl().
    private int ControlIndex { get; set; }

    private ProgressStore Store => Engine.Store;

    private static ModeLevels Mode => ModeLevels.CityDriving;

    private static bool InCityMode => MenuController.modenumber == ModeNumber;

    private SceneObject? Vehicle => SceneArrays.At(Players, _vehicle);

    private static CallAds? Ads => CallAds.instance;

    protected override void Awake()
    {
        if (InCityMode)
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

        ModeStartup.ReportMissingReferences(
            this,
            (nameof(vehiclecamera), vehiclecamera), (nameof(LoadingPanel), LoadingPanel), (nameof(CompletePanel), CompletePanel),
            (nameof(PausePanel), PausePanel), (nameof(FailPanel), FailPanel), (nameof(assetloading), assetloading),
            (nameof(NextBtn), NextBtn), (nameof(Nidle), Nidle), (nameof(ButtonClickSound), ButtonClickSound),
            (nameof(FailedSound), FailedSound), (nameof(CompleteSound), CompleteSound), (nameof(totalcoinscp), totalcoinscp),
            (nameof(bg_music), bg_music), (nameof(env), env));
        _vehicle = ModeStartup.ResolveVehicle(this, Players.Length);
    }

    protected override void Start()
    {
        Time.TimeScale = 1;
        PresetChoice.OwnHandling.Select(VehicleSettings.Of(Engine));
        LevelNo = ModeStartup.ResolveLevel(this, Mode, Math.Min(Levels.Length, CarStartPositions.Length));
        PlayerNo = _vehicle;

        var vehicle = Vehicle;
        vehicle?.SetActive(true);
        var controller = vehicle?.GetComponent<VehicleController>();
        if (controller is not null)
        {
            controller.Enabled = true;
            controller.EngineRunning = true;
        }

        ModeRules.RemoveOtherModes(Players, GameMode.CityDriving);
        GameStart();

        if (LevelNo == Mode.LastLevel && NextBtn is not null)
        {
            NextBtn.SetActive(false);
            NextBtn.GetComponent<Button>()?.Interactable = false;
        }

        Ads?.hideBottomLeftBanner();
        Ads?.showTopBanner();

        totalcoinscp?.Text = StoreKeys.UserMoney.Read(Store).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the level, then puts the car on its start and sets the traffic's release going.</summary>
    public void GameStart()
    {
        SceneArrays.At(Levels, LevelNo)?.SetActive(true);
        changestartPosition();
    }

    public void changestartPosition()
    {
        StartSequence(utson());
        var start = SceneArrays.At(CarStartPositions, LevelNo);
        var vehicle = Vehicle;
        if (start is null || vehicle is null)
            return;
        vehicle.Transform.Position = start.Position;
        vehicle.Transform.Rotation = start.Rotation;
    }

    /// <summary>The traffic joins 3 s in, whatever has happened meanwhile.</summary>
    public IEnumerator<Wait?> utson()
    {
        yield return Wait.Seconds(3);
        SceneArrays.At(uts_cars, LevelNo)?.SetActive(true);
    }

    /// <summary>The car is in the bay.</summary>
    public void CompleteGame()
    {
        Vehicle?.GetComponent<PhysicsBody>()?.Velocity = Vector3.Zero;
        CompleteSound?.Play();
        LevelProgress.AddCoins(Store, LevelProgress.CompletionReward);
        LevelProgress.ApplyUnlockRule(Store, Mode);
        if (LevelNo > Mode.LastLevel - 1)
        {
            // The last level goes straight back to mode selection; the complete panel never shows.
            NextBtn?.SetActive(false);
            Invoke(nameof(modeee), 2);
            Log.Info("Somthing");
        }
        StartSequence(LoadComplete());
        assetloading?.SetActive(true);
        Ads?.showBottomLeftBanner();
    }

    /// <summary>Only a control bound to it fails a city level.</summary>
    public void FailGame()
    {
        FailedSound?.Play();
        StartSequence(LoadFail());
        assetloading?.SetActive(true);
    }

    public void PauseGame()
    {
        assetloading?.SetActive(true);
        StartSequence(LoadPause());
        Ads?.showBottomLeftBanner();
    }

    public void ResumeGame()
    {
        ButtonClickSound?.Play();
        Time.TimeScale = 1;
        PausePanel?.SetActive(false);
        Ads?.hideBottomLeftBanner();
    }

    public void Home()
    {
        assetloading?.SetActive(true);
        HideEndPanels();
        ButtonClickSound?.Play();
        Time.TimeScale = 1;
        StartSequence(LoadHome());
    }

    /// <summary>Back to the menu's mode selection, where the player picks the next level; dead outside city mode.</summary>
    public void Next()
    {
        if (!InCityMode)
            return;
        LoadingPanel?.SetActive(true);
        HideEndPanels();
        ButtonClickSound?.Play();
        Time.TimeScale = 1;
        Invoke(nameof(modeee), 2);
    }

    /// <summary>The return to the menu, which then opens on mode selection.</summary>
    public void modeee()
    {
        StoreKeys.ModesNext.Write(Store, 1);
        Store.Save();
        Ads?.showIntersitial();
        CompletePanel?.SetActive(false);
        if (NextBtn is not null)
        {
            NextBtn.SetActive(false);
            NextBtn.GetComponent<Button>()?.Interactable = false;
        }
        Engine.Scenes.LoadScene(SceneNames.MainMenu);
        // The switch happens at the end of the frame, so the menu's start-up already sees the flag.
        MenuController.modeint = true;
    }

    /// <summary>Reloads the scene 5 s later; dead outside city mode.</summary>
    public void Restart()
    {
        if (!InCityMode)
            return;
        LoadingPanel?.SetActive(true);
        HideEndPanels();
        ButtonClickSound?.Play();
        Time.TimeScale = 1;
        Invoke(nameof(delayrestart), 5);
    }

    /// <summary>The reloaded scene picks the mode again from the unchanged mode number, so the same level starts.</summary>
    public void delayrestart()
    {
        Time.TimeScale = 1;
        Engine.Scenes.LoadScene(SceneNames.Driving);
        Ads?.hideBottomLeftBanner();
    }

    public void delaynext() => delayrestart();

    /// <summary>Cycles touch buttons → tilt → steering wheel.</summary>
    public void ChangeControl() => ControlIndex = ControlCycle.Step(VehicleSettings.Of(Engine), ControlIndex);

    public void Gameon() => Nidle?.GetComponent<LevelAnimation>()?.Enabled = true;

    public void musicon() => bg_music?.GetComponent<AudioSource>()?.Play();

    public void musicoff() => bg_music?.GetComponent<AudioSource>()?.Stop();

    public void showinter() => Ads?.showIntersitial();

    public IEnumerator<Wait?> LoadComplete()
    {
        yield return Wait.Seconds(3);
        Ads?.showIntersitial();
        yield return Wait.Seconds(2);
        Vehicle?.SetActive(false);
        assetloading?.SetActive(false);
        CompletePanel?.SetActive(true);
    }

    public IEnumerator<Wait?> LoadFail()
    {
        yield return Wait.Seconds(3);
        Ads?.showIntersitial();
        assetloading?.SetActive(false);
        yield return Wait.Seconds(2);
        Vehicle?.SetActive(false);
        FailPanel?.SetActive(true);
    }

    /// <summary>Until the pause panel shows, the level runs on behind the ad-wait panel.</summary>
    public IEnumerator<Wait?> LoadPause()
    {
        yield return Wait.Seconds(3);
        Ads?.showIntersitial();
        yield return Wait.Seconds(2);
        assetloading?.SetActive(false);
        PausePanel?.SetActive(true);
        Time.TimeScale = 0;
    }

    public IEnumerator<Wait?> LoadHome()
    {
        yield return Wait.Seconds(3);
        Ads?.showIntersitial();
        assetloading?.SetActive(false);
        LoadingPanel?.SetActive(true);
        yield return Wait.Seconds(3);
        Engine.Scenes.LoadScene(SceneNames.MainMenu);
        Ads?.hideBottomLeftBanner();
    }

    private void HideEndPanels()
    {
        PausePanel?.SetActive(false);
        CompletePanel?.SetActive(false);
        FailPanel?.SetActive(false);
    }
}
