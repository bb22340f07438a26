namespace Curbside.Game.Modes.Drift;

/// <summary>A point on the course floor and a heading in degrees (0 faces +Z).</summary>
public sealed record CoursePose(float X, float Z, float Yaw)
{
    public Vector3 Position => new(X, 0, Z);
}
