namespace Curbside.Game.Modes.Parking;

/// <summary>How a lift prop clears the way once its trigger fires.</summary>
public enum LiftKind
{
    /// <summary>A striped barrier arm that swings up about its post.</summary>
    Arm,

    /// <summary>A roller door that rises into its header.</summary>
    Door,

    /// <summary>A car stacker platform that lifts the car parked on it over the lane.</summary>
    Platform,
}
