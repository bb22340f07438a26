namespace Curbside.Platform.Vehicles;

/// <summary>The on-screen control drawn over the game (numbered as the game stores them).</summary>
public enum MobileInputMethod
{
    Buttons = 0,
    Tilt = 1,
    SteeringWheel = 2,
    Joystick = 3,
}
