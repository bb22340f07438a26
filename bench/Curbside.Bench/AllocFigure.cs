using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Ui;
using Curbside.Game.Weather;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// Managed bytes allocated per frame of play on the frame's thread: the busiest parking level driven
/// by the autopilot, with the window's drawing (scene and UI) when a display is there (run it under
/// Xvfb). Measured in a child process with tiered PGO on and in one with it off, since what the
/// optimising JIT removes (boxed enumerators, for one) shows only without it. The frames that
/// allocate at all are counted too: in steady play only events do, such as Aether making a contact
/// object the first time more pairs touch at once than before. The weather figure measures the same
/// play under each weather that fills the air (rain, snow, dust, leaves, the sea's bubbles and caustics).
/// </summary>
internal static class AllocFigure
{
    private const double WarmupSeconds = 3;
    private const int MeasuredFrames = 1200;
    private const int SettleFrames = 120;

    public const string InProcess = "alloc-here";
    public const string InProcessWeather = "weather-alloc-here";

    private static readonly WeatherKind[] s_weathers =
        [WeatherKind.Rainy, WeatherKind.Snow, WeatherKind.Dust, WeatherKind.Autumn, WeatherKind.Underwater];

    public static Reading Run() => InChildren(InProcess);

    public static Reading RunWeather() => InChildren(InProcessWeather);

    private static Reading InChildren(string inProcess)
    {
        var values = new List<Measure>();
        var drawn = "";
        foreach (var pgo in new[] { "1", "0" })
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!, inProcess) { RedirectStandardOutput = true };
            start.Environment["DOTNET_TieredPGO"] = pgo;
            using var child = Process.Start(start)!;
            var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            child.WaitForExit();
            if (lines.Length == 0 || child.ExitCode != 0)
                throw new InvalidOperationException($"{inProcess} ended (exit {child.ExitCode}) without its reading");
            foreach (var line in lines[..^1])
                Console.WriteLine($"PGO {(pgo == "1" ? "on" : "off")}: {line}");
            // The child's last line is its bytes per frame, a number and its unit.
            values.Add(new($"PGO {(pgo == "1" ? "on" : "off")}", double.Parse(lines[^1].Split(' ')[0], CultureInfo.InvariantCulture), " B/frame", 1));
            drawn = lines[^1].Contains("drawn", StringComparison.Ordinal) ? "scene and UI drawn" : "simulation only (no display)";
        }
        return new Reading(values, drawn);
    }

    /// <summary>This process alone; the last line is the bytes per frame.</summary>
    public static string Here() => InWindow(window => Measure(window, weather: null));

    /// <summary>This process alone, once per weather; the last line is the most bytes per frame any of them took.</summary>
    public static string HereWeather() => InWindow(window =>
    {
        var most = 0.0;
        foreach (var weather in s_weathers)
        {
            var perFrame = double.Parse(Measure(window, weather).Split(' ')[0], CultureInfo.InvariantCulture);
            Console.WriteLine($"{weather}: {perFrame:F1} B/frame");
            most = Math.Max(most, perFrame);
        }
        return string.Create(CultureInfo.InvariantCulture, $"{most:F1} B/frame at most, {(window ? "drawn" : "simulation only")}");
    });

    private static string InWindow(Func<bool, string> measure)
    {
        var window = OpenWindow();
        try
        {
            return measure(window);
        }
        finally
        {
            if (window)
                Raylib.CloseWindow();
        }
    }

    private static string Measure(bool window, WeatherKind? weather)
    {
        // Tiered compilation settles on a first scene played for a few seconds; a fresh one is
        // then measured while its car drives the route, as a player's would.
        using (var warm = new ParkingPlay(weather))
            Play(warm, window, WarmupSeconds, measuredFrames: 0);
        using var play = new ParkingPlay(weather);
        return Play(play, window, settleSeconds: 0, MeasuredFrames);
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
        return string.Create(CultureInfo.InvariantCulture, $"{perFrame:F1} B/frame, {(window ? "drawn" : "simulation only")}");
    }

    private static bool OpenWindow()
    {
        if (!Display.Present)
            return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Curbside bench");
        return Raylib.IsWindowReady();
    }
}
