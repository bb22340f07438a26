using Raylib_cs;

namespace Curbside.Desktop.Tests.Window;

/// <summary>The real executable in a real (virtual) window: it draws, saves, and ends cleanly.</summary>
public class WindowSmokeTests
{
    private const int SigTerm = 15;
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(120);

    [XvfbFact]
    public void The_game_draws_the_yard_saves_a_screenshot_and_quits_with_progress_stored()
    {
        using var folder = new TempFolder();
        var shot = folder.File("shot.png");

        using var game = GameProcess.Start("--data-dir", folder.Path, "--scene", "Showcase", "--screenshot", shot, "--after", "2");
        var (exit, output) = game.WaitForExit(s_timeout);

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.True(File.Exists(shot), $"no screenshot:\n{output}");
        AssertLooksDrawn(shot);
        Assert.True(File.Exists(folder.File("progress.db")), "the store was not flushed on quitting");
        var log = File.ReadAllText(Path.Combine(folder.Path, "logs", "curbside.log"));
        Assert.Contains($"Saved screenshot {shot}", log);
        Assert.DoesNotContain("[error]", log);
    }

    [XvfbFact]
    public void An_unknown_scene_is_reported_and_the_start_scene_opens_instead()
    {
        using var folder = new TempFolder();

        using var game = GameProcess.Start("--data-dir", folder.Path, "--scene", "NoSuchYard", "--screenshot", folder.File("s.png"), "--after", "0.5");
        var (exit, output) = game.WaitForExit(s_timeout);

        Assert.True(exit == 0, output);
        var log = File.ReadAllText(Path.Combine(folder.Path, "logs", "curbside.log"));
        Assert.Contains("[error] Scene 'NoSuchYard' couldn't be loaded", log);
        Assert.Contains($"Opening {Curbside.Game.CurbsideGame.StartScene} instead.", log);
    }

    [XvfbFact]
    public void Sigterm_ends_the_game_cleanly_with_progress_flushed()
    {
        using var folder = new TempFolder();
        var logPath = Path.Combine(folder.Path, "logs", "curbside.log");

        // The yard counts its visits in the store, so there is progress to flush.
        using var game = GameProcess.Start("--data-dir", folder.Path, "--scene", "Showcase");
        var deadline = DateTime.UtcNow + s_timeout;
        while (!(File.Exists(logPath) && File.ReadAllText(logPath).Contains("window; log at", StringComparison.Ordinal)))
        {
            Assert.True(DateTime.UtcNow < deadline, "the game never opened its window");
            Thread.Sleep(100);
        }
        Thread.Sleep(500);
        game.Signal(SigTerm, folder.Path);
        var (exit, output) = game.WaitForExit(s_timeout);

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.Contains("Stopping on SIGTERM", File.ReadAllText(logPath));
        Assert.True(File.Exists(folder.File("progress.db")), "the store was not flushed on SIGTERM");
    }

    [XvfbFact]
    public void At_night_the_cars_lamps_glow_out_of_the_dark_garage()
    {
        using var folder = new TempFolder();
        var shot = folder.File("night.png");

        using var game = GameProcess.Start("--data-dir", folder.Path, "--scene", "CarStudio", "--level", "17", "--car", "2", "--screenshot", shot, "--after", "1");
        var (exit, output) = game.WaitForExit(s_timeout);

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        var image = Raylib.LoadImage(shot);
        try
        {
            var lit = 0;
            var dark = 0;
            for (var y = 0; y < image.Height; y += 2)
            {
                for (var x = 0; x < image.Width; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    lit += c.R > 235 && c.G > 225 && c.B > 200 ? 1 : 0;
                    dark += c.R + c.G + c.B < 120 ? 1 : 0;
                }
            }
            var samples = (image.Width / 2) * (image.Height / 2);
            Assert.True(dark > samples / 2, $"the garage is not dark at night: {dark} of {samples} samples");
            Assert.True(lit > 200, $"the headlights do not glow: {lit} bright samples");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A drawn frame has sky, ground and props: many colours, and a top unlike its bottom.</summary>
    private static void AssertLooksDrawn(string png)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.True(image.Width >= 320 && image.Height >= 240, $"image is {image.Width}x{image.Height}");
            var colours = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < image.Height; y += image.Height / 36)
            {
                for (var x = 0; x < image.Width; x += image.Width / 64)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            }
            Assert.True(colours.Count >= 40, $"only {colours.Count} distinct colours: the frame looks blank");
            var top = Raylib.GetImageColor(image, image.Width / 2, 2);
            var bottom = Raylib.GetImageColor(image, image.Width / 2, image.Height - 3);
            Assert.True(top.B > top.R, $"the top of the frame is not sky: {top}");
            Assert.NotEqual((top.R, top.G, top.B), (bottom.R, bottom.G, bottom.B));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
