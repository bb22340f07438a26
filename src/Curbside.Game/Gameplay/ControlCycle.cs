namespace Curbside.Game.Gameplay;

/// <summary>
/// The touch buttons → tilt → steering wheel cycle a mode's control button steps through; the
/// joystick is not in it. A position outside the cycle changes nothing and stays where it is.
/// </summary>
public static class ControlCycle
{
    /// <summary>Sets the method at <paramref name="position"/> and gives the next position.</summary>
    public static int Step(VehicleSettings settings, int position)
    {
        switch (position)
        {
            case 0:
                settings.MobileInput = MobileInputMethod.Buttons;
                return 1;
            case 1:
                settings.MobileInput = MobileInputMethod.Tilt;
                return 2;
            case 2:
                settings.MobileInput = MobileInputMethod.SteeringWheel;
                return 0;
            default:
                return position;
        }
    }
}
