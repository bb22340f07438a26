namespace Curbside.Game.Modes.Parking;

/// <summary>Which end of the goal bay holds the wheel stop, seen along the bay's heading.</summary>
public enum StopEnd
{
    /// <summary>The parked car drives nose first into the stop.</summary>
    Front,

    /// <summary>The parked car backs into the stop.</summary>
    Back,
}
