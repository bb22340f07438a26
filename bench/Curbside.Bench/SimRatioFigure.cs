using System.Diagnostics;
using System.Runtime;

namespace Curbside.Bench;

/// <summary>
/// The simulation of a played frame against the physics engine alone: the busiest parking level
/// driven by the autopilot, frame by frame, and beside each frame a bare Aether world holding a copy
/// of the same bodies, given the same poses and velocities and stepped as many times. Both are timed
/// in the same run, interleaved frame by frame, over several fresh scenes.
/// </summary>
internal static class SimRatioFigure
{
    private const int Rounds = 7;
    private const double WarmupSeconds = 3;
    private const int WarmupFrames = 240;
    private const int MeasuredFrames = 900;

    public static Reading Run()
    {
        var game = new List<double>();
        var bare = new List<double>();
        var roundP95 = new List<(double Game, double Bare)>();
        var level = 0;
        var uiPass = 0.0;
        var drive = "";
        var bodies = 0;
        var warmScenes = WarmUp();
        for (var round = 0; round < Rounds; round++)
        {
            using var play = new ParkingPlay();
            level = play.Level.Number;
            var engine = play.Engine;
            var physics = engine.Physics;
            var dt = (float)engine.Time.FixedDeltaTime;
            for (var i = 0; i < WarmupFrames; i++)
                engine.RunFrame(play.FrameDelta);
            var copy = BareWorld.Of(physics.Simulation);
            bodies = copy.World.BodyList.Count;
            for (var i = 0; i < WarmupFrames; i++)
            {
                copy.Follow();
                copy.World.Step(dt);
            }

            var from = play.Autopilot.Transform.Position;
            var gameFrames = new List<double>(MeasuredFrames);
            var bareFrames = new List<double>(MeasuredFrames);
            for (var i = 0; i < MeasuredFrames; i++)
            {
                copy.Follow();
                var steps = physics.StepCount;
                var start = Stopwatch.GetTimestamp();
                engine.RunFrame(play.FrameDelta);
                var gameEnd = Stopwatch.GetTimestamp();
                steps = physics.StepCount - steps;
                for (var s = 0; s < steps; s++)
                    copy.World.Step(dt);
                var bareEnd = Stopwatch.GetTimestamp();
                gameFrames.Add(Stopwatch.GetElapsedTime(start, gameEnd).TotalMicroseconds);
                bareFrames.Add(Stopwatch.GetElapsedTime(gameEnd, bareEnd).TotalMicroseconds);
            }
            drive = $"the car moved {System.Numerics.Vector3.Distance(from, play.Autopilot.Transform.Position):F1} m while measured; the autopilot ended in route stage {play.Autopilot.StageIndex + 1}, {play.Autopilot.State}";
            roundP95.Add((Stats.Percentile(gameFrames, 0.95), Stats.Percentile(bareFrames, 0.95)));
            uiPass = TimeUiPass(play);
            game.AddRange(gameFrames);
            bare.AddRange(bareFrames);
        }

        Console.WriteLine($"parking level {level} (the busiest), driven by the autopilot; {bodies} bodies in the simulation");
        Console.WriteLine(drive);
        Console.WriteLine($"warmed up on {warmScenes} fresh scenes until the JIT compiled nothing new; {Rounds} fresh scenes × {MeasuredFrames} frames at 60 frames/s, 50 physics steps/s; the game's frame and the bare world's steps interleaved frame by frame");
        Console.WriteLine($"game frame (engine, game hooks, physics): p50 {Stats.Percentile(game, 0.5):F1} µs, p95 {Stats.Percentile(game, 0.95):F1} µs");
        Console.WriteLine($"bare Aether world, same steps:           p50 {Stats.Percentile(bare, 0.5):F1} µs, p95 {Stats.Percentile(bare, 0.95):F1} µs");
        foreach (var (g, b) in roundP95)
            Console.WriteLine($"  round p95: game {g:F1} µs, bare {b:F1} µs, ratio {g / b:F2}");
        var gameP95 = Stats.Median(roundP95.Select(static r => r.Game));
        var bareP95 = Stats.Median(roundP95.Select(static r => r.Bare));
        var (gameP50, bareP50) = (Stats.Median(game), Stats.Median(bare));
        Console.WriteLine($"of the game frame, the UI's pass (visible elements, pointer, focus): {uiPass:F1} µs");
        return new Reading(
            [new("p95", gameP95 / bareP95, "×"), new("p50", gameP50 / bareP50, "×")],
            $"bare Aether; game {gameP95:F1} / {gameP50:F1} µs, bare {bareP95:F1} / {bareP50:F1} µs at p95 / p50");
    }

    /// <summary>
    /// Plays the stretch of the route that is measured, in fresh scenes, the bare world's steps beside
    /// it, until the JIT has settled on optimised code for it: a few seconds, and then until two scenes
    /// in a row compile nothing new. One long scene would not do: its car soon parks, and the hooks of
    /// the drive (the arrows, the autopilot, the tyres) would go cold and be measured in their first,
    /// unoptimised code. Returns how many scenes it took.
    /// </summary>
    private static int WarmUp()
    {
        var clock = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        var quiet = 0;
        var scene = 0;
        for (; quiet < 2 || clock.Elapsed.TotalSeconds < WarmupSeconds; scene++)
        {
            using var play = new ParkingPlay();
            var copy = BareWorld.Of(play.Engine.Physics.Simulation);
            var dt = (float)play.Engine.Time.FixedDeltaTime;
            for (var i = 0; i < WarmupFrames + MeasuredFrames; i++)
            {
                copy.Follow();
                play.Engine.RunFrame(play.FrameDelta);
                copy.World.Step(dt);
            }
            var now = JitInfo.GetCompiledMethodCount();
            quiet = now == compiled ? quiet + 1 : 0;
            compiled = now;
        }
        return scene;
    }

    /// <summary>
    /// What the frame's UI pass costs in this scene (median of rounds): the walk for the visible
    /// elements, the pointer and the focus. With no input it changes nothing, so it can be repeated.
    /// </summary>
    private static double TimeUiPass(ParkingPlay play)
    {
        var rounds = new List<double>();
        for (var round = 0; round < 21; round++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < 200; i++)
                play.Engine.Ui.DispatchPointer();
            rounds.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds / 200);
        }
        return Stats.Median(rounds);
    }
}
