namespace Curbside.Platform.Input;

/// <summary>What the player's keys do at the wheel; each has its own key binding.</summary>
public enum DriveAction
{
    Accelerate,
    Brake,
    SteerLeft,
    SteerRight,
    Handbrake,
    IndicatorLeft,
    IndicatorRight,
    Hazards,
    Headlights,
    Horn,
    BackOnTrack,
}
