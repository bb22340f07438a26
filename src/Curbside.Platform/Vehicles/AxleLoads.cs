namespace Curbside.Platform.Vehicles;

/// <summary>
/// How the car's weight rests on its two axles: split by where the centre of mass sits, with
/// weight moving back under acceleration and forward under braking.
/// </summary>
/// <param name="Front">Normal load on the front axle (N).</param>
/// <param name="Rear">Normal load on the rear axle (N).</param>
/// <param name="FrontMass">Share of the mass carried by the front axle (kg), what its tyres must stop sideways.</param>
/// <param name="RearMass">Share of the mass carried by the rear axle (kg).</param>
public readonly record struct AxleLoads(float Front, float Rear, float FrontMass, float RearMass)
{
    public const float Gravity = 9.81f;

    /// <summary>At most this share of the weight moves between the axles, so a jolt never lifts one off the road.</summary>
    private const float MaxTransferShare = 0.3f;

    /// <param name="mass">The car's mass (kg).</param>
    /// <param name="geometry">Where the axles sit.</param>
    /// <param name="centreOfMassHeight">Height of the centre of mass (m).</param>
    /// <param name="longitudinalAcceleration">Acceleration along the heading (m/s², negative braking).</param>
    public static AxleLoads Of(float mass, VehicleGeometry geometry, float centreOfMassHeight, float longitudinalAcceleration)
    {
        var weight = mass * Gravity;
        var transfer = Math.Clamp(mass * longitudinalAcceleration * centreOfMassHeight / geometry.Wheelbase,
            -weight * MaxTransferShare, weight * MaxTransferShare);
        var frontMass = mass * geometry.FrontShare;
        return new AxleLoads(
            (weight * geometry.FrontShare) - transfer,
            (weight * (1 - geometry.FrontShare)) + transfer,
            frontMass,
            mass - frontMass);
    }
}
