using Curbside.Game.Content;

namespace Curbside.Game.Coach;

/// <summary>When the parking sensors beep: faster as the nearest obstacle nears, one steady tone at the last stretch.</summary>
public static class SensorBeeps
{
    /// <summary>Past 1.5 m there is a whole car door of room: nothing to warn of.</summary>
    public const float Range = 1.5f;

    /// <summary>Within 0.3 m the next bump is a knock: the beeps run into one steady tone.</summary>
    public const float SteadyTone = 0.3f;

    /// <summary>Faster than a brisk creep the car is driving, not manoeuvring, and beeps would only nag.</summary>
    public const float MaxSpeedKmh = 10f;

    /// <summary>Seconds between beeps at the edge of the range.</summary>
    public const float SlowestGap = 0.7f;

    /// <summary>Seconds between beeps just outside the steady tone: still countable.</summary>
    public const float FastestGap = 0.15f;

    /// <summary>Seconds from one beep's start to the next; infinity for silence.</summary>
    public static float Interval(float distance, float speedKmh)
    {
        if (!(distance <= Range) || MathF.Abs(speedKmh) > MaxSpeedKmh)
            return float.PositiveInfinity;
        if (distance <= SteadyTone)
            return (float)SoundBank.SensorBeepSeconds;
        var t = (distance - SteadyTone) / (Range - SteadyTone);
        return FastestGap + ((SlowestGap - FastestGap) * t);
    }
}
