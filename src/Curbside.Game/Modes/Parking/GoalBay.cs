namespace Curbside.Game.Modes.Parking;

/// <summary>
/// The bay the car must park in: its centre, the heading a parked car faces, its painted width and
/// length, where the wheel stop sits, and whether the car must arrive nose first or backing in.
/// </summary>
public sealed record GoalBay(float X, float Z, float Yaw, float Width, float Length, StopEnd Stop, Arrival Arrive = Arrival.Any)
{
    public const float MinWidth = 2.3f;

    /// <summary>Room for the longest car of the catalogue plus the wheel stop.</summary>
    public const float MinLength = 5.5f;

    public const float MaxWidth = 8f;

    public const float MaxLength = 14f;

    public Vector3 Centre => new(X, 0f, Z);

    /// <summary>Whether a ground point lies inside the painted bay, with an optional margin outside it.</summary>
    public bool Contains(Vector3 point, float margin = 0f)
    {
        var forward = LevelMath.Direction(Yaw);
        var right = LevelMath.RightOf(forward);
        var offset = LevelMath.Flat(point) - Centre;
        return MathF.Abs(Vector3.Dot(offset, right)) <= (Width / 2f) + margin
            && MathF.Abs(Vector3.Dot(offset, forward)) <= (Length / 2f) + margin;
    }
}
