namespace Curbside.Game.Modes.Parking;

/// <summary>
/// One prop of a level. Width runs across the prop's heading and length along it, so a wall at
/// yaw 0 with width 10 runs along X. A parked car picks its shape from the vehicle catalogue
/// (<see cref="Model"/>) and a muted paint (<see cref="Color"/>). A gate slides <see cref="Slide"/>
/// metres along its width and back, resting <see cref="OpenSeconds"/> open and
/// <see cref="ClosedSeconds"/> shut. A garage is a lock-up whose width and length are inside its walls.
/// </summary>
public sealed record LevelProp
{
    public required PropKind Kind { get; init; }

    public float X { get; init; }

    public float Z { get; init; }

    public float Yaw { get; init; }

    public float Width { get; init; }

    public float Length { get; init; }

    public float Height { get; init; }

    /// <summary>Touching it costs an attempt (tag "Hurdle").</summary>
    public bool Hurdle { get; init; }

    public int Model { get; init; }

    public int Color { get; init; }

    public float Slide { get; init; }

    public float OpenSeconds { get; init; }

    public float ClosedSeconds { get; init; }

    /// <summary>Seconds a moving gate takes to slide one way.</summary>
    public float MoveSeconds { get; init; }

    /// <summary>A garage with its door up and no roof, so a car can drive in.</summary>
    public bool Open { get; init; }
}
