/*
 * Checks the light of both street axes against a cycle of 10 s green, 3 s amber and 2 s all-red.
 * One test reads chosen moments, through the single-axis query and the paired one alike; the other
 * sweeps the clock looking for two axes open together.
 */
using Curbside.Game.Traffic;

namespace Curbside.Game.Tests.Traffic;

public class SignalCycleTests
{
    private static readonly SignalCycle s_cycle = new(Green: 10, Amber: 3, AllRed: 2);

    [Theory]
    [InlineData(0.0, SignalState.Green, SignalState.Red)]
    [InlineData(9.9, SignalState.Green, SignalState.Red)]
    [InlineData(10.0, SignalState.Amber, SignalState.Red)]
    [InlineData(13.5, SignalState.Red, SignalState.Red)]      // the all-red gap
    [InlineData(15.0, SignalState.Red, SignalState.Green)]
    [InlineData(25.5, SignalState.Red, SignalState.Amber)]
    [InlineData(29.0, SignalState.Red, SignalState.Red)]
    [InlineData(30.0, SignalState.Green, SignalState.Red)]    // round again
    [InlineData(-1.0, SignalState.Red, SignalState.Red)]      // before zero is the end of the last cycle
    public void The_axes_take_turns_with_an_all_red_gap_between(double time, SignalState alongX, SignalState alongZ)
    {
        Assert.Equal(alongX, s_cycle.StateAt(time, StreetAxis.AlongX));
        Assert.Equal(alongZ, s_cycle.StateAt(time, StreetAxis.AlongZ));
        Assert.Equal((alongX, alongZ), s_cycle.StatesAt(time));
    }

    [Fact]
    public void Both_axes_never_show_anything_but_red_at_once()
    {
        // Two whole periods of 30 s, since the 15 s of phases run once for either axis. Steps of
        // 0.05 s land many times in the shortest phase, the 2 s gap.
        for (var t = 0.0; t < s_cycle.Period * 2; t += 0.05)
        {
            var x = s_cycle.StateAt(t, StreetAxis.AlongX);
            var z = s_cycle.StateAt(t, StreetAxis.AlongZ);
            Assert.True(x == SignalState.Red || z == SignalState.Red, $"at {t:F2} s: {x} and {z}");
        }
    }
}
