/*
 * Checks how a painter is found for a UI element type: by its exact type first, then by its
 * nearest base class. The recorders note their name instead of drawing.
 */
using Curbside.Desktop.Ui;
using Curbside.Platform.Ui;

namespace Curbside.Desktop.Tests.Ui;

public class UiPaintersTests
{
    private class Gauge : UiElement;

    private sealed class FuelGauge : Gauge;

    private sealed class Recorder<T>(List<string> seen, string name) : ElementPainter<T> where T : UiElement
    {
        protected override void Paint(T element, float alpha) => seen.Add(name);
    }

    [Fact]
    public void ANewElementType_IsDrawnByThePainterRegisteredForIt_OrForItsNearestBase()
    {
        var seen = new List<string>();
        var painters = new UiPainters();
        painters.Add(new Recorder<Gauge>(seen, "gauge"));

        painters.For(typeof(FuelGauge))!.Paint(new FuelGauge(), 1f);
        // Added after a lookup has already fallen back to the Gauge painter, so that earlier
        // answer must not stick.
        painters.Add(new Recorder<FuelGauge>(seen, "fuel"));
        painters.For(typeof(FuelGauge))!.Paint(new FuelGauge(), 1f);
        painters.For(typeof(Gauge))!.Paint(new Gauge(), 1f);

        Assert.Equal(["gauge", "fuel", "gauge"], seen);
        Assert.Null(painters.For(typeof(Panel)));
    }
}
