namespace Curbside.Game.Modes.Parking;

/// <summary>Which way round a car must arrive at the wheel stop for the goal to count.</summary>
public enum Arrival
{
    /// <summary>Either way round.</summary>
    Any,

    /// <summary>Nose first: the stop is at the bay's front end.</summary>
    Forward,

    /// <summary>Backing in: the stop is at the bay's back end.</summary>
    Reverse,
}
