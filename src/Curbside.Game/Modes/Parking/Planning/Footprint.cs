namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>
/// What a car may not touch, seen from above: a rectangle (centre, half its width across its
/// heading and half its length along it) or, with <see cref="HalfLength"/> negative, a circle of
/// radius <see cref="HalfWidth"/>. <see cref="Name"/> is the prop's name as the level builds it.
/// </summary>
public readonly record struct Footprint(string Name, float X, float Z, float Heading, float HalfWidth, float HalfLength)
{
    public static Footprint Circle(string name, float x, float z, float radius) => new(name, x, z, 0f, radius, -1f);

    public bool IsCircle => HalfLength < 0f;

    /// <summary>The radius of the circle round the centre that holds the whole shape.</summary>
    public float Reach => IsCircle ? HalfWidth : MathF.Sqrt((HalfWidth * HalfWidth) + (HalfLength * HalfLength));

    /// <summary>Whether a disc of <paramref name="radius"/> round a point (a point itself with none) reaches into the shape.</summary>
    public bool Holds(float x, float z, float radius = 0f)
    {
        var dx = x - X;
        var dz = z - Z;
        if (IsCircle)
            return (dx * dx) + (dz * dz) <= (HalfWidth + radius) * (HalfWidth + radius);
        var (sin, cos) = MathF.SinCos(Heading);
        var along = Math.Clamp((dx * sin) + (dz * cos), -HalfLength, HalfLength);
        var across = Math.Clamp((dx * cos) - (dz * sin), -HalfWidth, HalfWidth);
        var nx = X + (along * sin) + (across * cos);
        var nz = Z + (along * cos) - (across * sin);
        return ((x - nx) * (x - nx)) + ((z - nz) * (z - nz)) <= radius * radius;
    }

    /// <summary>Whether the two shapes overlap: separating axes for two rectangles, the nearest point for a circle.</summary>
    public bool Overlaps(in Footprint other)
    {
        if (other.IsCircle)
            return Holds(other.X, other.Z, other.HalfWidth);
        if (IsCircle)
            return other.Holds(X, Z, HalfWidth);
        return !Separated(this, other) && !Separated(other, this);
    }

    /// <summary>Whether one of <paramref name="a"/>'s two axes separates the rectangles.</summary>
    private static bool Separated(in Footprint a, in Footprint b)
    {
        var (sa, ca) = MathF.SinCos(a.Heading);
        var (sb, cb) = MathF.SinCos(b.Heading);
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        // Along a heading h the axis is (sin h, cos h); across it, (cos h, −sin h).
        var alongGap = MathF.Abs((dx * sa) + (dz * ca));
        var bOnAlong = (b.HalfLength * MathF.Abs((sb * sa) + (cb * ca))) + (b.HalfWidth * MathF.Abs((cb * sa) - (sb * ca)));
        if (alongGap > a.HalfLength + bOnAlong)
            return true;
        var acrossGap = MathF.Abs((dx * ca) - (dz * sa));
        var bOnAcross = (b.HalfLength * MathF.Abs((sb * ca) - (cb * sa))) + (b.HalfWidth * MathF.Abs((cb * ca) + (sb * sa)));
        return acrossGap > a.HalfWidth + bOnAcross;
    }
}
