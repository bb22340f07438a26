using Curbside.Game.Menu;
using Curbside.Platform.Store;
using Curbside.Game.Modes.Shared;

namespace Curbside.Game.Modes.School;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>
/// Runs one driving-school level of the "driving" scene: a cutscene that explains the level's
/// rule with the car, its camera and its controls hidden, then the drive, which the car's
/// <see cref="drivingcullision"/> completes in the parking bay 3 s after it is reached; the lesson's
/// flows are the school's <see cref="FlowScripts.School"/>.
/// </summary>
public sealed class drivingmanager : DrivingSceneManager
{
    /// <summary>The menu's mode number for the driving school.</summary>
    public const int ModeNumber = 1;

    /// <summary>Where the school's copy of the environment stands.</summary>
    public static readonly Vector3 EnvironmentPosition = new(-742.55f, 708.5f, 1134.1f);

    /// <summary>Seconds until "offcutscene", per level: the first part of each lesson's cutscene.</summary>
    public static IReadOnlyList<double> CutsceneSeconds { get; } = [.. LessonPlans.All.Select(p => p.Cutscene[0].Seconds)];

    private static readonly SceneSingleton<drivingmanager> s_instance = new();

    public SceneObject? city_driving;

    /// <summary>The on-screen driving controls.</summary>
    public SceneObject? vehiclecanvas;

    /// <summary>0 and 1 play in turn at level 0; levels 1 to 4 play 2 to 5.</summary>
    public SceneObject[] cutscene = [];

    /// <summary>The frame round every cutscene, up while one plays.</summary>
    public SceneObject? cutscenemain;

    public SceneObject? lvl1dire;
    public SceneObject? lvl2dire;
    public SceneObject? lvl3dire;
    public SceneObject? lvl4dire;
    public SceneObject? lvl5dire;

    /// <summary>Level 1's extra traffic, let loose when its cutscene ends.</summary>
    public SceneObject? trafic1;
    public SceneObject? trafic2;

    public SceneObject? rulefollow;
    public SceneObject? rulenotfollow;
    public SceneObject? speedl;
    public SceneObject? redlightimg;
    public SceneObject? greenlightimg;

    /// <summary>The school's manager: the one woken or found first in the scene, kept once found; empty when there is none.</summary>
    public static drivingmanager? Instance => s_instance.Value;

    /// <summary>How often this run has searched the scene for the manager.</summary>
    public static int InstanceScans => s_instance.Scans;

    protected override ModeDefinition Definition => SchoolMode.Definition;

    protected override void Awake()
    {
        s_instance.Register(this);
        if (!InOwnMode)
            return;
        Destroy(city_driving);
        if (env is null)
            return;
        var copy = Engine.Instantiate(env);
        copy.Transform.Position = EnvironmentPosition;
        copy.Transform.EulerAngles = Vector3.Zero;
    }

    protected override void Start()
    {
        ModeStartup.ReportMissingReferences(this);
        if (cutscene.Length < 6)
            Log.Error($"drivingmanager on '{GameObject.Name}': {cutscene.Length} cutscene objects where six are needed; the missing ones are skipped.");

        SoundController.Instance?.BGMusic?.Stop();
        base.Start();
    }

    public override void GameStart()
    {
        SceneArrays.At(Levels, LevelNo)?.SetActive(true);
        changestartPosition();
        StartSequence(utson());

        if (Stage is not { } stage)
            return;
        LessonCutscene.Begin(this, stage);
        // A demonstration goes straight to the drive, and marks nothing seen.
        if (Demonstration.On(Engine) || !SeenCutscenes.FirstViewing(Engine, LevelNo))
            SkipCutscene();
    }

    /// <summary>Puts the vehicle on the level's start pose.</summary>
    public void changestartPosition() => PlaceOnStart();

    /// <summary>The end of the first part of the level's cutscene: the next part follows, or control returns.</summary>
    public void offcutscene() => LessonCutscene.EndPart(this, 0);

    /// <summary>The end of the second part, which only level 0's cutscene has.</summary>
    public void oncamcan() => LessonCutscene.EndPart(this, 1);

    /// <summary>
    /// The player's way past a cutscene: what its pending calls would do happens now, and those
    /// calls are cancelled. Once control has returned it does nothing.
    /// </summary>
    public void SkipCutscene() => LessonCutscene.Skip(this);

    /// <summary>True while a cutscene has yet to hand control back.</summary>
    public bool CutscenePlaying => LessonCutscene.Playing(this);

    /// <summary>The cutscene of the level being played, from its lesson and this scene's objects; none outside the lessons.</summary>
    internal LessonStage? Stage
    {
        get
        {
            if (LessonPlans.At(LevelNo) is not { } plan)
                return null;
            var first = LessonPlans.FirstCutsceneOf(LevelNo);
            SceneObject?[] directions = [lvl1dire, lvl2dire, lvl3dire, lvl4dire, lvl5dire];
            return new LessonStage(
                [.. plan.Cutscene.Select((part, i) => (SceneArrays.At(cutscene, first + i), part.Seconds))],
                cutscenemain,
                [Vehicle, vehiclecamera, vehiclecanvas],
                directions[LevelNo],
                plan.ReleasesCrossTraffic ? [trafic1, trafic2] : []);
        }
    }

    /// <summary>Available to controls; the game's own flows never call it.</summary>
    public void dealycomplete()
    {
        assetloading?.SetActive(false);
        CompletePanel?.SetActive(true);
    }
}
