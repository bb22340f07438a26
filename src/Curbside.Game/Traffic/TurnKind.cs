namespace Curbside.Game.Traffic;

/// <summary>Which way a lane leaves a junction, seen by the driver entering it.</summary>
public enum TurnKind
{
    Straight,
    Left,
    Right,
}
