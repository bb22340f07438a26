namespace Curbside.Game.Modes.School;

/// <summary>
/// The raise-or-lower press shared by the part toggles: 0 (lowered) raises, 1 (raised) lowers,
/// anything else does nothing. Gives the new position and whether the part now stands raised.
/// </summary>
public static class PartToggle
{
    public static int Press(int i, PartAnimator? anim, Action raised, Action lowered)
    {
        switch (i)
        {
            case 0:
                anim?.SetBool(PartAnimator.Up, true);
                raised();
                return 1;
            case 1:
                anim?.SetBool(PartAnimator.Up, false);
                lowered();
                return 0;
            default:
                return i;
        }
    }
}
