using System.Diagnostics;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Ui;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// Managed bytes allocated per frame of play on the frame's thread: the busiest parking level driven
/// by the autopilot, with the window's drawing (scene and UI) when a display is there (run it under
/// Xvfb). Measured in a child process with tiered PGO on and in one with it off, since what the
/// optimising JIT removes (boxed enumerators, for one) shows only without it.
/// </summary>
internal static class AllocFigure
{
    private const double WarmupSeconds = 3;
    private const int MeasuredFrames = 1200;

    public const string InProcess = "alloc-here";

    public static string Run()
    {
        var parts = new List<string>();
        foreach (var pgo in new[] { "1", "0" })
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!, InProcess) { RedirectStandardOutput = true };
            start.Environment["DOTNET_TieredPGO"] = pgo;
            using var child = Process.Start(start)!;
            var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            child.WaitForExit();
            foreach (var line in lines[..^1])
                Console.WriteLine($"PGO {(pgo == "1" ? "on" : "off")}: {line}");
            parts.Add($"PGO {(pgo == "1" ? "on" : "off")} {lines[^1]}");
        }
        return $"alloc: {string.Join(", ", parts)}";
    }

    /// <summary>This process alone; the last line is the bytes per frame.</summary>
    public static string Here()
    {
        using var play = new ParkingPlay();
        var window = OpenWindow();
        try
        {
            return Measure(play, window);
        }
        finally
        {
            if (window)
                Raylib.CloseWindow();
        }
    }

    private static string Measure(ParkingPlay play, bool window)
    {
        using var scene = window ? new SceneRenderer(play.Engine.Log) : null;
        using var ui = window ? new UiRenderer(play.Engine.Log) : null;
        // Bytes of the simulation, the 3D drawing and the UI drawing.
        var parts = new long[3];
        void Frame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            play.Engine.RunFrame(play.FrameDelta);
            var simulated = GC.GetAllocatedBytesForCurrentThread();
            parts[0] += simulated - before;
            if (scene is null || ui is null)
                return;
            Raylib.BeginDrawing();
            scene.Draw(play.Engine, 1280, 720);
            var drawn = GC.GetAllocatedBytesForCurrentThread();
            ui.Draw(play.Engine);
            Raylib.EndDrawing();
            parts[1] += drawn - simulated;
            parts[2] += GC.GetAllocatedBytesForCurrentThread() - drawn;
        }
        // Long enough for tiered compilation to settle, as in a few seconds of real play.
        var warmup = Stopwatch.StartNew();
        var warmupFrames = 0;
        while (warmup.Elapsed.TotalSeconds < WarmupSeconds || warmupFrames < 300)
        {
            Frame();
            warmupFrames++;
        }
        Array.Clear(parts);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
            Frame();
        var perFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / MeasuredFrames;
        Console.WriteLine($"parking level {play.Level.Number}, {warmupFrames} frames to warm up, {MeasuredFrames} measured, {(window ? "simulation and drawing" : "simulation only (no display)")}");
        if (window)
            Console.WriteLine($"per frame: simulation {parts[0] / (double)MeasuredFrames:F1} B, 3D drawing {parts[1] / (double)MeasuredFrames:F1} B, UI drawing {parts[2] / (double)MeasuredFrames:F1} B");
        return $"{perFrame:F1} B/frame";
    }

    private static bool OpenWindow()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Curbside bench");
        return Raylib.IsWindowReady();
    }
}
