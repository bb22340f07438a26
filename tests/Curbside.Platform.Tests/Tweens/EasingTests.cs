/*
 * Checks Easing.Evaluate at known points of its curves, to 12 decimals.
 */
using Curbside.Platform.Tweens;

namespace Curbside.Platform.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// InOutSine at 0.25 is (1 - cos(π/4)) / 2, about 0.1464. Progress outside 0 to 1 gives the
    /// nearer end, and NaN counts as 0.
    /// </summary>
    [Theory]
    [InlineData(Ease.InOutSine, 0, 0)]
    [InlineData(Ease.InOutSine, 0.25, 0.14644660940672624)]
    [InlineData(Ease.InOutSine, 0.5, 0.5)]
    [InlineData(Ease.InOutSine, 1, 1)]
    [InlineData(Ease.InSine, 0.5, 0.29289321881345254)]
    [InlineData(Ease.OutSine, 0.5, 0.7071067811865476)]
    [InlineData(Ease.Linear, 0.25, 0.25)]
    [InlineData(Ease.InOutSine, -0.5, 0)]
    [InlineData(Ease.InOutSine, 1.5, 1)]
    [InlineData(Ease.Linear, double.NaN, 0)]
    public void Evaluate_FollowsTheCurve_AndHoldsProgressToZeroOne(Ease ease, double progress, double expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, progress), 12);
}
