using Curbside.Game.Content;

namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>Proves a parking level: plans a way into its bay when it has no route, then drives it.</summary>
public static class LevelProver
{
    /// <summary>Game seconds the drive may take before the proof gives up on it.</summary>
    private const double MaxDriveSeconds = 180;

    /// <summary>Tracking margins (m) and turn widenings to plan with, the roomiest first.</summary>
    private static readonly (float Margin, float Widening)[] s_tries = [(0.25f, 1.12f), (0.12f, 1.05f)];

    /// <summary>
    /// Proves <paramref name="level"/> with the catalogue's car <paramref name="car"/>. Safe to call off
    /// the game's thread; <paramref name="progress"/> hears 0 to 1.
    /// </summary>
    public static LevelProof Prove(ParkingLevel level, int car, IProgress<float>? progress = null, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (car < 0 || car >= VehicleCatalogue.Cars.Count)
            return NotProven($"there is no car {car} (0 to {VehicleCatalogue.Cars.Count - 1})", [], null);
        var model = VehicleCatalogue.Cars[car];
        if (level.Route.Count > 0)
            return Drive(level, car, level.Route, cancel, progress);

        LevelProof? last = null;
        foreach (var (margin, widening) in s_tries)
        {
            VehicleGeometry geometry;
            using (var probe = new ProofDrive(level, car))
                geometry = probe.Geometry;
            var plan = LevelPlanner.Plan(level, PlanCar.For(model, geometry, margin, widening), progress, cancel);
            if (plan.Problem is { } problem)
            {
                // A tighter plan cannot fix a car that does not fit or a start inside a wall.
                last = NotProven(problem, [], plan.Closest);
                if (cancel.IsCancellationRequested || !problem.StartsWith("no way", StringComparison.Ordinal))
                    return last;
                continue;
            }
            last = Drive(level, car, plan.Route, cancel, null);
            if (last.Proven)
                break;
        }
        progress?.Report(1f);
        return last!;
    }

    private static LevelProof Drive(ParkingLevel level, int car, IReadOnlyList<RoutePoint> route, CancellationToken cancel, IProgress<float>? progress)
    {
        using var drive = new ProofDrive(level, car);
        var probe = drive.Drive(route, MaxDriveSeconds, cancel);
        progress?.Report(1f);
        var kind = VehicleCatalogue.Cars[car].Kind.ToLowerInvariant();
        if (probe.Fault is { } fault)
            return NotProven($"{fault} on the way", route, null);
        if (probe.ParkedAfter is not { } seconds)
        {
            return NotProven(probe.WrongWayRound ? "the car met the stop the wrong way round" : "the car never reached the stop", route, null);
        }
        var stars = probe.Stars == 1 ? "1 star" : $"{probe.Stars} stars";
        return new LevelProof(true, FormattableString.Invariant($"proven: parked in {seconds:0.0} s, {stars}, {kind}"), route, null);
    }

    private static LevelProof NotProven(string why, IReadOnlyList<RoutePoint> route, LevelPose? closest) =>
        new(false, $"not proven: {why}", route, closest);
}
