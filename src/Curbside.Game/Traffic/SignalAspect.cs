namespace Curbside.Game.Traffic;

/// <summary>What a traffic light shows an approach.</summary>
public enum SignalAspect
{
    Green,
    Amber,
    Red,
}
