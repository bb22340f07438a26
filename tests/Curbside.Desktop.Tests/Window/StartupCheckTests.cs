/*
 * Starts the real game as a child process under conditions that stop it or make it fall back, then
 * judges the run by its exit code, its output, its log and the files left behind. Each test hands
 * its own temporary folder to the game as --data-dir, so the logs it reads can only come from that
 * run. The refusal tests start without Xvfb, since they expect no window; the font test needs a
 * virtual display because it takes a screenshot. The log is read only after WaitForExit has
 * returned.
 */
using Curbside.Desktop.Tests.Ui;

namespace Curbside.Desktop.Tests.Window;

/// <summary>What the real executable does when the machine or the command line will not let it start as asked.</summary>
[Collection(GameProcess.Collection)]
public class StartupCheckTests
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(120);

    /// <summary>
    /// The rows are no display variable at all, only a Wayland name, and only an X display number
    /// that no server is expected to answer. All three must end alike, with exit code 1 and the
    /// same advice, so a variable that is merely set does not count as a display.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(null, "wayland-0")]
    [InlineData(":9876", null)]
    public void Without_a_display_the_game_says_so_and_how_to_run_it_under_xvfb(string? display, string? wayland)
    {
        using var folder = new TempFolder();

        using var game = GameProcess.StartWithoutXvfb(
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland },
            "--data-dir", folder.Path);
        var (exit, output) = game.WaitForExit(s_timeout);

        Assert.True(exit == 1, $"exit code {exit}:\n{output}");
        Assert.Contains("[error] no display found", output);
        Assert.Contains("xvfb-run -a dotnet run --project src/Curbside.Desktop", output);
        Assert.Contains("no display found", File.ReadAllText(Path.Combine(folder.Path, "logs", "curbside.log")));
    }

    /// <summary>
    /// Both display variables are null, so exit code 1 is expected here just as in the display test
    /// and says nothing about the link. The link is judged by the reported line and by the
    /// untouched file it points to.
    /// </summary>
    [Theory]
    [InlineData("startup.jitprofile", "is not kept (a link is in its place")]
    [InlineData("curbside.log", "Could not open the log file")]
    public void A_link_in_the_state_folder_is_refused_with_one_line_and_what_it_points_to_is_left_alone(string name, string line)
    {
        using var folder = new TempFolder();
        using var outside = new TempFolder();
        var path = Path.Combine(folder.Path, "logs", name);
        // The game has not run yet, so the logs folder must be made here before a link can be put
        // in it.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        OddFiles.LinkToAFileOutside(path, outside.File("player's file.txt"), "the player's own words");

        using var game = GameProcess.StartWithoutXvfb(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, "--data-dir", folder.Path);
        var (exit, output) = game.WaitForExit(s_timeout);

        Assert.True(exit == 1, $"exit code {exit}:\n{output}");
        // Exactly one line may hold both the text and the path: a missing report fails, and so
        // does a repeated one.
        Assert.Single(output.Split('\n'), l => l.Contains(line, StringComparison.Ordinal) && l.Contains(path, StringComparison.Ordinal));
        Assert.Equal("the player's own words", File.ReadAllText(outside.File("player's file.txt")));
        // The target's folder must still hold just that one file, so nothing was written beside it
        // through the link either.
        Assert.Equal([outside.File("player's file.txt")], Directory.GetFiles(outside.Path));
    }

    [Theory]
    [InlineData("NoSuchYard", "'NoSuchYard' is not a scene")]
    [InlineData("", "--scene needs a scene name")]
    public void A_bad_scene_is_refused_before_the_window_opens(string scene, string message)
    {
        using var folder = new TempFolder();

        // No display is given: a window that opened would fail differently.
        using var game = GameProcess.StartWithoutXvfb(new Dictionary<string, string?> { ["DISPLAY"] = null }, "--data-dir", folder.Path, "--scene", scene);
        var (exit, output) = game.WaitForExit(s_timeout);

        Assert.NotEqual(0, exit);
        Assert.Contains(message, output);
        Assert.Contains(Curbside.Game.CurbsideGame.StartScene, output);
        // The scene name has to be checked before the display and before anything is written: the
        // data folder stays empty, without even a logs folder.
        Assert.DoesNotContain("no display found", output);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
    }

    [XvfbFact]
    public void A_damaged_font_in_the_players_folder_is_passed_over_for_the_next_one()
    {
        using var folder = new TempFolder();
        // HOME is set to this "home" folder below, which makes .local/share/fonts inside it the
        // player's own font folder for the child process.
        var fonts = Directory.CreateDirectory(Path.Combine(folder.Path, "home", ".local", "share", "fonts")).FullName;
        var damaged = Path.Combine(fonts, "DejaVuSans.ttf");
        var whole = File.ReadAllBytes(FontFiles.DejaVuSans);
        // The first third of a real font keeps a valid beginning but loses the data after it, so
        // the file is found and opened as a font and fails only when it is used.
        File.WriteAllBytes(damaged, whole[..(whole.Length / 3)]);
        var shot = folder.File("shot.png");

        using var game = GameProcess.Start(
            new Dictionary<string, string?> { ["HOME"] = Path.Combine(folder.Path, "home") },
            "--data-dir", folder.Path, "--scene", "Showcase", "--screenshot", shot, "--after", "0.5");
        var (exit, output) = game.WaitForExit(s_timeout);

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.True(File.Exists(shot), output);
        var log = File.ReadAllText(Path.Combine(folder.Path, "logs", "curbside.log"));
        // The first check proves that the damaged file was tried and rejected, the second that the
        // search went on to another font file instead of ending at the built-in one.
        Assert.Contains($"UI fonts: {damaged} cannot be used (", log);
        Assert.DoesNotContain("built-in font", log);
    }
}
