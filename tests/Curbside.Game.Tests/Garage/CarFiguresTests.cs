/*
 * Checks that the price list follows the cars' measured performance, and that a car's four figures
 * are scaled into four bars between 0 and 1. Measured and Prices are matched by position, with the
 * free car at index 0.
 */
using Curbside.Game.Garage;

namespace Curbside.Game.Tests.Garage;

public class CarFiguresTests
{
    [Fact]
    public void PricesRiseWithPerformance_AndTheFirstCarIsFree()
    {
        // Pairs each car with its price, leaves out the free one and sorts by performance, so
        // comparing neighbours below proves the whole order. Equal prices fail too.
        var forSale = CarFigures.Measured.Skip(1).Zip(CarFigures.Prices.Skip(1)).OrderBy(car => car.First.Performance).ToArray();

        Assert.Equal(0, CarFigures.Prices[0]);
        Assert.All(forSale.Zip(forSale.Skip(1)), pair => Assert.True(pair.Second.Second > pair.First.Second,
            $"{pair.Second.First} performs better than {pair.First.First} but does not cost more"));
        Assert.All(CarFigures.Prices.Skip(1), price => Assert.True(price > 0 && price % 250 == 0));
    }

    public static TheoryData<CarFigures, float[]> Extremes() => new()
    {
        // slower, longer and wider than any road car: every bar empty; better than the scale: every bar full
        { new CarFigures(20f, 100f, 60f, 16f), [0f, 0f, 0f, 0f] },
        { new CarFigures(2f, 400f, 20f, 8f), [1f, 1f, 1f, 1f] },
        { new CarFigures(9f, 200f, 42f, 12f), [0.5f, 0.5f, 0.5f, 0.5f] },
    };

    [Theory]
    [MemberData(nameof(Extremes))]
    public void TheBars_ScaleEachFigureToZeroToOne_BetterIsFuller(CarFigures figures, float[] bars)
    {
        Assert.Equal(bars, figures.Stats, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }
}
