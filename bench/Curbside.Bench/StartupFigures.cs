using System.Diagnostics;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// Process start to the first saved frame: the game (the default scene, then parking level 1)
/// against a bare Raylib program (<see cref="BareFrame"/>, this bench in its "bare-frame" mode),
/// run in interleaved pairs with medians. Both are .NET programs started the same way, so the
/// runtime's own start is on both sides. Run it under xvfb-run.
/// </summary>
internal static class StartupFigures
{
    private const int Pairs = 15;
    private const double TimeoutSeconds = 60;

    private static readonly (string Name, string[] Arguments)[] s_cases =
    [
        ("default scene", []),
        ("--level 1", ["--level", "1"]),
    ];

    public static Reading Ratio()
    {
        if (!Display.Present)
            return Display.Absent;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var dir = Path.Combine(Path.GetTempPath(), "curbside-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var shot = Path.Combine(dir, "game.png");
            var bareShot = Path.Combine(dir, "bare.png");
            var game = Path.Combine(AppContext.BaseDirectory, "curbside");
            var bench = Environment.ProcessPath!;
            string[] bare = ["bare-frame", bareShot];
            Console.WriteLine($"{Pairs} interleaved pairs per case after one warm-up pair, medians; the first saved frame is the one the screenshot option saves");
            var values = new List<Measure>();
            var details = new List<string>();
            foreach (var (name, arguments) in s_cases)
            {
                // Verbose, as the console shows the saved frame's line only then.
                string[] gameArguments = ["--data-dir", Path.Combine(dir, "data"), "--verbose", "--screenshot", shot, "--after", "0", .. arguments];
                TimeToLine(bench, bare, BareFrame.SavedLine);
                TimeToLine(game, gameArguments, "Saved screenshot");
                var games = new List<double>();
                var bares = new List<double>();
                for (var pair = 0; pair < Pairs; pair++)
                {
                    var gameFirst = pair % 2 == 0;
                    if (gameFirst)
                        games.Add(TimeToLine(game, gameArguments, "Saved screenshot"));
                    bares.Add(TimeToLine(bench, bare, BareFrame.SavedLine));
                    if (!gameFirst)
                        games.Add(TimeToLine(game, gameArguments, "Saved screenshot"));
                }
                var (g, b) = (Stats.Median(games), Stats.Median(bares));
                // A busy picture takes longer to compress than the bare program's plain one; that
                // is the file format's cost, not start-up, so it is shown apart.
                var (gamePng, barePng) = (EncodeMilliseconds(shot), EncodeMilliseconds(bareShot));
                Console.WriteLine($"{name}: game {g:F0} ms, bare Raylib {b:F0} ms, ratio {g / b:F2}; "
                                  + $"writing the PNG takes {gamePng:F0} / {barePng:F0} ms, without it {(g - gamePng) / (b - barePng):F2}");
                values.Add(new(name, g / b, "×"));
                details.Add($"{name} {g:F0} vs {b:F0} ms, {(g - gamePng) / (b - barePng):F2}× without the PNG");
            }
            return new Reading(values, $"bare Raylib; {string.Join(", ", details)}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The median time Raylib takes to write the picture again as a PNG.</summary>
    private static double EncodeMilliseconds(string png)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            var copy = Path.ChangeExtension(png, ".again.png");
            var times = new List<double>();
            for (var i = 0; i < 7; i++)
            {
                var start = Stopwatch.GetTimestamp();
                Raylib.ExportImage(image, copy);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            return Stats.Median(times);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Milliseconds from starting the program to the line on its output that says the frame is saved.</summary>
    private static double TimeToLine(string program, string[] arguments, string savedLine)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        var saved = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
        var start = Stopwatch.GetTimestamp();
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.Contains(savedLine, StringComparison.Ordinal) == true)
                saved.TrySetResult(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(TimeSpan.FromSeconds(TimeoutSeconds)))
        {
            process.Kill();
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', arguments)} did not finish in {TimeoutSeconds} s");
        }
        process.WaitForExit();
        if (!saved.Task.IsCompleted)
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', arguments)} ended (exit {process.ExitCode}) without saving a frame");
        return saved.Task.Result;
    }
}
