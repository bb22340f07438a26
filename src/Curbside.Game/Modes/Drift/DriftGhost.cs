using Curbside.Game.Content;
using Curbside.Game.Modes.Shared;

namespace Curbside.Game.Modes.Drift;

/// <summary>
/// The ghost of the best run on the course being played: at the start it reads the course's ghost
/// file and sends a see-through car off the start line with the player, replaying that run; at the
/// finish it keeps the player's run as the new best if it was faster. Made after the
/// <see cref="drift_manager"/>, so it wakes after the manager has imposed the drift handling.
/// </summary>
public sealed class DriftGhost : Component
{
    /// <summary>The courses as built, indexed like the manager's levels.</summary>
    public IReadOnlyList<DriftCourse> Courses = [];

    /// <summary>"BEST" and the time of the best run, in <see cref="BestDisplay"/>, hidden while the course has none.</summary>
    public TextLabel? BestTime;

    public SceneObject? BestDisplay;

    /// <summary>The complete panel's "NEW BEST" line, shown only after a finish that beat the best.</summary>
    public TextLabel? NewBest;

    private int _course;
    private SceneObject? _holder;

    /// <summary>The course's file is there but could not be read: a faster run lasts the visit, and the file is left as it is.</summary>
    private bool _untouchable;

    /// <summary>The best run kept for this course; null when there is none yet.</summary>
    public GhostRun? Best { get; private set; }

    /// <summary>The see-through car replaying <see cref="Best"/>; null when there is no ghost.</summary>
    public SceneObject? Ghost { get; private set; }

    private string FilePath => GhostFile.PathOf(Engine.Paths.DataDirectory, _course);

    /// <summary>
    /// Built on creation and sent off before the first frame, after the manager has shown the course
    /// and the player's car: so the ghost's components start on the same frame as the car's, and its
    /// shapes join the physics after the course's walls as the car's do. Both make the replay exact.
    /// </summary>
    protected override void Awake()
    {
        if (Courses.Count == 0 || drift_manager.Instance is not { } manager)
            return;
        // The course the manager is about to play: the stored one, kept within the courses as it keeps it.
        _course = Math.Clamp(DriftMode.Definition.Levels.CurrentLevel.Read(Engine.Store), 0, Courses.Count - 1);
        var loaded = GhostFile.Load(FilePath, _course, Log);
        Best = loaded.Value;
        _untouchable = loaded.Untouchable is not null;
        if (Best is not null && Best.Fingerprint != FingerprintOf(Best.Car))
            Best = GhostFile.Ignore(Log, FilePath, "recorded on another version of this course or car");
        ShowBest();
        if (Best is null || SceneArrays.At(manager.Starting_Position, _course) is not { } start)
            return;
        _holder = new SceneObject(Engine, "GhostHolder");
        _holder.SetActive(false);
        Ghost = GhostCarBuilder.Build(Engine, Best.Car, Best, _holder);
        Ghost.Transform.Position = start.Transform.Position;
        Ghost.Transform.Rotation = start.Transform.Rotation;
    }

    protected override void Start() => _holder?.SetActive(true);

    /// <summary>A finished run: kept, and written to the course's file, only when it beats the best.</summary>
    public void Offer(int vehicleIndex, IReadOnlyList<VehicleInput> steps)
    {
        // A Show me run is the autopilot's, never the player's best.
        if (steps.Count == 0 || vehicleIndex < 0 || vehicleIndex >= VehicleCatalogue.Cars.Count || !LevelProgress.Pays(Engine))
            return;
        if (Best is { } best && best.FinishSteps <= steps.Count)
            return;
        var run = new GhostRun(_course, vehicleIndex, FingerprintOf(vehicleIndex), steps);
        try
        {
            if (!_untouchable)
                GhostFile.Save(FilePath, run);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep the best run in {FilePath} ({e.Message}); it lasts until the course is left.");
        }
        Best = run;
        ShowBest();
        NewBest?.Text = "NEW BEST " + Clock(run.FinishSeconds(Time.FixedDeltaTime));
        NewBest?.GameObject.SetActive(true);
    }

    private string FingerprintOf(int vehicleIndex)
    {
        var controller = SceneArrays.At(drift_manager.Instance?.Players ?? [], vehicleIndex)?.GetComponent<VehicleController>();
        var handling = controller?.EffectiveHandling ?? VehicleCatalogue.Cars[vehicleIndex].Handling;
        // The weather's grip changes every slide, so a run kept in the rain is not replayed in the sun.
        return GhostFingerprint.Of(Courses[_course], VehicleCatalogue.Cars[vehicleIndex], handling, controller?.RoadGrip ?? 1f, Time.FixedDeltaTime);
    }

    private void ShowBest()
    {
        BestDisplay?.SetActive(Best is not null);
        if (Best is not null)
            BestTime?.Text = "BEST " + Clock(Best.FinishSeconds(Time.FixedDeltaTime));
    }

    private static string Clock(double seconds) =>
        TimeSpan.FromSeconds(seconds).ToString(@"m\:ss\.ff", CultureInfo.InvariantCulture);
}
