using Curbside.Game.Content;

namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// Proves a parking level: plans a way into its bay when it has no route, then drives it through
/// the real physics, each attempt in a headless run of its own. A plan that finds no way, or whose
/// drive touches something, is tried again with less room left for the autopilot's tracking.
/// </summary>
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
        var rising = new Rising(progress);
        if (level.Route.Count > 0)
        {
            using var drive = new ProofDrive(level, car);
            return Driven(drive, level.Route, car, rising, cancel);
        }
        LevelProof? proof = null;
        for (var i = 0; i < s_tries.Length; i++)
        {
            var (margin, widening) = s_tries[i];
            using var drive = new ProofDrive(level, car);
            var planCar = PlanCar.For(VehicleCatalogue.Cars[car], drive.Geometry, margin, widening);
            var plan = LevelPlanner.Plan(level, planCar, rising.Share(i, s_tries.Length), cancel);
            if (plan.Problem is { } problem)
            {
                proof = NotProven(problem, [], plan.Closest);
                // Less room cannot fit a car into a bay too small for it, nor move its start out of a wall.
                if (!plan.Searched || cancel.IsCancellationRequested)
                    break;
                continue;
            }
            proof = Driven(drive, plan.Route, car, rising, cancel);
            if (proof.Proven || cancel.IsCancellationRequested)
                break;
        }
        rising.Report(1f);
        return proof!;
    }

    private static LevelProof Driven(ProofDrive drive, IReadOnlyList<RoutePoint> route, int car, Rising progress, CancellationToken cancel)
    {
        var probe = drive.Drive(route, MaxDriveSeconds, cancel);
        progress.Report(1f);
        if (cancel.IsCancellationRequested)
            return NotProven("the proof was cancelled", route, null);
        if (probe.Fault is { } fault)
            return NotProven($"{fault} on the way", route, null);
        if (probe.ParkedAfter is not { } seconds)
            return NotProven(probe.WrongWayRound ? "the car met the stop the wrong way round" : "the car never reached the stop", route, null);
        var stars = probe.Stars == 1 ? "1 star" : $"{probe.Stars} stars";
        var kind = VehicleCatalogue.Cars[car].Kind.ToLowerInvariant();
        return new LevelProof(true, FormattableString.Invariant($"proven: parked in {seconds:0.0} s, {stars}, {kind}"), route, null);
    }

    private static LevelProof NotProven(string why, IReadOnlyList<RoutePoint> route, LevelPose? closest) =>
        new(false, $"not proven: {why}", route, closest);

    /// <summary>Passes on only what moves the bar forward, each try's searches filling their share of it.</summary>
    private sealed class Rising(IProgress<float>? outer) : IProgress<float>
    {
        private float _shown;

        public void Report(float value)
        {
            if (outer is null || value <= _shown)
                return;
            _shown = value;
            outer.Report(value);
        }

        /// <summary>Try <paramref name="index"/> of <paramref name="count"/> reports into its own part of 0 to 1.</summary>
        public IProgress<float> Share(int index, int count) =>
            new Progress(v => Report((index + (Math.Clamp(v, 0f, 1f) * 0.9f)) / count));

        private sealed class Progress(Action<float> report) : IProgress<float>
        {
            public void Report(float value) => report(value);
        }
    }
}
