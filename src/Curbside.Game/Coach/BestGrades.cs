namespace Curbside.Game.Coach;

/// <summary>
/// The run's best grade per mode and level, read from <see cref="ParkingGradesFile"/> on first use,
/// and the grade of the last park, which the complete panel shows. Only a better grade replaces a
/// best, and only once the completion that earned it has saved its reward: a crash in between may
/// lose the stars, never keep them without the coins and the unlock.
/// </summary>
public sealed class BestGrades
{
    private Dictionary<(GradeMode Mode, int Level), int>? _best;
    private Engine? _engine;
    private ParkGrade? _held;

    /// <summary>The last park, until its completion has paid its stars into the Score.</summary>
    private ParkGrade? _unpaid;

    /// <summary>The file is there but could not be read: grades last the run, and the file is left as it is.</summary>
    private bool _untouchable;

    /// <summary>The last park of this run; null before the first.</summary>
    public ParkGrade? Last { get; private set; }

    public static BestGrades Of(Engine engine)
    {
        var grades = engine.RunValue<BestGrades>();
        grades._engine ??= engine;
        return grades;
    }

    /// <summary>0 for a level never graded.</summary>
    public int Best(GradeMode mode, int level) => Book.GetValueOrDefault((mode, level));

    /// <summary>Grades a park; one that beats the level's best is held until <see cref="KeepEarned"/>.</summary>
    public ParkGrade Record(GradeMode mode, int level, ParkingPrecision precision)
    {
        var previous = Best(mode, level);
        var grade = new ParkGrade(mode, level, precision, IsNewBest: precision.Stars > previous);
        Last = grade;
        _unpaid = grade;
        _held = grade.IsNewBest ? grade : null;
        return grade;
    }

    /// <summary>A park whose best is kept elsewhere (a player's level): it is only the last park, which the complete panel shows.</summary>
    public void ShowOnly(ParkGrade grade)
    {
        Last = grade;
        _unpaid = null;
        _held = null;
    }

    /// <summary>The stars of the last park if it was of this mode and level and has not been paid yet; then 0.</summary>
    public int TakeUnpaidStars(GradeMode mode, int level)
    {
        if (_unpaid is not { } grade || grade.Mode != mode || grade.Level != level)
            return 0;
        _unpaid = null;
        return grade.Stars;
    }

    /// <summary>
    /// The level's completion has paid: the held new best becomes the best, and is written to the
    /// file when <paramref name="rewardSaved"/> (the reward reached the disk first).
    /// </summary>
    public void KeepEarned(bool rewardSaved)
    {
        if (_held is not { } grade)
            return;
        _held = null;
        Book[(grade.Mode, grade.Level)] = grade.Stars;
        if (rewardSaved)
            Save();
    }

    private Dictionary<(GradeMode Mode, int Level), int> Book => _best ??= Read();

    private Engine Engine => _engine ?? throw new InvalidOperationException("BestGrades is reached through BestGrades.Of(engine).");

    private string FilePath => ParkingGradesFile.PathIn(Engine.Paths.DataDirectory);

    private Dictionary<(GradeMode Mode, int Level), int> Read()
    {
        var loaded = ParkingGradesFile.Read(FilePath, Engine.Log);
        _untouchable = loaded.Untouchable is not null;
        return loaded.Value ?? [];
    }

    private void Save()
    {
        if (_untouchable)
            return;
        try
        {
            ParkingGradesFile.Save(FilePath, Book);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The grade still shows; the best is kept in memory and written with the next better park.
            Engine.Log.Error($"{ParkingGradesFile.FileName}: could not be written ({e.Message}); the grade is kept for this run only.");
        }
    }
}
