namespace Curbside.Desktop.Tests.Window;

/// <summary>The weathers that use the renderer's extras (particles, gloss, caustics) draw a frame in a real window without an error.</summary>
[Collection(GameProcess.Collection)]
public class WeatherWindowTests
{
    [XvfbTheory]
    [InlineData("Gameplay", "rainy")]
    [InlineData("Drift", "underwater")]
    public void A_level_in_the_weather_draws_and_logs_no_error(string scene, string weather)
    {
        using var folder = new TempFolder();
        var shot = folder.File("shot.png");

        using var game = GameProcess.Start("--data-dir", folder.Path, "--scene", scene, "--level", "1", "--weather", weather, "--screenshot", shot, "--after", "1.5");
        var (exit, output) = game.WaitForExit(TimeSpan.FromSeconds(120));

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.True(new FileInfo(shot).Length > 50_000, $"the screenshot looks empty:\n{output}");
        var log = File.ReadAllText(Path.Combine(folder.Path, "logs", "curbside.log"));
        Assert.DoesNotContain("[error]", log);
    }
}
