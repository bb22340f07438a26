/*
 * Runs the game in a TestHost set up by CurbsideGame.Register and judges it by its logs and active
 * scene. One test loads each registered scene in turn in the same host and checks the gathered log
 * at the end; the others start with an unusable option and expect an error line and a working
 * fallback.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests;

public class GameRunTests
{
    [Fact]
    public void EveryRegisteredScene_BuildsAndRunsWithoutErrors()
    {
        using var run = new TestHost(CurbsideGame.Register);
        var host = run.Host;
        var scenes = host.Engine.Scenes.Registered.Select(s => s.Name).ToList();
        Assert.Contains(CurbsideGame.StartScene, scenes);

        foreach (var scene in scenes)
        {
            host.LoadScene(scene);
            host.RunSeconds(2);
            // Checked after two seconds, so a scene that failed to load or switched to another is
            // noticed by name.
            Assert.Equal(scene, host.ActiveScene);
        }

        Assert.Empty(UnexpectedErrors.In(host.Logs));
    }

    [Fact]
    public void AnUnknownControlMethod_IsLoggedAndTheDefaultKept_AndTheTrackRunsOn()
    {
        using var run = new TestHost(CurbsideGame.Register);
        var host = run.Host;
        // C# doesn't check a cast to an enum, so the value 9 reaches the start-up code as it is.
        CurbsideGame.Start(host.Engine, new StartOptions { Control = (MobileInputMethod)9 });
        host.RunSeconds(1);

        Assert.Equal(MobileInputMethod.Buttons, VehicleSettings.Of(host.Engine).MobileInput);
        var error = Assert.Single(UnexpectedErrors.In(host.Logs));
        Assert.Contains("control method 9", error.Text);
        Assert.Equal(CurbsideGame.StartScene, host.ActiveScene);
    }

    [Fact]
    public void AnUnknownScene_IsReportedAndTheStartSceneOpensInstead()
    {
        using var run = new TestHost(CurbsideGame.Register);
        var host = run.Host;
        CurbsideGame.Start(host.Engine, new StartOptions { Scene = "NoSuchYard" });
        host.RunSeconds(1);

        Assert.Contains(host.Logs, l => l.Channel == LogChannel.Error && l.Text.Contains("Scene 'NoSuchYard' couldn't be loaded", StringComparison.Ordinal));
        Assert.Contains(host.Logs, l => l.Text == $"Opening {CurbsideGame.StartScene} instead.");
        Assert.Equal(CurbsideGame.StartScene, host.ActiveScene);
    }
}
