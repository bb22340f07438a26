using System.Diagnostics;
using System.Globalization;
using Curbside.Desktop;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Ui;
using Curbside.Game;
using Curbside.Game.Coach;
using Curbside.Game.Modes.Drift;
using Curbside.Game.Modes.School;
using Curbside.Game.Traffic;
using Curbside.Game.Weather;
using Curbside.Platform.Core;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// Managed bytes allocated per frame on the frame's thread in the scenes a player meets, each run
/// as the window runs it (input poll, engine frame, 3D view, UI) when a display is there (run it
/// under Xvfb): the busiest parking level with its sensors beeping, a city level with its traffic
/// out, a drift course while the car drifts, a lesson while its caption types, and the parking
/// level under each weather that fills the air. Measured in a child process with tiered PGO on and
/// in one with it off, since what the optimising JIT removes (boxed enumerators, for one) shows
/// only without it. The frames that allocate at all are counted too. The judged value is the worst scene.
/// </summary>
internal static class AllocFigure
{
    private const double WarmupSeconds = 3;
    private const int MeasuredFrames = 1200;
    private const double SettleSeconds = 2;

    public const string InProcess = "alloc-here";

    private static readonly WeatherKind[] s_weathers =
        [WeatherKind.Rainy, WeatherKind.Snow, WeatherKind.Dust, WeatherKind.Autumn, WeatherKind.Underwater];

    private static IEnumerable<Scene> Scenes()
    {
        yield return new("parking 17", () => new ParkingPlay(), Beeps);
        // The city's traffic is let out 3 s into the level.
        yield return new("city 3", () => Start(SceneNames.Driving, mode: 2, level: 3), static e => () => $"{TrafficOut(e)} traffic cars out", SettleSeconds: 5);
        yield return new("drift 1", () => Start(SceneNames.Drift, mode: 3, level: 1), static e => Meanwhile(e, "frames drifted", static e => e.FindObjectOfType<drift_collision>()?.driftScoreVal ?? 0));
        yield return new("school lesson 1", () => Start(SceneNames.Driving, mode: 1, level: 1), static e => Meanwhile(e, "caption letters typed", LettersTyped));
        foreach (var weather in s_weathers)
            yield return new($"parking 17 {weather}", () => new ParkingPlay(weather), Beeps);
    }

    private static Func<string> Beeps(Engine engine) =>
        Meanwhile(engine, "sensor beeps", static e => e.FindObjectOfType<ParkingSensors>()?.Beeps ?? 0);

    /// <summary>How much a running count grew from now to when the returned text is read.</summary>
    private static Func<string> Meanwhile(Engine engine, string what, Func<Engine, int> count)
    {
        var before = count(engine);
        return () => $"{count(engine) - before} {what} meanwhile";
    }

    public static Reading Run()
    {
        var values = new List<Measure>();
        var worst = (PerFrame: -1.0, Where: "");
        var parts = new List<string>();
        foreach (var pgo in new[] { true, false })
        {
            var name = pgo ? "PGO on" : "PGO off";
            var start = new ProcessStartInfo(Environment.ProcessPath!, InProcess) { RedirectStandardOutput = true };
            start.Environment["DOTNET_TieredPGO"] = pgo ? "1" : "0";
            using var child = Process.Start(start)!;
            var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            child.WaitForExit();
            if (lines.Length == 0 || child.ExitCode != 0)
                throw new InvalidOperationException($"{InProcess} ended (exit {child.ExitCode}) without its reading");
            foreach (var line in lines[..^1])
                Console.WriteLine($"{name}: {line}");
            // The child's last line: "<bytes> B/frame at most (<scene>)".
            var most = double.Parse(lines[^1].Split(' ')[0], CultureInfo.InvariantCulture);
            values.Add(new(name, most, " B/frame", 1));
            if (most > worst.PerFrame)
                worst = (most, $"{lines[^1][(lines[^1].IndexOf('(') + 1)..^1]}, {name}");
            parts.Add($"{name} {lines[^1]}");
        }
        return new Reading(values, $"the worst scene ({worst.Where}); {string.Join(", ", parts)}");
    }

    /// <summary>This process alone; the last line is the most bytes per frame any scene took, and which.</summary>
    public static string Here()
    {
        var window = OpenWindow();
        try
        {
            var worst = (PerFrame: -1.0, Name: "");
            foreach (var scene in Scenes())
            {
                var perFrame = Measure(scene, window);
                if (perFrame > worst.PerFrame)
                    worst = (perFrame, scene.Name);
            }
            return string.Create(CultureInfo.InvariantCulture, $"{worst.PerFrame:F1} B/frame at most ({worst.Name})");
        }
        finally
        {
            if (window)
                Raylib.CloseWindow();
        }
    }

    private static double Measure(Scene scene, bool window)
    {
        // Tiered compilation settles on a first run of the scene played for a few seconds; a fresh
        // one is then measured while it plays, as a player's would.
        using (var warm = scene.Open())
        using (var warmFrame = OpenFrame(warm, window))
            Play(warm, warmFrame, WarmupSeconds, stopwatch: true);
        using var play = scene.Open();
        using var frame = OpenFrame(play, window);
        var settle = Play(play, frame, scene.SettleSeconds, stopwatch: false);
        var doing = scene.Watch(play.Engine);
        var measured = Play(play, frame, MeasuredFrames * play.FrameDelta, stopwatch: false);
        var perFrame = measured.Total / (double)MeasuredFrames;
        var n = (double)MeasuredFrames;
        var drawing = window ? string.Create(CultureInfo.InvariantCulture, $" (simulation {measured.Simulation / n:F1}, 3D drawing {measured.Scene / n:F1}, UI drawing {measured.Ui / n:F1})") : " (simulation only: no display)";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{scene.Name}: {perFrame:F1} B/frame{drawing}; {measured.AllocatingFrames} of {MeasuredFrames} frames allocated, after {settle.Frames} settling; {doing()}"));
        return perFrame;
    }

    /// <summary>Plays frames for a span of game time, or of wall time when warming up, and weighs what each stage allocated.</summary>
    private static Bytes Play(IPlay play, WindowFrame? frame, double seconds, bool stopwatch)
    {
        var bytes = new Bytes();
        var clock = Stopwatch.StartNew();
        var frames = (int)Math.Round(seconds / play.FrameDelta);
        for (var i = 0; stopwatch ? clock.Elapsed.TotalSeconds < seconds : i < frames; i++)
        {
            var start = GC.GetAllocatedBytesForCurrentThread();
            if (frame is null)
            {
                play.Engine.RunFrame(play.FrameDelta);
                bytes.Simulation += GC.GetAllocatedBytesForCurrentThread() - start;
            }
            else
            {
                frame.Simulate(play.FrameDelta);
                var simulated = GC.GetAllocatedBytesForCurrentThread();
                Raylib.BeginDrawing();
                frame.DrawScene(1280, 720);
                var drawn = GC.GetAllocatedBytesForCurrentThread();
                frame.DrawUi(1280);
                Raylib.EndDrawing();
                bytes.Simulation += simulated - start;
                bytes.Scene += drawn - simulated;
                bytes.Ui += GC.GetAllocatedBytesForCurrentThread() - drawn;
            }
            bytes.Frames++;
            if (GC.GetAllocatedBytesForCurrentThread() != start)
                bytes.AllocatingFrames++;
        }
        return bytes;
    }

    private static WindowFrame? OpenFrame(IPlay play, bool window) =>
        window ? new WindowFrame(play.Engine, new SceneRenderer(play.Engine.Log), new VignettePainter(), new UiRenderer(play.Engine.Log)) : null;

    private static ModePlay Start(string sceneName, int mode, int level) =>
        new(new StartOptions { Scene = sceneName, Mode = mode, Level = level, Autopilot = true });

    private static int TrafficOut(Engine engine) =>
        engine.FindObjectOfType<CityTraffic>() is { IsActiveAndEnabled: true } traffic ? traffic.Drivers.Count : 0;

    private static int LettersTyped(Engine engine)
    {
        var typed = 0;
        foreach (var typing in engine.FindObjectsOfType<typewriterUI>(includeInactive: true))
            typed += typing.Typed;
        return typed;
    }

    private static bool OpenWindow()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Curbside bench");
        return Raylib.IsWindowReady();
    }

    /// <param name="Watch">Starts watching, as the measured frames begin, what shows the scene does what it is measured for; the text says it when they end.</param>
    private sealed record Scene(string Name, Func<IPlay> Open, Func<Engine, Func<string>> Watch, double SettleSeconds = SettleSeconds);

    private sealed class Bytes
    {
        public long Simulation;
        public long Scene;
        public long Ui;
        public int Frames;
        public int AllocatingFrames;

        public long Total => Simulation + Scene + Ui;
    }
}
