/*
 * Drives each catalogue car through CarTrial.Measure and holds the four figures to realistic
 * ranges, then to the figures the garage lists. A change to a car's handling can therefore fail
 * here until CarFigures.Measured is updated, and the line written to the output gives the new
 * values.
 */
using Curbside.Game.Content;
using Curbside.Game.Garage;
using Xunit.Abstractions;

namespace Curbside.Game.Tests.Content;

public class VehicleCatalogueTests(ITestOutputHelper output)
{
    public static TheoryData<int> CarIndices() => [.. Enumerable.Range(0, VehicleCatalogue.Cars.Count)];

    [Theory]
    [MemberData(nameof(CarIndices))]
    public void EveryCar_DrivesLikeARealCarOfItsKind(int index)
    {
        var model = VehicleCatalogue.Cars[index];

        var (zeroToHundred, topSpeed, stopping, kerbToKerb) = CarTrial.Measure(model);

        output.WriteLine($"{model.Name}: 0-100 {zeroToHundred:F1} s, top {topSpeed:F0} km/h, 100-0 {stopping:F1} m, turning circle {kerbToKerb:F1} m");

        // The first car has its own range whatever its kind; after that only the kind decides.
        var sprintRange = index == 0 ? (9.0, 13.0) : model.Kind == "Sports car" ? (4.0, 6.0) : (6.0, 13.0);
        Assert.InRange(zeroToHundred, sprintRange.Item1, sprintRange.Item2);
        Assert.InRange(stopping, 35f, 45f);
        Assert.InRange(kerbToKerb, 10f, 12.5f);
        // A car may fall short of its stated speed but hardly pass it: 200 km/h accepts 185 to
        // 201.
        Assert.InRange(topSpeed, model.TopSpeed - 15, model.TopSpeed + 1);

        // The garage's bars and prices come from its copy of these figures.
        var listed = CarFigures.Measured[index];
        Assert.Equal(listed.ZeroToHundredSeconds, zeroToHundred, 0.15f);
        Assert.Equal(listed.TopSpeedKmh, topSpeed, 1.5f);
        Assert.Equal(listed.StoppingMetres, stopping, 0.15f);
        Assert.Equal(listed.TurningCircleMetres, kerbToKerb, 0.15f);
    }
}
