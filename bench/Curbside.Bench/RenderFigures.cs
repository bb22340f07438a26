using System.Diagnostics;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Ui;
using Curbside.Game.Scenes;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Raylib_cs;
using GameCamera = Curbside.Platform.Rendering.Camera;

namespace Curbside.Bench;

/// <summary>
/// What the renderer costs per frame in the parking scene, levels 1 and 17: gathering what to
/// draw (headless), and a whole drawn frame in a window (run it under Xvfb where there is no display).
/// Under Mesa's software GL, <c>LP_NUM_THREADS=0</c> rasterises on the drawing thread, which keeps
/// other work on a busy machine out of the frame figure.
/// </summary>
internal static class RenderFigures
{
    private const double WarmupSeconds = 2;

    private static readonly int[] s_levels = [1, 17];

    public static Reading Collect()
    {
        var values = new List<Measure>();
        foreach (var level in s_levels)
        {
            using var scene = HeldScene.Parking(level);
            var lists = new DrawLists();
            void Gather()
            {
                lists.Collect(scene.Engine);
                GameCamera.Main(scene.Engine);
            }
            // Long enough for the JIT to settle on optimised code; a count of calls alone varies run to run.
            var warmup = Stopwatch.StartNew();
            while (warmup.Elapsed.TotalSeconds < WarmupSeconds)
                Gather();
            const int calls = 500;
            var median = MedianOfRounds(31, () =>
            {
                for (var i = 0; i < calls; i++)
                    Gather();
            }) / calls;
            var drawn = lists.Static.Count + lists.Opaque.Length + lists.Translucent.Length;
            Console.WriteLine($"level {level}: {scene.Engine.Lifecycle.Components.Count} components, {drawn} renderers drawn; gathering them and the camera: {median * 1e6:F2} µs (median)");
            values.Add(new($"level {level}", median * 1e6, " µs"));
        }
        return new Reading(values);
    }

    public static Reading Frame()
    {
        if (!Display.Present)
            return Display.Absent;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Curbside bench");
        if (!Raylib.IsWindowReady())
            return Reading.NotRun("the window did not open");
        try
        {
            var values = new List<Measure>();
            foreach (var level in s_levels)
            {
                using var scene = HeldScene.Parking(level);
                using var renderer = new SceneRenderer(scene.Engine.Log);
                using var ui = new UiRenderer(scene.Engine.Log);
                var frames = new List<double>();
                var draws = new List<double>();
                for (var i = 0; i < 400; i++)
                {
                    var start = Stopwatch.GetTimestamp();
                    scene.Engine.RunFrame(1.0 / 60);
                    Raylib.BeginDrawing();
                    var drawStart = Stopwatch.GetTimestamp();
                    renderer.Draw(scene.Engine, 1280, 720);
                    var drawEnd = Stopwatch.GetTimestamp();
                    ui.Draw(scene.Engine);
                    Raylib.EndDrawing();
                    if (i < 100)
                        continue;
                    frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    draws.Add(Stopwatch.GetElapsedTime(drawStart, drawEnd).TotalMilliseconds);
                }
                Console.WriteLine($"level {level}: whole frame {Stats.Median(frames):F3} ms, 3D draw call time {Stats.Median(draws):F3} ms (medians of {frames.Count} frames)");
                values.Add(new($"level {level}", Stats.Median(frames), " ms", 3));
            }
            return new Reading(values);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static double MedianOfRounds(int rounds, Action round)
    {
        var seconds = new List<double>(rounds);
        for (var i = 0; i < rounds; i++)
        {
            var start = Stopwatch.GetTimestamp();
            round();
            seconds.Add(Stopwatch.GetElapsedTime(start).TotalSeconds);
        }
        return Stats.Median(seconds);
    }
}
