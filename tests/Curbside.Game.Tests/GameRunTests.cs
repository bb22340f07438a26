using Curbside.Game;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;

namespace Curbside.Game.Tests;

public class GameRunTests
{
    [Fact]
    public void EveryRegisteredScene_BuildsAndRunsWithoutErrors()
    {
        var dir = Path.Combine(Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N"));
        using var host = CurbsideGame.CreateHeadless(new HostOptions { DataDirectory = dir });
        var scenes = host.Engine.Scenes.Registered.Select(s => s.Name).ToList();
        Assert.Contains(CurbsideGame.StartScene, scenes);

        foreach (var scene in scenes)
        {
            host.LoadScene(scene);
            host.RunSeconds(2);
            Assert.Equal(scene, host.ActiveScene);
        }

        Assert.DoesNotContain(host.Logs, l => l.Channel == LogChannel.Error);
    }
}
