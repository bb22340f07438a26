using Curbside.Game.Traffic;

namespace Curbside.Game.Tests.Traffic;

public class SignalCycleTests
{
    private static readonly SignalCycle s_cycle = new(Green: 10, Amber: 3, AllRed: 2);

    [Theory]
    [InlineData(0.0, SignalAspect.Green, SignalAspect.Red)]
    [InlineData(9.9, SignalAspect.Green, SignalAspect.Red)]
    [InlineData(10.0, SignalAspect.Amber, SignalAspect.Red)]
    [InlineData(13.5, SignalAspect.Red, SignalAspect.Red)]      // the all-red gap
    [InlineData(15.0, SignalAspect.Red, SignalAspect.Green)]
    [InlineData(25.5, SignalAspect.Red, SignalAspect.Amber)]
    [InlineData(29.0, SignalAspect.Red, SignalAspect.Red)]
    [InlineData(30.0, SignalAspect.Green, SignalAspect.Red)]    // round again
    [InlineData(-1.0, SignalAspect.Red, SignalAspect.Red)]      // before zero is the end of the last cycle
    public void The_axes_take_turns_with_an_all_red_gap_between(double time, SignalAspect alongX, SignalAspect alongZ)
    {
        Assert.Equal(alongX, s_cycle.AspectAt(time, StreetAxis.AlongX));
        Assert.Equal(alongZ, s_cycle.AspectAt(time, StreetAxis.AlongZ));
        Assert.Equal((alongX, alongZ), s_cycle.AspectsAt(time));
    }

    [Fact]
    public void Both_axes_never_show_anything_but_red_at_once()
    {
        for (var t = 0.0; t < s_cycle.Period * 2; t += 0.05)
        {
            var x = s_cycle.AspectAt(t, StreetAxis.AlongX);
            var z = s_cycle.AspectAt(t, StreetAxis.AlongZ);
            Assert.True(x == SignalAspect.Red || z == SignalAspect.Red, $"at {t:F2} s: {x} and {z}");
        }
    }
}
