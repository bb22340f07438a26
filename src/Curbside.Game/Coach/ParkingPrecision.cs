namespace Curbside.Game.Coach;

/// <summary>
/// How well a car stands in its bay: how far its centre sits off the bay's centre line, sideways,
/// and how many degrees its heading is off the bay's, either way round. Where along the bay the
/// car stopped does not count: the wheel stop or the bay's trigger already decides that.
/// </summary>
public readonly record struct ParkingPrecision(float Offset, float Angle)
{
    /// <summary>
    /// A bay leaves a car of the catalogue 0.25–0.4 m a side: within 0.15 m the gaps either side
    /// look equal, within 0.35 m both doors still open.
    /// </summary>
    public const float ThreeStarOffset = 0.15f;

    public const float TwoStarOffset = 0.35f;

    /// <summary>Within 3° the car reads as square to the lines; past 8° a corner visibly crosses one.</summary>
    public const float ThreeStarAngle = 3f;

    public const float TwoStarAngle = 8f;

    /// <summary>One to three; the worse of the two measures decides.</summary>
    public int Stars => Math.Min(StarsFor(Offset, ThreeStarOffset, TwoStarOffset), StarsFor(Angle, ThreeStarAngle, TwoStarAngle));

    /// <summary>The car at <paramref name="car"/> facing <paramref name="carForward"/>, in a bay whose centre line runs through <paramref name="bayPoint"/> along <paramref name="bayForward"/>.</summary>
    public static ParkingPrecision Of(Vector3 car, Vector3 carForward, Vector3 bayPoint, Vector3 bayForward)
    {
        var along = Flat(bayForward);
        var right = new Vector3(along.Z, 0f, -along.X);
        var offset = MathF.Abs(Vector3.Dot(Flat(car - bayPoint, normalise: false), right));
        var cosine = MathF.Abs(Vector3.Dot(Flat(carForward), along));
        var angle = MathF.Acos(Math.Clamp(cosine, 0f, 1f)) * 180f / MathF.PI;
        return new ParkingPrecision(offset, angle);
    }

    private static int StarsFor(float value, float three, float two) => value <= three ? 3 : value <= two ? 2 : 1;

    private static Vector3 Flat(Vector3 v, bool normalise = true)
    {
        var flat = v with { Y = 0f };
        return normalise && flat.LengthSquared() > 1e-12f ? Vector3.Normalize(flat) : flat;
    }
}
