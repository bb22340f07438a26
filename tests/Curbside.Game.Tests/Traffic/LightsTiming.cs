/*
 * Steps the lights' clock through two periods and leaves it where the signal first changes into
 * the wanted state, so tests can start from a known phase.
 */
using Curbside.Game.Modes.City;
using Curbside.Game.Traffic;

namespace Curbside.Game.Tests.Traffic;

internal static class LightsTiming
{
    /// <summary>Sets the lights' clock to the moment <paramref name="axis"/> at <paramref name="junction"/> turns <paramref name="state"/>.</summary>
    public static void StartOf(this TrafficLights lights, JunctionId junction, StreetAxis axis, SignalState state)
    {
        const double step = 0.02;
        for (var t = 0.0; t < lights.Cycle.Period * 2; t += step)
        {
            lights.Clock = t;
            var now = lights.StateAt(junction, axis);
            lights.Clock = t - step;
            // Comparing both sides of the step passes over a state already under way at zero until
            // it next begins.
            if (now == state && lights.StateAt(junction, axis) != state)
            {
                lights.Clock = t;
                return;
            }
        }
        throw new InvalidOperationException($"{junction} never turns {state}");
    }
}
