using Curbside.Platform.Services.CrashReports;
using Raylib_cs;

namespace Curbside.Desktop.Tests.Window;

/// <summary>A plain start in a real (virtual) window: the start-up path, under the player's saved settings.</summary>
[Collection(GameProcess.Collection)]
public class StartSettingsWindowTests
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(120);

    [XvfbFact]
    public void APlainStart_OpensTheStartupScene_InTheSavedWindowSize()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("settings.json"), "{\"version\": 1, \"width\": 1024, \"height\": 600}");
        var shot = folder.File("shot.png");

        // A reporting address on this machine's discard port, so crash reporting starts and the log has no error.
        var environment = new Dictionary<string, string?> { [CrashReportOptions.AddressVariable] = "http://publickey@127.0.0.1:9/42" };
        using var game = GameProcess.Start(environment, "--data-dir", folder.Path, "--screenshot", shot, "--after", "1.5");
        var (exit, output) = game.WaitForExit(s_timeout);

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        var log = File.ReadAllText(Path.Combine(folder.Path, "logs", "curbside.log"));
        Assert.Contains("startInit", log);
        Assert.DoesNotContain("[error]", log);
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((1024, 600), (image.Width, image.Height));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
