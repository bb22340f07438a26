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
    public SignalState StateAt(double time, StreetAxis axis)
    {
        var t = PhaseOf(time);
        return axis == StreetAxis.AlongZ ? AlongZ(t) : State(t);
    }

    /// <summary>What both axes see, the time wrapped once for the two.</summary>
    public (SignalState AlongX, SignalState AlongZ) StatesAt(double time)
    {
        var t = PhaseOf(time);
        return (State(t), AlongZ(t));
    }

    private float PhaseOf(double time)
    {
        var t = (float)(time % Period);
        return t < 0 ? t + Period : t;
    }

    /// <summary>The streets along Z run half a cycle behind those along X.</summary>
    private SignalState AlongZ(float phase) => State((phase + (Green + Amber + AllRed)) % Period);

    private SignalState State(float phase)
    {
        if (phase < Green)
            return SignalState.Green;
        return phase < Green + Amber ? SignalState.Amber : SignalState.Red;
    }
}
