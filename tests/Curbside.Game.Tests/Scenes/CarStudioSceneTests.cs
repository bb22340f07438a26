/*
 * Starts the game directly in the car studio with a given car and level, then checks that the car
 * is shown, that its headlights and light pool follow day or night, and that no error was logged.
 */
using Curbside.Game.Content;
using Curbside.Game.Scenes;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Scenes;

public class CarStudioSceneTests
{
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(4, 17, true)]
    public void TheStudio_ShowsTheCarAskedFor_InTheLightOfTheLevel(int car, int level, bool night)
    {
        using var run = new TestHost(CurbsideGame.Register);
        var host = run.Host;
        CurbsideGame.Start(host.Engine, new StartOptions { Scene = CarStudioScene.Name, Car = car, Level = level });
        host.RunFrames(3);

        // The start option counts cars from 1 and the catalogue from 0, so car 4 is Cars[3].
        var model = VehicleCatalogue.Cars[car - 1];
        var shown = host.FindObject(model.Name)!;
        Assert.True(shown.ActiveInHierarchy);
        Assert.Equal(night, shown.GetComponent<VehicleController>()!.HeadlightsOn);
        Assert.Equal(night, shown.FindChild("HeadlightPool")!.ActiveSelf);
        Assert.NotNull(Camera.Main(host.Engine));
        Assert.DoesNotContain(host.Logs, l => l.Channel == LogChannel.Error);
    }
}
