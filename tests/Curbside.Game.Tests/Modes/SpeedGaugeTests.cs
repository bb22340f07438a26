using System.Globalization;
using Curbside.Game.Content;
using Curbside.Game.Modes.School;
using Curbside.Platform.Core;
using Curbside.Platform.Hosting;
using Curbside.Platform.Input;
using Curbside.Platform.Ui;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Modes;

/// <summary>Every mode's HUD carries the speed dial, reading the car being driven, on a spot where it covers no other part of the HUD or the pads, whether the pads show or not.</summary>
public class SpeedGaugeTests
{
    [Theory]
    [MemberData(nameof(ModeRegistryTests.ModeNames), MemberType = typeof(ModeRegistryTests))]
    public void EveryModesHud_ShowsTheSpeed_OfTheCarDriven_CoveringNothing(string mode)
    {
        using var run = new FlowRun(mode);
        var host = run.Host;
        drivingmanager.Instance?.SkipCutscene();
        host.RunSeconds(0.5);
        var meters = host.Engine.FindObjectsOfType<Speedometer>();
        var meter = Assert.Single(meters);

        host.KeyDown(Key.W);
        host.RunSeconds(2);
        host.KeyUp(Key.W);
        var car = PlayerVehicles.Of(host.Engine).Active!;
        Assert.True(meter.Dial!.ActiveInHierarchy);
        Assert.True(car.Speed > 5, $"the car should be moving; it does {car.Speed} km/h");
        Assert.Equal(MathF.Round(car.Speed), float.Parse(meter.Reading!.Text, CultureInfo.InvariantCulture), 1f);

        var inTheCorner = meter.Dial.GetComponent<UiRect>()!.ScreenRect;
        Assert.Empty(CoveredBy(host, meter));

        // The pads come back for a press on the driving area, the dial makes way for them, and nothing meets it there either.
        host.PointerDown(640, 360);
        host.RunFrames(1);
        host.PointerUp();
        host.RunFrames(1);
        Assert.True(VehicleSettings.Of(host.Engine).PadsShown);
        Assert.NotEqual(inTheCorner, meter.Dial.GetComponent<UiRect>()!.ScreenRect);
        Assert.Empty(CoveredBy(host, meter));
    }

    private static IEnumerable<string> CoveredBy(HeadlessHost host, Speedometer meter)
    {
        var dial = meter.Dial!.GetComponent<UiRect>()!.ScreenRect;
        return host.Engine.Ui.VisibleElementsInDrawOrder()
            .Where(e => !IsUnder(e.GameObject, meter.GameObject) && !IsBackdrop(e.ScreenRect, host))
            .Where(e => Overlap(e.ScreenRect, dial))
            .Select(e => $"{e.GameObject.Name} at {e.ScreenRect}").ToList();
    }

    private static bool IsUnder(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == ancestor)
                return true;
        }
        return false;
    }

    private static bool IsBackdrop(ScreenRect r, HeadlessHost host) =>
        r.Width >= host.Engine.Backend.ScreenWidth / 2f || r.Height >= host.Engine.Backend.ScreenHeight / 2f;

    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
