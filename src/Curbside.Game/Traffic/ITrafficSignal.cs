namespace Curbside.Game.Traffic;

/// <summary>
/// The light one approach to a junction sees. Readers (traffic, the driving school's light check)
/// hold one and ask it each time; it always tells the state of now.
/// </summary>
public interface ITrafficSignal
{
    SignalState State { get; }

    bool IsRed { get; }

    bool IsGreen { get; }
}
