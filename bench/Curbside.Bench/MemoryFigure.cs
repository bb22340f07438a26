namespace Curbside.Bench;

/// <summary>
/// Resident memory of the installed release (<see cref="ReleaseBuild"/>) against a bare Raylib
/// program published the same way, read as each saves its frame: at the first frame of parking
/// level 1 (a first launch, interleaved pairs, medians), and after five minutes of city 5 driven by
/// the autopilot, beside the bare program holding its window open as long. The launcher has no
/// speed-up, so those five minutes are real time, the two programs side by side; CURBSIDE_HOLD_SECONDS
/// shortens them for a quick look. Run it under xvfb-run.
/// </summary>
internal static class MemoryFigure
{
    private const int Pairs = 5;
    private const double HoldSeconds = 300;

    public static Reading Run()
    {
        if (!Display.Present)
            return Display.Absent;
        using var release = ReleaseBuild.Publish();
        var dir = Path.Combine(Path.GetTempPath(), "curbside-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            Console.WriteLine(release.Say);
            var shot = Path.Combine(dir, "game.png");
            string[] bare = [Path.Combine(dir, "bare.png")];
            var quick = TimeSpan.FromSeconds(60);
            var games = new List<ChildRun>();
            var bares = new List<ChildRun>();
            for (var pair = 0; pair < Pairs; pair++)
            {
                string[] level = ["--verbose", "--data-dir", Path.Combine(dir, $"fresh-{pair}"), "--screenshot", shot, "--after", "0", "--level", "1"];
                if (pair % 2 == 0)
                    games.Add(ChildRun.ToLine(release.Game, level, SavedLine.Game, quick));
                bares.Add(ChildRun.ToLine(release.Bare, bare, SavedLine.Bare, quick));
                if (pair % 2 != 0)
                    games.Add(ChildRun.ToLine(release.Game, level, SavedLine.Game, quick));
            }
            var (g, b) = (Stats.Median(games.Select(r => r.ResidentMiB)), Stats.Median(bares.Select(r => r.ResidentMiB)));
            Console.WriteLine($"--level 1, first frame: game {g:F0} MiB (peak {Stats.Median(games.Select(r => r.PeakMiB)):F0}), "
                              + $"bare Raylib {b:F0} MiB (peak {Stats.Median(bares.Select(r => r.PeakMiB)):F0}), ratio {g / b:F2}; medians of {Pairs} pairs");

            var hold = Environment.GetEnvironmentVariable("CURBSIDE_HOLD_SECONDS") is { } text && double.TryParse(text, out var s) ? s : HoldSeconds;
            var slack = TimeSpan.FromSeconds(hold + 120);
            string[] city = ["--verbose", "--data-dir", Path.Combine(dir, "city"), "--screenshot", shot, "--after", $"{hold}", "--scene", "driving", "--level", "5", "--autopilot"];
            var heldGame = Task.Run(() => ChildRun.ToLine(release.Game, city, SavedLine.Game, slack));
            var heldBare = Task.Run(() => ChildRun.ToLine(release.Bare, [.. bare, $"{hold}"], SavedLine.Bare, slack));
            var (hg, hb) = (heldGame.Result, heldBare.Result);
            Console.WriteLine($"city 5 after {hold:F0} s of autopilot: game {hg.ResidentMiB:F0} MiB (peak {hg.PeakMiB:F0}), "
                              + $"bare Raylib held as long {hb.ResidentMiB:F0} MiB (peak {hb.PeakMiB:F0}), ratio {hg.ResidentMiB / hb.ResidentMiB:F2}; one run each, side by side");
            return new Reading(
                [new("--level 1 first frame", g / b, "×"), new($"city 5 after {hold:F0} s", hg.ResidentMiB / hb.ResidentMiB, "×")],
                $"{g:F0} vs {b:F0} MiB and {hg.ResidentMiB:F0} vs {hb.ResidentMiB:F0} MiB resident; {release.Say}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
