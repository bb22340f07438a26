namespace Curbside.Game.Modes.Drift;

/// <summary>
/// The best run on one course: the car driven, what the course and car were like (so a changed one
/// is not replayed into a wall), and the input of every physics step from the start to the finish line.
/// </summary>
/// <param name="Course">Course index, 0 to 4.</param>
/// <param name="Car">Vehicle index in the shared vehicle order.</param>
public sealed record GhostRun(int Course, int Car, string Fingerprint, IReadOnlyList<VehicleInput> Steps)
{
    /// <summary>Physics steps from the start to the step that crossed the finish line.</summary>
    public int FinishSteps => Steps.Count;

    public double FinishSeconds(double stepSeconds) => FinishSteps * stepSeconds;
}
