/*
 * Runs the built game under Xvfb and checks what a player would be left with: the exit code, the
 * log, the stored progress and the pixels of a screenshot. Most tests let the game end itself
 * through --screenshot and --after; the signal test gives neither, so it waits for the log to show
 * an open window and then stops the game from outside. Screenshots are loaded back with Raylib,
 * whose images are unmanaged memory, so each one is unloaded in a finally block.
 */
using Curbside.Desktop.Audio;
using Raylib_cs;

namespace Curbside.Desktop.Tests.Window;

/// <summary>The real executable in a real (virtual) window: it draws, saves, and ends cleanly.</summary>
[Collection(GameProcess.Collection)]
public class WindowSmokeTests
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(120);

    [XvfbFact]
    public void The_game_draws_the_yard_saves_a_screenshot_and_quits_with_progress_stored()
    {
        using var folder = new TempFolder();
        var shot = folder.File("shot.png");

        // --level writes the chosen level into the store, so there is progress to keep.
        using var game = GameProcess.Start("--data-dir", folder.Path, "--scene", "Showcase", "--level", "3", "--screenshot", shot, "--after", "2");
        var (exit, output) = game.WaitForExit(s_timeout);

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.True(File.Exists(shot), $"no screenshot:\n{output}");
        AssertLooksDrawn(shot);
        Assert.True(File.Exists(folder.File("progress.db")), "the store was not flushed on quitting");
        var log = File.ReadAllText(Path.Combine(folder.Path, "logs", "curbside.log"));
        Assert.Contains($"Saved screenshot {shot}", log);
        Assert.DoesNotContain("[error]", log);
        // No --size is given, so this is the game's own choice of window on a virtual screen that
        // is also 1280x720. The version comes from a second, short run of the same build.
        Assert.Contains($"Curbside {PrintedVersion()} in a 1280x720 window", log);
        // Asking for a device where there is none makes ALSA print dozens of lines.
        Assert.DoesNotContain("ALSA lib", output);
        // The silent-run message is expected only where the probe finds no sound device, so the
        // test also passes on a machine that has one.
        if (!SoundDeviceProbe.ThisMachine.Found())
            Assert.Contains("No sound card or sound server found; the game runs silent.", log);
    }

    [XvfbFact]
    public void A_screenshot_that_cannot_be_written_says_why_and_fails_the_run()
    {
        using var folder = new TempFolder();

        // No file can be made in /proc, not even by root.
        using var game = GameProcess.Start("--data-dir", folder.Path, "--scene", "Showcase", "--screenshot", "/proc/curbside-shot", "--after", "0.3");
        var (exit, output) = game.WaitForExit(s_timeout);

        Assert.True(exit == 1, $"exit code {exit}:\n{output}");
        // The game adds .png to the name it was given. Single also fails if the reason is printed
        // twice.
        var line = Assert.Single(output.Split('\n'), l => l.Contains("Could not save the screenshot /proc/curbside-shot.png: ", StringComparison.Ordinal));
        Assert.DoesNotContain("could not be written", line);
    }

    [XvfbFact]
    public void A_window_larger_than_the_screen_is_shrunk_to_fit_before_its_first_frame()
    {
        using var folder = new TempFolder();
        var shot = folder.File("big.png");

        using var game = GameProcess.Start("--data-dir", folder.Path, "--scene", "Showcase", "--size", "7680x4320", "--screenshot", shot, "--after", "0.5");
        var (exit, output) = game.WaitForExit(s_timeout);

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        // 1280x720 is the size of VirtualDisplay.Screen, so this message changes if that constant
        // does.
        Assert.Contains("A 7680x4320 window is more than the screen or the graphics card can show; the window is 1280x720.", output);
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [XvfbTheory]
    [InlineData(15, "SIGTERM")]
    [InlineData(1, "SIGHUP")]
    [InlineData(3, "SIGQUIT")]
    public void A_stop_signal_ends_the_game_cleanly_with_progress_flushed(int signal, string name)
    {
        using var folder = new TempFolder();
        var logPath = Path.Combine(folder.Path, "logs", "curbside.log");

        // --level writes the chosen level into the store, so there is progress to flush.
        using var game = GameProcess.Start("--data-dir", folder.Path, "--scene", "Showcase", "--level", "3");
        var deadline = DateTime.UtcNow + s_timeout;
        // Polls the log, which may not exist yet, until it reports the window. A signal sent
        // earlier would test the start-up and not a running game.
        while (!(File.Exists(logPath) && File.ReadAllText(logPath).Contains("window; log at", StringComparison.Ordinal)))
        {
            // A game that has already ended can never write the line, so the wait stops at once
            // instead of lasting the full two minutes.
            if (DateTime.UtcNow >= deadline || game.HasExited)
                Assert.Fail($"the game never opened its window; it printed:\n{game.KillAndReadOutput()}");
            Thread.Sleep(100);
        }
        // Gives the game half a second past the log line, so the signal finds it running its
        // frames.
        Thread.Sleep(500);
        game.Signal(signal);
        var (exit, output) = game.WaitForExit(s_timeout);

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        // The log names the signal, which shows that the game handled it and did not just happen
        // to end.
        Assert.Contains($"Stopping on {name}", File.ReadAllText(logPath));
        Assert.True(File.Exists(folder.File("progress.db")), $"the store was not flushed on {name}");
    }

    private static string PrintedVersion()
    {
        // No display is needed, as --version prints and exits. The output is standard output
        // followed by standard error, so anything printed as an error would end up in the version
        // and fail the caller's log check.
        using var version = GameProcess.StartWithoutXvfb(new Dictionary<string, string?>(), "--version");
        var (exit, output) = version.WaitForExit(s_timeout);
        Assert.True(exit == 0, output);
        return output.Trim();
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
            // Reads every second pixel both ways, a quarter of the image, which is enough for
            // counting areas and saves many calls into Raylib.
            for (var y = 0; y < image.Height; y += 2)
            {
                for (var x = 0; x < image.Width; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Lit means nearly white with a warm lean, as blue may be lower than red.
                    // Dark, below, means the three channels add up to less than 120 of 765.
                    lit += c.R > 235 && c.G > 225 && c.B > 200 ? 1 : 0;
                    dark += c.R + c.G + c.B < 120 ? 1 : 0;
                }
            }
            // A 1280x720 image gives 640 x 360 = 230,400 samples, so more than 115,200 must be
            // dark while just over 200 bright ones are enough for the lamps.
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
            // The minimum size also keeps the steps below above zero: 240 / 36 is 6 and 320 / 64
            // is 5. A step of zero would loop for ever.
            Assert.True(image.Width >= 320 && image.Height >= 240, $"image is {image.Width}x{image.Height}");
            var colours = new HashSet<(byte, byte, byte)>();
            // At 1280x720 both steps are 20 pixels, which gives 36 rows of 64 samples.
            for (var y = 0; y < image.Height; y += image.Height / 36)
            {
                for (var x = 0; x < image.Width; x += image.Width / 64)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            }
            Assert.True(colours.Count >= 40, $"only {colours.Count} distinct colours: the frame looks blank");
            // Both samples lie on the middle column, two pixels in from the edge.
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
