using System.Globalization;
using Curbside.Game.Ads;
using Curbside.Game.Gameplay;
using Curbside.Game.Menu;
using Curbside.Game.Scenes;
using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Store;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;
using Curbside.Game.Modes.Shared;

namespace Curbside.Game.Modes.Drift;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>
/// Runs one course of the "Drift" scene: starts the stored course with the chosen vehicle, and
/// drives the completion, failure, pause, home, restart and next flows. Nothing fails a drift
/// course by itself; the finish line on the vehicle's <see cref="drift_collision"/> completes it.
/// </summary>
public sealed class drift_manager : Component
{
    /// <summary>The menu's mode number (<c>MenuController.modenumber</c>) for drifting.</summary>
    public const int ModeNumber = 3;

    private static readonly RunSlot<drift_manager?> s_instance = new();

    public SceneObject? env;
    public SceneObject[] Players = [];
    public SceneObject[] Levels = [];
    public SceneObject[] Starting_Position = [];

    public SceneObject? Complete_Panel;
    public SceneObject? Pause_Panel;
    public SceneObject? Fail_Panel;
    public SceneObject? Loading_Panel;

    /// <summary>The ad-wait panel, up while a flow waits for its interstitial.</summary>
    public SceneObject? AD_Panel;

    public SceneObject? Next_Btn;

    /// <summary>Its camera component stops following at the finish.</summary>
    public SceneObject? Vehicle_camera;

    /// <summary>The on-screen driving controls, hidden at the finish.</summary>
    public SceneObject? Vehicle_canvas;

    /// <summary>The speed effect the checkpoints switch on as they are passed.</summary>
    public SceneObject? Speed_parti;

    public int LevelIndex;
    public TextLabel? totalcoins;
    public SceneObject? bg_music;

    /// <summary>The drift manager of the current scene; empty when there is none.</summary>
    public static drift_manager? Instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    // Position in the touch → tilt → wheel cycle of ChangeControl().
    private int ControlIndex { get; set; }

    private ProgressStore Store => Engine.Store;

    private static ModeLevels Mode => ModeLevels.Drift;

    private static CallAds? Ads => CallAds.instance;

    private static bool InDriftMode => MenuController.modenumber == ModeNumber;

    protected override void Awake()
    {
        var settings = VehicleSettings.Of(Engine);
        PresetChoice.Drift.Select(settings);
        if (InDriftMode)
        {
            PresetChoice.Drift.Select(settings);
            if (env is not null)
                Engine.Instantiate(env);
        }
        if (Instance is { } other && other != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        ModeStartup.ReportMissingReferences(
            this,
            (nameof(Complete_Panel), Complete_Panel), (nameof(Pause_Panel), Pause_Panel), (nameof(Fail_Panel), Fail_Panel),
            (nameof(Loading_Panel), Loading_Panel), (nameof(AD_Panel), AD_Panel), (nameof(Next_Btn), Next_Btn),
            (nameof(Vehicle_camera), Vehicle_camera), (nameof(Vehicle_canvas), Vehicle_canvas), (nameof(Speed_parti), Speed_parti),
            (nameof(totalcoins), totalcoins), (nameof(bg_music), bg_music));
    }

    protected override void Start()
    {
        Time.TimeScale = 1;
        LevelIndex = ModeStartup.ResolveLevel(this, Mode, Math.Min(Levels.Length, Starting_Position.Length));
        SceneArrays.At(Levels, LevelIndex)?.SetActive(true);

        var vehicle = SceneArrays.At(Players, ModeStartup.ResolveVehicle(this, Players.Length));
        if (SceneArrays.At(Starting_Position, LevelIndex) is { } start && vehicle is not null)
        {
            vehicle.Transform.Position = start.Transform.Position;
            vehicle.Transform.Rotation = start.Transform.Rotation;
        }
        vehicle?.SetActive(true);

        ModeRules.RemoveOtherModes(Players, GameMode.Drift);
        SoundController.Instance?.BGMusic?.Stop();
        Ads?.hideBottomLeftBanner();
        Ads?.showTopBanner();
        if (LevelIndex == Mode.LastLevel)
            Next_Btn?.SetActive(false);
        totalcoins?.Text = StoreKeys.UserMoney.Read(Store).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The finish line was crossed 6.5 s ago.</summary>
    public void Complete()
    {
        LevelProgress.AddCoins(Store, LevelProgress.CompletionReward);
        LevelProgress.ApplyUnlockRule(Store, Mode);
        StartSequence(Delay_Complete());
        AD_Panel?.SetActive(true);
        Ads?.showBottomLeftBanner();
    }

    public IEnumerator<Wait?> Delay_Complete()
    {
        yield return Wait.Seconds(3);
        Ads?.showIntersitial();
        yield return Wait.Seconds(0.5);
        AD_Panel?.SetActive(false);
        Loading_Panel?.SetActive(true);
        yield return Wait.Seconds(2);
        Loading_Panel?.SetActive(false);
        Complete_Panel?.SetActive(true);
    }

    public void FailGame() => StartSequence(LoadFail());

    public IEnumerator<Wait?> LoadFail()
    {
        AD_Panel?.SetActive(true);
        yield return Wait.Seconds(2);
        Ads?.showIntersitial();
        AD_Panel?.SetActive(false);
        Ads?.showBottomLeftBanner();
        Fail_Panel?.SetActive(true);
    }

    public void PauseGame()
    {
        StartSequence(LoadPause());
        Ads?.showBottomLeftBanner();
        AD_Panel?.SetActive(true);
    }

    /// <summary>Until the pause panel shows, the course runs on behind the ad-wait panel.</summary>
    public IEnumerator<Wait?> LoadPause()
    {
        yield return Wait.Seconds(3);
        Ads?.showIntersitial();
        yield return Wait.Seconds(0.5);
        AD_Panel?.SetActive(false);
        Loading_Panel?.SetActive(true);
        yield return Wait.Seconds(2);
        Loading_Panel?.SetActive(false);
        Pause_Panel?.SetActive(true);
        Time.TimeScale = 0;
    }

    public void ResumeGame()
    {
        Time.TimeScale = 1;
        Pause_Panel?.SetActive(false);
        Ads?.hideBottomLeftBanner();
    }

    public void Home()
    {
        AD_Panel?.SetActive(true);
        HideEndPanels();
        Time.TimeScale = 1;
        StartSequence(LoadHome());
        Ads?.showBottomLeftBanner();
    }

    public IEnumerator<Wait?> LoadHome()
    {
        yield return Wait.Seconds(3);
        Ads?.showIntersitial();
        yield return Wait.Seconds(0.5);
        AD_Panel?.SetActive(false);
        Loading_Panel?.SetActive(true);
        yield return Wait.Seconds(3);
        Engine.Scenes.LoadScene(SceneNames.MainMenu);
    }

    /// <summary>Back to the menu's mode selection, where the player picks the next course.</summary>
    public void Next()
    {
        if (!InDriftMode)
            return;
        Loading_Panel?.SetActive(true);
        HideEndPanels();
        Time.TimeScale = 1;
        Invoke(nameof(modeee), 2);
    }

    public void modeee()
    {
        StoreKeys.ModesNext.Write(Store, 1);
        Store.Save();
        Complete_Panel?.SetActive(false);
        if (Next_Btn is not null)
        {
            Next_Btn.SetActive(false);
            Next_Btn.GetComponent<Button>()?.Interactable = false;
        }
        Ads?.showIntersitial();
        Engine.Scenes.LoadScene(SceneNames.MainMenu);
        // The switch happens at the end of the frame, so the menu's start-up already sees the flag.
        MenuController.modeint = true;
    }

    public void Restart()
    {
        if (!InDriftMode)
            return;
        Time.TimeScale = 1;
        Loading_Panel?.SetActive(true);
        HideEndPanels();
        Invoke(nameof(delayrestart), 5);
    }

    /// <summary>Reloads the scene; the store still names the same course, so it starts again.</summary>
    public void delayrestart()
    {
        Engine.Scenes.LoadScene(SceneNames.Drift);
        Ads?.hideBottomLeftBanner();
    }

    public void delaynext()
    {
        Time.TimeScale = 1;
        delayrestart();
    }

    /// <summary>Cycles touch buttons → tilt → steering wheel.</summary>
    public void ChangeControl() => ControlIndex = ControlCycle.Step(VehicleSettings.Of(Engine), ControlIndex);

    public void musicon() => bg_music?.GetComponent<AudioSource>()?.Play();

    public void musicoff() => bg_music?.GetComponent<AudioSource>()?.Stop();

    public void showinter() => Ads?.showIntersitial();

    private void HideEndPanels()
    {
        Pause_Panel?.SetActive(false);
        Complete_Panel?.SetActive(false);
        Fail_Panel?.SetActive(false);
    }
}
