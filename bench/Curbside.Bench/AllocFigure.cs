using System.Diagnostics;
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Ui;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// Managed bytes allocated per frame of play on the frame's thread: the busiest parking level driven
/// by the autopilot, with the window's drawing (scene and UI) when a display is there (run it under
/// Xvfb). Measured in a child process with tiered PGO on and in one with it off, since what the
/// optimising JIT removes (boxed enumerators, for one) shows only without it. The frames that
/// allocate at all are counted too: in steady play only events do, such as Aether making a contact
/// object the first time more pairs touch at once than before.
/// </summary>
internal static class AllocFigure
{
    private const double WarmupSeconds = 3;
    private const int MeasuredFrames = 1200;
    private const int SettleFrames = 120;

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
        var window = OpenWindow();
        try
        {
            // Tiered compilation settles on a first scene played for a few seconds; a fresh one is
            // then measured while its car drives the route, as a player's would.
            using (var warm = new ParkingPlay())
                Play(warm, window, WarmupSeconds, measuredFrames: 0);
            using var play = new ParkingPlay();
            return Play(play, window, settleSeconds: 0, MeasuredFrames);
        }
        finally
        {
            if (window)
                Raylib.CloseWindow();
        }
    }

    private static string Play(ParkingPlay play, bool window, double settleSeconds, int measuredFrames)
    {
        using var scene = window ? new SceneRenderer(play.Engine.Log) : null;
        using var ui = window ? new UiRenderer(play.Engine.Log) : null;
        // Bytes of the simulation, the 3D drawing and the UI drawing, and the frames that made any.
        var parts = new long[3];
        var allocatingFrames = 0;
        void Frame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(before);
            if (GC.GetAllocatedBytesForCurrentThread() != before)
                allocatingFrames++;
        }
        void Step(long before)
        {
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
        // At least a couple of seconds of play first: the level is up and the car on its way.
        var settle = Stopwatch.StartNew();
        var settleFrames = 0;
        while (settle.Elapsed.TotalSeconds < settleSeconds || settleFrames < SettleFrames)
        {
            Frame();
            settleFrames++;
        }
        if (measuredFrames == 0)
            return "";
        Array.Clear(parts);
        allocatingFrames = 0;
        var from = play.Autopilot.Transform.Position;
        var start = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measuredFrames; i++)
            Frame();
        var perFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - start) / measuredFrames;
        Console.WriteLine($"parking level {play.Level.Number}, {measuredFrames} frames measured after {settleFrames}, {(window ? "simulation and drawing" : "simulation only (no display)")}; the car drove {Vector3.Distance(from, play.Autopilot.Transform.Position):F1} m meanwhile; {allocatingFrames} of the {measuredFrames} frames allocated anything");
        if (window)
            Console.WriteLine($"per frame: simulation {parts[0] / (double)measuredFrames:F1} B, 3D drawing {parts[1] / (double)measuredFrames:F1} B, UI drawing {parts[2] / (double)measuredFrames:F1} B");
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
