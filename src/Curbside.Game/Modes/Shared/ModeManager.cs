using System.Globalization;
using Curbside.Game.Ads;
using Curbside.Game.Gameplay;
using Curbside.Game.Session;
using Curbside.Platform.Audio;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Modes.Shared;

/// <summary>
/// What every mode's manager is to its panels and buttons: the level flows, which it hands to its
/// <see cref="LevelFlow"/>, and the start of a level that every mode shares. A mode's manager adds
/// only its own scene's names and what its levels do besides.
/// </summary>
public abstract class ModeManager : Component
{
    private LevelFlow? _flow;

    /// <summary>The vehicle this run drives: the selected one, or vehicle 0 when the selection is out of range.</summary>
    private int? _vehicle;

    /// <summary>The flows of this mode.</summary>
    public LevelFlow Flow => _flow ??= new LevelFlow(this, Script);

    /// <summary>The panels, buttons and sounds the flows act on.</summary>
    public abstract LevelPanels Panels { get; }

    /// <summary>Where this mode keeps its level progress.</summary>
    public abstract ModeLevels Progress { get; }

    /// <summary>The index of the level being played.</summary>
    public abstract int PlayedLevel { get; }

    /// <summary>The scene Restart reloads.</summary>
    public abstract string OwnScene { get; }

    /// <summary>The menu's mode number this manager plays; null for a mode with a scene of its own.</summary>
    protected abstract int? OwnModeNumber { get; }

    protected abstract FlowScript Script { get; }

    /// <summary>The level's music object.</summary>
    protected abstract SceneObject? Music { get; }

    /// <summary>The vehicles of the scene, in the garage's order.</summary>
    protected abstract SceneObject[] Vehicles { get; }

    /// <summary>Some controls are dead while another mode is played in the same scene.</summary>
    public bool InOwnMode => OwnModeNumber is not { } own || RunChoices.Of(Engine).Mode == own;

    protected int VehicleIndex => _vehicle ??= ModeStartup.ResolveVehicle(this, Vehicles.Length);

    protected SceneObject? Vehicle => SceneArrays.At(Vehicles, VehicleIndex);

    protected static CallAds? Ads => CallAds.instance;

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

    /// <summary>Reloads the scene; the store still names the same level, so it starts again.</summary>
    public void delayrestart() => Flow.Run(Script.Reload);

    public void delaynext() => Flow.Run(Script.ReloadNow);

    public IEnumerator<Wait?> LoadFail() => Flow.Timed(Script.Fail);

    public IEnumerator<Wait?> LoadPause() => Flow.Timed(Script.Pause);

    public IEnumerator<Wait?> LoadHome() => Flow.Timed(Script.Home);

    /// <summary>Cycles touch buttons → tilt → steering wheel.</summary>
    public void ChangeControl() => ControlIndex = ControlCycle.Step(VehicleSettings.Of(Engine), ControlIndex);

    public void showinter() => Ads?.showIntersitial();

    public void musicon() => Music?.GetComponent<AudioSource>()?.Play();

    public void musicoff() => Music?.GetComponent<AudioSource>()?.Stop();

    /// <summary>
    /// What every level's start does first: time runs, the mode's handling is chosen, and the stored
    /// level (or the nearest the scene has) and the selected vehicle are resolved.
    /// </summary>
    protected int BeginLevel(int levelCount, PresetChoice? handling)
    {
        Time.TimeScale = 1;
        handling?.Select(VehicleSettings.Of(Engine));
        var level = ModeStartup.ResolveLevel(this, Progress, levelCount);
        _ = VehicleIndex;
        return level;
    }

    /// <summary>The selected vehicle, awake and drivable, carrying only this mode's rule.</summary>
    protected void WakeVehicle(GameMode mode)
    {
        var vehicle = Vehicle;
        vehicle?.SetActive(true);
        if (vehicle?.GetComponent<VehicleController>() is { } controller)
        {
            controller.EngineRunning = true;
            controller.Enabled = true;
        }
        ModeRules.RemoveOtherModes(Vehicles, mode);
    }

    /// <summary>The last level has no Next; the banners switch to play; the coin label shows the balance.</summary>
    /// <param name="onlyHideNext">Next is hidden but left pressable, as drift has it.</param>
    protected void FinishStart(TextLabel? coins, bool onlyHideNext = false)
    {
        if (PlayedLevel == Progress.LastLevel && Panels.NextButton is { } next)
        {
            next.SetActive(false);
            if (!onlyHideNext)
                next.GetComponent<Button>()?.Interactable = false;
        }
        Ads?.hideBottomLeftBanner();
        Ads?.showTopBanner();
        coins?.Text = StoreKeys.UserMoney.Read(Engine.Store).ToString(CultureInfo.InvariantCulture);
    }
}
