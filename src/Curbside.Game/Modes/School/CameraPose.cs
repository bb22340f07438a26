namespace Curbside.Game.Modes.School;

/// <summary>A third-person setting of the vehicle camera: distance and height in metres, pitch in degrees; no pitch leaves it as it is.</summary>
public readonly record struct CameraPose(float Distance, float Height, float? Pitch = null)
{
    public void ApplyTo(FollowCamera? camera)
    {
        if (camera is null)
            return;
        camera.Distance = Distance;
        camera.Height = Height;
        if (Pitch is { } pitch)
            camera.Pitch = pitch;
    }
}
