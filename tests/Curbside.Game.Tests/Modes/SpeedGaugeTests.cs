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

    private static IEnumerable<string> CoveredBy(HeadlessHost host, Speedometer meter) => HudOverlaps.Covering(host, meter.Dial!, meter.GameObject);
}
