namespace Curbside.Platform.Vehicles;

/// <summary>What the on-screen control is doing this frame; digital sources are ramped like keys.</summary>
public readonly record struct OnScreenDriveInput(float Drive, float Steer, bool Handbrake, bool Analog)
{
    public static OnScreenDriveInput None => default;
}
