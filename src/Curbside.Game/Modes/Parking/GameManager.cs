using System.Globalization;
using System.Numerics;
using Curbside.Game.Ads;
using Curbside.Game.Menu;
using Curbside.Game.Scenes;
using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;
using Curbside.Platform.Store;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;
using Curbside.Game.Gameplay;
using Curbside.Game.Modes.Shared;

namespace Curbside.Game.Modes.Parking;

/// <summary>
/// Runs one parking level of the "Gameplay" scene: starts the stored level with the chosen
/// vehicle, and drives the completion, failure, pause, home, restart and next flows. Every flow is
/// a fixed run of panels, sounds, ad requests and scaled-time waits; none waits for an ad.
/// </summary>
public sealed class GameManager : Component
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

    // The vehicle this run actually drives: the selected one, or vehicle 0 when the selection is out of range.
    private int _vehicle;

    /// <summary>The parking manager of the current scene; empty when there is none.</summary>
    public static GameManager? Instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    // Position in the touch → tilt → wheel cycle of ChangeControl().
    private int ControlIndex { get; set; }

    private ProgressStore Store => Engine.Store;

    private static ModeLevels Mode => ModeLevels.Parking;

    private SceneObject? Vehicle => SceneArrays.At(Players, _vehicle);

    private SceneObject? Level => SceneArrays.At(levels, levelIndex);

    private static CallAds? Ads => CallAds.instance;

    protected override void Awake()
    {
        ModeStartup.ReportMissingReferences(
            this,
            (nameof(LoadingPanel), LoadingPanel), (nameof(CompletePanel), CompletePanel),
            (nameof(PausePanel), PausePanel), (nameof(FailPanel), FailPanel),
            (nameof(assetloading), assetloading), (nameof(NextBtn), NextBtn), (nameof(Nidle), Nidle),
            (nameof(FailedSound), FailedSound), (nameof(ButtonClickSound), ButtonClickSound),
            (nameof(bg_music), bg_music), (nameof(coinstotal), coinstotal), (nameof(env), env));
        _vehicle = ModeStartup.ResolveVehicle(this, Players.Length);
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

        PresetChoice.Parking.Select(VehicleSettings.Of(Engine));

        levelIndex = ModeStartup.ResolveLevel(this, Mode, Math.Min(levels.Length, startingpointposition.Length));
        PlayerNo = _vehicle;

        Level?.SetActive(true);
        var vehicle = Vehicle;
        vehicle?.SetActive(true);
        var controller = vehicle?.GetComponent<VehicleController>();
        if (controller is not null)
        {
            controller.EngineRunning = true;
            controller.Enabled = true;
        }

        ModeRules.RemoveOtherModes(Players, GameMode.Parking);
        ChangePlayerPosition();

        currentAttempts = maxAttempts;
        attemptsText?.Text = AttemptsLabel(currentAttempts);

        if (levelIndex == Mode.LastLevel && NextBtn is not null)
        {
            NextBtn.SetActive(false);
            NextBtn.GetComponent<Button>()?.Interactable = false;
        }

        if (controller is not null)
            HandlingTuning.Parking.ApplyTo(controller);

        Ads?.hideBottomLeftBanner();
        Ads?.showTopBanner();

        coinstotal?.Text = StoreKeys.UserMoney.Read(Store).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The label text the manager and the hurdle rule both write.</summary>
    public static string AttemptsLabel(int attempts) => "Attempts: " + attempts.ToString(CultureInfo.InvariantCulture);

    /// <summary>The parking goal was reached.</summary>
    public void CompleteGame()
    {
        Vehicle?.GetComponent<PhysicsBody>()?.Velocity = Vector3.Zero;
        LevelProgress.AddCoins(Store, LevelProgress.CompletionReward);
        LevelProgress.ApplyUnlockRule(Store, Mode);
        if (levelIndex >= Mode.LastLevel)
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

    /// <summary>The attempts are used up; arrives as the delayed call "FailGame".</summary>
    public void FailGame()
    {
        FailedSound?.Play();
        StartSequence(LoadFail());
        assetloading?.SetActive(true);
    }

    public void PauseGame()
    {
        StartSequence(LoadPause());
        assetloading?.SetActive(true);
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

    /// <summary>Back to the menu's mode selection, where the player picks the next level.</summary>
    public void Next()
    {
        LoadingPanel?.SetActive(true);
        HideEndPanels();
        Engine.Audio.MasterVolume = 1;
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

    public void Restart()
    {
        LoadingPanel?.SetActive(true);
        HideEndPanels();
        ButtonClickSound?.Play();
        Time.TimeScale = 1;
        Invoke(nameof(delayrestart), 5);
    }

    /// <summary>Reloads the scene; the store still names the same level, so it starts again.</summary>
    public void delayrestart()
    {
        Time.TimeScale = 1;
        Engine.Scenes.LoadScene(SceneNames.Gameplay);
        Ads?.hideBottomLeftBanner();
    }

    public void delaynext() => delayrestart();

    /// <summary>Picks a mobile control method (0 buttons, 1 tilt, 2 wheel, 3 joystick) and remembers the choice.</summary>
    public void ChangeControl(int ControlIndex)
    {
        // The argument shadows the cycle position of the same name; only the argument counts here.
        if (ControlIndex is >= 0 and <= 3)
            VehicleSettings.Of(Engine).MobileInput = (MobileInputMethod)ControlIndex;
        StoreKeys.Control.Write(Store, ControlIndex);
    }

    /// <summary>Cycles touch buttons → tilt → steering wheel.</summary>
    public void ChangeControl() => ControlIndex = ControlCycle.Step(VehicleSettings.Of(Engine), ControlIndex);

    public void Gameon() => Nidle?.GetComponent<LevelAnimation>()?.Enabled = true;

    public void musicon() => bg_music?.GetComponent<AudioSource>()?.Play();

    public void musicoff() => bg_music?.GetComponent<AudioSource>()?.Stop();

    public void showinter() => Ads?.showIntersitial();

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

    public IEnumerator<Wait?> LoadComplete()
    {
        yield return Wait.Seconds(3);
        Ads?.showIntersitial();
        yield return Wait.Seconds(2);
        assetloading?.SetActive(false);
        CompletePanel?.SetActive(true);
    }

    public IEnumerator<Wait?> LoadFail()
    {
        yield return Wait.Seconds(3);
        Ads?.showIntersitial();
        yield return Wait.Seconds(2);
        assetloading?.SetActive(false);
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
        yield return Wait.Seconds(2);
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
