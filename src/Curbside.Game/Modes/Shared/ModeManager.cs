using Curbside.Game.Ads;
using Curbside.Game.Content;
using Curbside.Game.Session;
using Curbside.Platform.Services.Ads;

namespace Curbside.Game.Modes.Shared;

/// <summary>
/// What every mode's manager is to its panels and buttons: the level flows of its mode's
/// <see cref="ModeDefinition.Flow"/>, which it hands to a <see cref="LevelFlow"/>, and the start of a
/// level that every mode shares. A mode's manager adds its scene's names and what its levels do besides.
/// </summary>
public abstract class ModeManager : Component
{
    /// <summary>The scene's vehicles, in the garage's order.</summary>
    public SceneObject[] Players = [];

    public SceneObject? bg_music;

    private LevelFlow? _flow;

    /// <summary>The vehicle this run drives: the selected one, or vehicle 0 when the selection is out of range.</summary>
    private int? _vehicle;

    /// <summary>The flows of this mode.</summary>
    public LevelFlow Flow => _flow ??= new LevelFlow(this, Definition.Flow);

    /// <summary>The panels, buttons and sounds the flows act on, under this scene's names.</summary>
    public abstract LevelPanels Panels { get; }

    /// <summary>The index of the level being played.</summary>
    public abstract int PlayedLevel { get; }

    /// <summary>The Score this completion pays into the showroom's balance (<see cref="ScoreIncome"/>); asked once, as it pays.</summary>
    public virtual int ScoreEarned => 0;

    /// <summary>Where this mode keeps its level progress.</summary>
    public ModeLevels Progress => Definition.Levels;

    /// <summary>The scene Restart reloads.</summary>
    public string OwnScene => OutsideProgress.Scene(Engine) ?? Definition.Scene.Name;

    /// <summary>The mode's number in the menu, which opens its level list by it.</summary>
    public int MenuNumber => Definition.MenuNumber;

    /// <summary>Some controls are dead while another mode is played in the same scene.</summary>
    public bool InOwnMode => !Definition.SetsModeNumber || RunChoices.Of(Engine).Mode == Definition.MenuNumber;

    protected abstract ModeDefinition Definition { get; }

    protected int VehicleIndex => _vehicle ??= ModeStartup.ResolveVehicle(this, Players.Length);

    /// <summary>The vehicle this run drives.</summary>
    public SceneObject? Vehicle => SceneArrays.At(Players, VehicleIndex);

    private static CallAds? Ads => CallAds.instance;

    private FlowScript Script => Definition.Flow;

    // Position in the touch → tilt → wheel cycle of ChangeControl().
    private int ControlIndex { get; set; }

    public void FailGame() => Flow.Run(Script.Fail);

    public void PauseGame() => Flow.Run(Script.Pause);

    public void ResumeGame() => Flow.Run(Script.Resume);

    public void Home() => Flow.Run(Script.Home);

    /// <summary>Back to the menu's mode selection, where the player picks the next level.</summary>
    public void Next() => Flow.Run(Script.Next);

    /// <summary>The return to the menu, which then opens on mode selection.</summary>
    public void modeee() => Flow.Run(Script.ToModeSelection);

    public void Restart() => Flow.Run(Script.Restart);

    /// <summary>The end of the name of every pause panel's "Show me" button.</summary>
    public const string ShowMeName = "ShowMe";

    /// <summary>The level starts again, driven by the mode's autopilot while the player watches, until their first press.</summary>
    public void ShowMe()
    {
        if (!InOwnMode || !Definition.CanShowMe(this))
            return;
        Demonstration.Ask(Engine);
        Restart();
    }

    /// <summary>The end of a demonstration: the level starts again at once, the player's own.</summary>
    public void HandBack()
    {
        Demonstration.End(Engine);
        delaynext();
    }

    /// <summary>Reloads the scene; the store still names the same level, so it starts again.</summary>
    public void delayrestart() => Flow.Run(Script.Reload);

    public void delaynext() => Flow.Run(Script.ReloadNow);

    public IEnumerator<Wait?> LoadFail() => Flow.Timed(Script.Fail);

    public IEnumerator<Wait?> LoadPause() => Flow.Timed(Script.Pause);

    public IEnumerator<Wait?> LoadHome() => Flow.Timed(Script.Home);

    /// <summary>Cycles touch buttons → tilt → steering wheel.</summary>
    public void ChangeControl() => ControlIndex = ControlCycle.Step(VehicleSettings.Of(Engine), ControlIndex);

    public void showinter() => Ads?.showIntersitial();

    public void musicon() => bg_music?.GetComponent<AudioSource>()?.Play();

    public void musicoff() => bg_music?.GetComponent<AudioSource>()?.Stop();

    // Whatever set the clock going during a pause (a waking component's start, say), it stops again before the next physics step.
    protected override void LateUpdate()
    {
        if (Time.TimeScale != 0 && PauseHold.Of(Engine).Holds)
            Time.TimeScale = 0;
    }

    /// <summary>The mode's completion: a level completes once.</summary>
    protected void CompleteLevel() => Flow.Complete();

    /// <summary>The timed part of the completion.</summary>
    protected IEnumerator<Wait?> TimedCompletion() => Flow.Timed(Script.Complete);

    /// <summary>
    /// What every level's start does first: time runs, the mode's handling is chosen, and the stored
    /// level (or the nearest of the scene's <paramref name="levelCount"/>) and the selected vehicle are resolved.
    /// A level outside the progress is its scene's only one.
    /// </summary>
    protected int BeginLevel(int levelCount)
    {
        Time.TimeScale = 1;
        Definition.Preset.Select(VehicleSettings.Of(Engine));
        var level = OutsideProgress.On(Engine) ? 0 : ModeStartup.ResolveLevel(this, Progress, levelCount);
        _ = VehicleIndex;
        if (InOwnMode)
            AdAudience.Of(Engine).EnterLevel(this);
        return level;
    }

    protected override void OnDestroy() => AdAudience.Of(Engine).LeaveLevel(this);

    /// <summary>The selected vehicle, awake and drivable on the mode's tuning, and only this mode's rule on every vehicle.</summary>
    protected void WakeVehicle()
    {
        var vehicle = Vehicle;
        vehicle?.SetActive(true);
        if (vehicle?.GetComponent<VehicleController>() is { } controller)
        {
            controller.EngineRunning = true;
            controller.Enabled = true;
            Definition.Tuning?.ApplyTo(controller);
        }
        ModeRules.RemoveOtherModes(Players, Definition.Mode);
    }

    /// <summary>The last level, and one outside the progress, has no Next; the banners switch to play; the coin label shows the balance.</summary>
    /// <param name="onlyHideNext">Next is hidden but left pressable, as drift has it.</param>
    protected void FinishStart(TextLabel? coins, bool onlyHideNext = false)
    {
        if ((PlayedLevel == Progress.LastLevel || OutsideProgress.On(Engine)) && Panels.NextButton is { } next)
        {
            next.SetActive(false);
            if (!onlyHideNext)
                next.GetComponent<Button>()?.Interactable = false;
        }
        Ads?.hideBottomLeftBanner();
        Ads?.showTopBanner();
        CoinCounter.Keep(coins);
        OfferShowMe(Definition.CanShowMe(this));
        var cost = Definition.TrackCost;
        var track = BackOnTrack.Attach(this, Definition.Track(this), Definition.OffTrackMetres, cost is null ? null : () => cost(this));
        GuideArrow.Attach(this, track, Definition.GuideOnlyWhenTargetHidden);
        GuideMap.Attach(this, track, Definition.Map(this));
        if (Demonstration.On(Engine))
            DemonstrationOverlay.Show(Engine, HandBack);
        if (AutopilotRequest.Requested(Engine) || Demonstration.On(Engine))
            HandToAutopilot();
    }

    // A level with nothing for the autopilot to drive (a player's level not yet proven) has no button that would do nothing.
    private void OfferShowMe(bool offered)
    {
        if (Panels.Pause is not { } pause)
            return;
        foreach (var button in pause.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button.GameObject.Name.EndsWith(ShowMeName, StringComparison.Ordinal))
                button.GameObject.SetActive(offered);
        }
    }

    private void HandToAutopilot()
    {
        Definition.Autopilot(this);
        // The chase camera follows the player's controls, which rest under an autopilot; it keeps to the driven car instead.
        if (FindObjectOfType<FollowCamera>() is { Target: null } camera)
            camera.Target = Vehicle?.Transform;
    }
}
