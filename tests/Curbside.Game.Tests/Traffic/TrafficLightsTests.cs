/*
 * Checks the traffic lights in a yard without traffic: that the heads show what StateAt reports,
 * that heads stand only where there are enough streets, and that a signal object follows the
 * clock. Time moves by running the host, or by StartOf where a test needs a known phase.
 */
using Curbside.Game.Modes.City;
using Curbside.Game.Traffic;

namespace Curbside.Game.Tests.Traffic;

public class TrafficLightsTests
{
    [Fact]
    public void Each_head_lights_the_lamp_its_approach_sees_as_the_cycle_runs()
    {
        using var run = new TrafficRun(cars: 0);
        var lights = run.Yard.Lights;
        var seen = new HashSet<SignalState>();
        // 200 steps of 0.2 s make 40 s, which must be long enough for all three states to turn up
        // in the count below.
        for (var i = 0; i < 40 * 5; i++)
        {
            run.Host.RunSeconds(0.2);
            foreach (var head in lights.Heads)
            {
                // Undoes row * columns + column: with five columns, index 13 would be column 3,
                // row 2.
                var junction = new JunctionId(head.Junction % CityGrid.Standard.Columns, head.Junction / CityGrid.Standard.Columns);
                Assert.Equal(lights.StateAt(junction, head.Axis), head.Shown);
                seen.Add(head.Shown!.Value);
            }
        }
        Assert.Equal(3, seen.Count);
    }

    [Theory]
    [InlineData(2, 2, 4)]   // an inner junction: a head for each approach
    [InlineData(2, 0, 3)]   // on the edge
    [InlineData(0, 0, 0)]   // a corner is a bend: no lights
    public void Junctions_with_three_or_four_streets_have_a_head_per_approach(int column, int row, int heads)
    {
        using var run = new TrafficRun(cars: 0);
        var lights = run.Yard.Lights;
        var index = (row * CityGrid.Standard.Columns) + column;

        Assert.Equal(heads, lights.Heads.Count(h => h.Junction == index));
        Assert.Equal(heads > 0, lights.HasLights(new JunctionId(column, row)));
    }

    [Fact]
    public void A_held_signal_reads_the_light_of_now()
    {
        using var run = new TrafficRun(cars: 0);
        var lights = run.Yard.Lights;
        var junction = new JunctionId(1, 1);
        // Fetched before the clock is moved, so a signal that kept the state of its creation would
        // fail.
        ITrafficSignal signal = lights.Signal(junction, StreetAxis.AlongX);
        lights.StartOf(junction, StreetAxis.AlongX, SignalState.Green);

        Assert.True(signal.IsGreen);
        // Half a second past green lies in amber; adding the full amber then lands half a second
        // into red. That is still within the all-red gap, which is why the crossing axis must be
        // red as well.
        run.Host.RunSeconds(lights.Cycle.Green + 0.5);
        Assert.Equal(SignalState.Amber, signal.State);
        run.Host.RunSeconds(lights.Cycle.Amber);
        Assert.True(signal.IsRed);
        Assert.True(lights.Signal(junction, StreetAxis.AlongZ).IsRed);
    }
}
