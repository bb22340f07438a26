namespace Curbside.Game.Traffic;

/// <summary>
/// One junction's timing: the streets along X get green, amber, then red while the junction stands
/// all red for a moment so late cars clear it; then the same for the streets along Z.
/// </summary>
public readonly record struct SignalCycle(float Green, float Amber, float AllRed)
{
    public static SignalCycle Standard => new(14f, 3f, 2f);

    /// <summary>Length of a whole cycle (s): both axes through green, amber and the all-red gap.</summary>
    public float Period => 2f * (Green + Amber + AllRed);

    /// <summary>What <paramref name="axis"/> sees <paramref name="time"/> seconds into the cycle (any time, wrapped).</summary>
    public SignalAspect AspectAt(double time, StreetAxis axis)
    {
        var half = Green + Amber + AllRed;
        var t = (float)(time % Period);
        if (t < 0)
            t += Period;
        if (axis == StreetAxis.AlongZ)
            t = (t + half) % Period;
        if (t < Green)
            return SignalAspect.Green;
        return t < Green + Amber ? SignalAspect.Amber : SignalAspect.Red;
    }
}
