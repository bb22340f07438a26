/*
 * Steps the test track's handling button through its choices and compares the label with whether
 * the car's behaviour is overridden. Only Stock leaves the override off.
 */
using Curbside.Game.Scenes;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Scenes;

public class TestTrackHudTests
{
    [Fact]
    public void TheHandlingButton_NamesEachChoiceForAPlayer_StartingWithTheCarsStockHandling()
    {
        using var run = new TestHost(CurbsideGame.Register);
        var host = run.Host;
        host.LoadScene(TestTrackScene.Name);
        host.RunFrames(2);
        var settings = VehicleSettings.Of(host.Engine);
        var label = host.FindObject("HandlingButton label")!.GetComponent<TextLabel>()!;

        var seen = new List<(string, bool)>();
        for (var i = 0; i < 5; i++)
        {
            // Recorded before the press, so the first entry is the untouched state and the fifth,
            // after four presses, shows the cycle back at Stock.
            seen.Add((label.Text, settings.OverrideBehaviour));
            Assert.True(host.Press("HandlingButton"));
            host.RunFrames(1);
        }

        Assert.Equal([("Stock", false), ("Grippy", true), ("Drift", true), ("Parking", true), ("Stock", false)], seen);
        Assert.DoesNotContain(host.Logs, l => l.Channel == LogChannel.Error);
    }
}
