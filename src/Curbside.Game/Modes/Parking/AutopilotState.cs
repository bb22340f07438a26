namespace Curbside.Game.Modes.Parking;

public enum AutopilotState
{
    /// <summary>No route yet.</summary>
    Idle,

    /// <summary>Following a stage.</summary>
    Driving,

    /// <summary>Braking to a standstill at the end of a stage before changing direction.</summary>
    Stopping,

    /// <summary>Standing at a hold point until the way ahead opens.</summary>
    Holding,

    /// <summary>Told the car is parked: braking and holding still.</summary>
    Parked,

    /// <summary>Ran out of route without being told it had parked.</summary>
    Finished,
}
