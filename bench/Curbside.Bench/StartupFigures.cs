using System.Diagnostics;
using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// Process start to the first saved frame of the installed release (<see cref="ReleaseBuild"/>):
/// the default scene and parking level 1, each on a later launch and on a first launch (a fresh
/// data folder every run), against a bare Raylib program published the same way, run in
/// interleaved pairs with medians. Run it under xvfb-run.
/// </summary>
internal static class StartupFigures
{
    private const int Pairs = 15;
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);

    private static readonly (string Name, string[] Arguments)[] s_cases =
    [
        ("plain", []),
        ("--level 1", ["--level", "1"]),
    ];

    public static Reading Ratio()
    {
        if (!Display.Present)
            return Display.Absent;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        using var release = ReleaseBuild.Publish();
        var dir = Path.Combine(Path.GetTempPath(), "curbside-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            Console.WriteLine(release.Say);
            Console.WriteLine($"{Pairs} interleaved pairs per case after one warm-up pair, medians; the first saved frame is the one the screenshot option saves");
            var shot = Path.Combine(dir, "game.png");
            var bareShot = Path.Combine(dir, "bare.png");
            string[] bare = [bareShot];
            var judged = new List<Measure>();
            var details = new List<string>();
            foreach (var (name, arguments) in s_cases)
            {
                var worst = 0.0;
                foreach (var first in new[] { false, true })
                {
                    var run = 0;
                    string[] Game() =>
                    [
                        "--verbose", "--data-dir", Path.Combine(dir, first ? $"fresh-{run++}" : "data"), "--screenshot", shot, "--after", "0", .. arguments,
                    ];
                    Time(release.Bare, bare, SavedLine.Bare);
                    Time(release.Game, Game(), SavedLine.Game);
                    var games = new List<double>();
                    var bares = new List<double>();
                    for (var pair = 0; pair < Pairs; pair++)
                    {
                        var gameFirst = pair % 2 == 0;
                        if (gameFirst)
                            games.Add(Time(release.Game, Game(), SavedLine.Game));
                        bares.Add(Time(release.Bare, bare, SavedLine.Bare));
                        if (!gameFirst)
                            games.Add(Time(release.Game, Game(), SavedLine.Game));
                    }
                    var (g, b) = (Stats.Median(games), Stats.Median(bares));
                    // A busy picture takes longer to compress than the bare program's plain one; that
                    // is the file format's cost, not start-up, so it is shown apart.
                    var (gamePng, barePng) = (EncodeMilliseconds(shot), EncodeMilliseconds(bareShot));
                    var launch = first ? "first launch" : "later launch";
                    Console.WriteLine($"{name}, {launch}: game {g:F0} ms, bare Raylib {b:F0} ms, ratio {g / b:F2}; "
                                      + $"writing the PNG takes {gamePng:F0} / {barePng:F0} ms, without it {(g - gamePng) / (b - barePng):F2}");
                    details.Add($"{name} {launch} {g / b:F2} ({g:F0} vs {b:F0} ms)");
                    worst = Math.Max(worst, g / b);
                }
                judged.Add(new(name, worst, "×"));
            }
            return new Reading(judged, $"the worse of a first and a later launch; {string.Join(", ", details)}; {release.Say}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static double Time(string program, string[] arguments, string savedLine) =>
        ChildRun.ToLine(program, arguments, savedLine, s_timeout).Milliseconds;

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
}
