namespace Curbside.Platform.Vehicles;

/// <summary>
/// What a driver's wish comes to at the pedals and the gear lever: pulling back brakes while the
/// car rolls forward and reverses once it has stopped (and the other way round), and the brake the
/// game holds adds to the driver's own.
/// </summary>
public readonly record struct Pedals(float Throttle, float Brake, bool Reverse)
{
    private const float DeadZone = 0.05f;
    private const float RollingSpeed = 0.5f;

    /// <param name="input">The driver's wish.</param>
    /// <param name="heldBrake">Brake held by the game (0..1).</param>
    /// <param name="forwardSpeed">Speed along the car's heading (m/s, negative backwards).</param>
    /// <param name="inReverseGear">The gearbox is in reverse now.</param>
    public static Pedals Resolve(VehicleInput input, float heldBrake, float forwardSpeed, bool inReverseGear)
    {
        var drive = Math.Clamp(input.Drive, -1f, 1f);
        float throttle = 0, brake = 0;
        var reverse = inReverseGear && forwardSpeed < RollingSpeed;
        if (drive > DeadZone)
        {
            if (forwardSpeed < -RollingSpeed)
                brake = drive;
            else
            {
                throttle = drive;
                reverse = false;
            }
        }
        else if (drive < -DeadZone)
        {
            if (forwardSpeed > RollingSpeed)
                brake = -drive;
            else
            {
                throttle = -drive;
                reverse = true;
            }
        }
        return new Pedals(throttle, Math.Max(brake, Math.Clamp(heldBrake, 0f, 1f)), reverse);
    }

    public bool IsBraking => Brake > DeadZone;

    /// <summary>The throttle eased off over the last 3 km/h below the top speed (km/h), and shut above it.</summary>
    public Pedals Governed(float speedKmh, float limitKmh) =>
        this with { Throttle = Throttle * Math.Clamp((limitKmh - speedKmh) / 3f, 0f, 1f) };

    /// <summary>A fully held brake at walking pace parks the car instead of letting it creep.</summary>
    /// <param name="speed">Speed over the ground (m/s).</param>
    /// <param name="yawRate">Turning rate (degrees/s).</param>
    public bool HoldsStill(float speed, float yawRate) =>
        Brake >= 0.99f && Throttle <= 0 && speed < 0.3f && MathF.Abs(yawRate) < 5f;
}
