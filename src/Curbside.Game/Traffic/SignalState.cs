namespace Curbside.Game.Traffic;

/// <summary>What a traffic light shows an approach.</summary>
public enum SignalState
{
    Green,
    Amber,
    Red,
}
