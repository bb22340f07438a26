using Curbside.Game.Menu;
using Curbside.Game.Modes.Shared;
using Curbside.Platform.Store;

namespace Curbside.Game.Modes.Drift;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>
/// Runs one course of the "Drift" scene: starts the stored course with the chosen vehicle on the
/// drift handling, chosen as it wakes; the course's flows are drift's <see cref="FlowScripts.Drift"/>. Nothing fails a drift
/// course by itself; the finish line on the vehicle's <see cref="drift_collision"/> completes it.
/// </summary>
public sealed class drift_manager : ModeManager
{
    /// <summary>The menu's mode number (<c>MenuController.modenumber</c>) for drifting.</summary>
    public const int ModeNumber = 3;

    private static readonly RunSlot<drift_manager?> s_instance = new();

    public SceneObject? env;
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

    /// <summary>The course's hint along the bottom; its OK sends it away.</summary>
    public SceneObject? Nidle;

    public TextLabel? HintText;

    /// <summary>Each course's hint, in course order.</summary>
    public string[] Hints = [];

    public int LevelIndex;
    public TextLabel? totalcoins;

    /// <summary>The drift manager of the current scene; empty when there is none.</summary>
    public static drift_manager? Instance
    {
        get => s_instance.Value;
        set => s_instance.Value = value;
    }

    public override LevelPanels Panels =>
        new(Loading_Panel, Complete_Panel, Pause_Panel, Fail_Panel, AD_Panel, Next_Btn, Vehicle);

    public override int PlayedLevel => LevelIndex;

    public override int ScoreEarned => ScoreIncome.ForDrift(Vehicle?.GetComponent<drift_collision>()?.driftScoreVal ?? 0);

    protected override ModeDefinition Definition => DriftMode.Definition;

    protected override void Awake()
    {
        Definition.Preset.Select(VehicleSettings.Of(Engine));
        if (InOwnMode && env is not null)
            Engine.Instantiate(env);
        if (Instance is { } other && other != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        ModeStartup.ReportMissingReferences(this);
    }

    protected override void Start()
    {
        LevelIndex = BeginLevel(Math.Min(Levels.Length, Starting_Position.Length));
        SceneArrays.At(Levels, LevelIndex)?.SetActive(true);
        HintText?.Text = SceneArrays.At(Hints, LevelIndex) is { Length: > 0 } hint ? hint : DriftCourse.DefaultHint;
        if (SceneArrays.At(Starting_Position, LevelIndex) is { } start && Vehicle is { } vehicle)
        {
            vehicle.Transform.Position = start.Transform.Position;
            vehicle.Transform.Rotation = start.Transform.Rotation;
        }
        WakeVehicle();
        SoundController.Instance?.BGMusic?.Stop();
        FinishStart(totalcoins, onlyHideNext: true);
    }

    public void Gameon() => Nidle?.GetComponent<LevelAnimation>()?.Enabled = true;

    /// <summary>The finish line was crossed 6.5 s ago; a second crossing pays nothing.</summary>
    public void Complete() => CompleteLevel();

    public IEnumerator<Wait?> Delay_Complete() => TimedCompletion();
}
