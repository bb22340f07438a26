namespace Curbside.Platform.Vehicles;

/// <summary>
/// What a driver asks of the car in one frame. Drive is forward/back (−1..1): back brakes while
/// the car rolls forward and reverses once it has stopped, and the other way round.
/// </summary>
public readonly record struct VehicleInput(float Drive, float Steer, bool Handbrake)
{
    public static VehicleInput None => default;
}
