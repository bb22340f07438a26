namespace Curbside.Game.Modes.Parking;

/// <summary>A place on the ground and a heading: yaw in degrees, 0 faces +Z, 90 faces +X.</summary>
public readonly record struct LevelPose(float X, float Z, float Yaw)
{
    public Vector3 Position => new(X, 0f, Z);
}
