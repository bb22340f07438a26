namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// One piece of a shortest-path curve: a turn at full lock one way or the other, or a straight, and
/// its length in turning radii (for a turn, the angle turned in radians); negative runs backwards.
/// <see cref="Turn"/> is +1 turning towards growing heading, −1 the other way, 0 straight.
/// </summary>
public readonly record struct CurveSegment(int Turn, float Length)
{
    public bool Backwards => Length < 0;
}
