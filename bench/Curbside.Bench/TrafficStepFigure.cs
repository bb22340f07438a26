using System.Diagnostics;

namespace Curbside.Bench;

/// <summary>
/// A busy city's simulation against the physics engine alone: the traffic yard with as many cars as
/// the busiest city level, each driven through its own vehicle controller by the traffic, frame by
/// frame, and beside each frame a bare Aether world holding a copy of the same bodies, given the same
/// poses and velocities and stepped as many times; then the bytes a frame allocates once warm.
/// </summary>
internal static class TrafficStepFigure
{
    private const int Rounds = 7;
    private const double WarmupSeconds = 2;
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 1200;

    public static Reading Run()
    {
        var game = new List<double>();
        var bare = new List<double>();
        var roundP95 = new List<(double Game, double Bare)>();
        var bodies = 0;
        var onRoad = 0;
        var moving = 0.0;
        long allocated = 0;
        var allocatingFrames = 0;
        for (var round = 0; round < Rounds; round++)
        {
            using var play = new TrafficPlay(seed: round + 1);
            var engine = play.Engine;
            var physics = engine.Physics;
            var dt = (float)engine.Time.FixedDeltaTime;
            // Ten seconds of play first: every car is out and the first queues have formed; the
            // first scene also runs long enough for the JIT to settle on optimised code.
            var warmup = Stopwatch.StartNew();
            for (var i = 0; i < WarmupFrames || (round == 0 && warmup.Elapsed.TotalSeconds < WarmupSeconds); i++)
                engine.RunFrame(play.FrameDelta);
            var copy = BareWorld.Of(physics.Simulation);
            bodies = copy.World.BodyList.Count;
            for (var i = 0; i < WarmupFrames; i++)
            {
                copy.Follow();
                copy.World.Step(dt);
            }

            var gameFrames = new List<double>(MeasuredFrames);
            var bareFrames = new List<double>(MeasuredFrames);
            var before = GC.GetAllocatedBytesForCurrentThread();
            long bareBytes = 0;
            for (var i = 0; i < MeasuredFrames; i++)
            {
                var frameStart = GC.GetAllocatedBytesForCurrentThread();
                copy.Follow();
                var steps = physics.StepCount;
                var start = Stopwatch.GetTimestamp();
                var gameBytes = GC.GetAllocatedBytesForCurrentThread();
                engine.RunFrame(play.FrameDelta);
                var gameEnd = Stopwatch.GetTimestamp();
                var afterGame = GC.GetAllocatedBytesForCurrentThread();
                if (afterGame != gameBytes)
                    allocatingFrames++;
                steps = physics.StepCount - steps;
                for (var s = 0; s < steps; s++)
                    copy.World.Step(dt);
                var bareEnd = Stopwatch.GetTimestamp();
                bareBytes += GC.GetAllocatedBytesForCurrentThread() - afterGame + (gameBytes - frameStart);
                gameFrames.Add(Stopwatch.GetElapsedTime(start, gameEnd).TotalMicroseconds);
                bareFrames.Add(Stopwatch.GetElapsedTime(gameEnd, bareEnd).TotalMicroseconds);
            }
            allocated += GC.GetAllocatedBytesForCurrentThread() - before - bareBytes;
            var drivers = play.Yard.Traffic.Drivers;
            onRoad = drivers.Count(static d => d.OnRoad);
            moving = drivers.Average(static d => Math.Max(d.Speed, 0f));
            roundP95.Add((Stats.Percentile(gameFrames, 0.95), Stats.Percentile(bareFrames, 0.95)));
            game.AddRange(gameFrames);
            bare.AddRange(bareFrames);
        }

        var frames = Rounds * MeasuredFrames;
        Console.WriteLine($"traffic yard, {onRoad} traffic cars on the road and the player's car at a junction; {bodies} bodies in the simulation; mean speed at the end {moving * 3.6:F0} km/h");
        Console.WriteLine($"{Rounds} fresh scenes (seeds 1–{Rounds}) × {MeasuredFrames} frames at 60 frames/s, 50 physics steps/s, after {WarmupFrames} frames of play; the game's frame and the bare world's steps interleaved frame by frame");
        Console.WriteLine($"game frame (engine, lights, traffic, vehicle controllers, physics): p50 {Stats.Percentile(game, 0.5):F1} µs, p95 {Stats.Percentile(game, 0.95):F1} µs");
        Console.WriteLine($"bare Aether world, same steps:                                   p50 {Stats.Percentile(bare, 0.5):F1} µs, p95 {Stats.Percentile(bare, 0.95):F1} µs");
        foreach (var (g, b) in roundP95)
            Console.WriteLine($"  round p95: game {g:F1} µs, bare {b:F1} µs, ratio {g / b:F2}");
        var gameP95 = Stats.Median(roundP95.Select(static r => r.Game));
        var bareP95 = Stats.Median(roundP95.Select(static r => r.Bare));
        var (gameP50, bareP50) = (Stats.Median(game), Stats.Median(bare));
        return new Reading(
            [new("p95", gameP95 / bareP95, "×"), new("p50", gameP50 / bareP50, "×"), new("", allocated / (double)frames, " B/frame", 1)],
            $"bare Aether; game {gameP95:F1} / {gameP50:F1} µs, bare {bareP95:F1} / {bareP50:F1} µs at p95 / p50; {allocatingFrames} of {frames} frames allocated anything");
    }
}
