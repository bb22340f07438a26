using Curbside.Platform.Services.Files;

namespace Curbside.Game.Coach;

/// <summary>
/// The run's best grade per mode and level, read from <see cref="ParkingGradesFile"/> on first use,
/// and the grade of the last park, which the complete panel shows. Only a better grade replaces a
/// best, and only once the completion that earned it has saved its reward: a crash in between may
/// lose the stars, never keep them without the coins and the unlock.
/// </summary>
public sealed class BestGrades
{
    private KeptSideFile<Dictionary<(GradeMode Mode, int Level), int>>? _file;
    private Engine? _engine;
    private ParkGrade? _held;

    /// <summary>The last park, until its completion has paid its stars into the Score.</summary>
    private ParkGrade? _unpaid;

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
            Disk.Save();
    }

    private Dictionary<(GradeMode Mode, int Level), int> Book => Disk.Value;

    // The best is kept in memory whatever the disk does, and written with the next better park.
    private KeptSideFile<Dictionary<(GradeMode Mode, int Level), int>> Disk => _file ??= new(
        ParkingGradesFile.PathIn(Engine.Paths.DataDirectory), ParkingGradesFile.Read, ParkingGradesFile.Save, () => [], Engine.Log,
        "the grade is kept for this run only");

    private Engine Engine => _engine ?? throw new InvalidOperationException("BestGrades is reached through BestGrades.Of(engine).");
}
