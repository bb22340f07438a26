/*
 * Runs the game as a separate process with --write-icons and judges it by its exit code, its
 * output and the PNG files it leaves in a temporary folder. One test reads back each size the game
 * declares; the other gives it a target that cannot become a folder.
 */
using Curbside.Desktop.Release;
using Curbside.Desktop.Tests.Window;
using Raylib_cs;

namespace Curbside.Desktop.Tests.Release;

[Collection(GameProcess.Collection)]
public class IconFilesTests
{
    [Fact]
    public void TheGame_WritesItsIconAtEveryThemeSize_WithoutADisplay_AsTheReleaseBuildAsksIt()
    {
        using var folder = new TempFolder();

        using var game = GameProcess.StartWithoutXvfb(new Dictionary<string, string?> { ["DISPLAY"] = null }, "--write-icons", folder.Path);
        var (exit, output) = game.WaitForExit(TimeSpan.FromSeconds(120));

        // The game's output is the failure message, so a failed run explains itself.
        Assert.True(exit == 0, output);
        foreach (var size in GameIcon.Sizes)
        {
            var path = Path.Combine(folder.Path, "hicolor", $"{size}x{size}", "apps", "curbside.png");
            Assert.Contains(path, output);
            var image = Raylib.LoadImage(path);
            try
            {
                Assert.Equal((size, size), (image.Width, image.Height));
                // A rounded tile: clear in the corners, solid inside.
                Assert.Equal(0, Raylib.GetImageColor(image, 0, 0).A);
                // For size 64 this samples pixel (32, 16), in the upper middle and well away from
                // the rounded corners.
                Assert.Equal(255, Raylib.GetImageColor(image, size / 2, size / 4).A);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }

    [Fact]
    public void AFolderThatCannotBeWritten_IsAnErrorLine_AndAFailedExit()
    {
        using var folder = new TempFolder();
        // An ordinary file takes the folder's place, so no subfolder can be created under it.
        var blocked = folder.File("blocked");
        File.WriteAllText(blocked, "");

        using var game = GameProcess.StartWithoutXvfb(new Dictionary<string, string?> { ["DISPLAY"] = null }, "--write-icons", blocked);
        var (exit, output) = game.WaitForExit(TimeSpan.FromSeconds(120));

        Assert.Equal(1, exit);
        Assert.Contains($"[error] Could not write the icons into {blocked}", output);
    }
}
