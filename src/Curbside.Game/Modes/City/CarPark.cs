using Curbside.Game.Modes.Parking;

namespace Curbside.Game.Modes.City;

/// <summary>
/// A car park beside a street, on its right seen from <see cref="From"/>: a paved lot entered by a
/// drive through the pavement, with a row of bays along its back wall facing away from the street.
/// The middle bay, straight in from the drive, is the one a level ending here parks in.
/// </summary>
public sealed record CarPark(JunctionId From, JunctionId To, float Along)
{
    public const float HalfWidth = 13f;
    public const float Depth = 20f;
    public const float BayWidth = 3f;
    public const float BayLength = 5.5f;
    public const float DriveHalfWidth = 3.5f;

    /// <summary>Bays each side of the middle one.</summary>
    public const int BaysEachSide = 3;

    /// <summary>From the street's centre line to the lot's front edge: half the road and the pavement.</summary>
    public const float FrontOffset = (CityGrid.RoadWidth / 2f) + CityGrid.PavementWidth;

    public Vector3 Forward => Flat(Vector2.Normalize(CityGrid.Position(To) - CityGrid.Position(From)));

    /// <summary>Into the lot, away from the street.</summary>
    public Vector3 Inward => LevelMath.RightOf(Forward);

    /// <summary>Where the drive meets the street's kerb.</summary>
    public Vector3 Kerb => Street(Along) + (Inward * (CityGrid.RoadWidth / 2f));

    public Vector3 Centre => Street(Along) + (Inward * (FrontOffset + (Depth / 2f)));

    /// <summary>The middle of bay <paramref name="index"/> (0 the middle one, negative before it along the street).</summary>
    public Vector3 Bay(int index) =>
        Street(Along + (index * BayWidth)) + (Inward * (FrontOffset + Depth - (BayLength / 2f)));

    /// <summary>The way a car parked in a bay faces.</summary>
    public float BayYaw => LevelMath.YawOf(Inward);

    public LevelPose GoalPose => new(Bay(0).X, Bay(0).Z, BayYaw);

    /// <summary>The block the lot stands in.</summary>
    public (int Column, int Row) Block
    {
        get
        {
            var c = Centre;
            return ((int)MathF.Floor(c.X / CityGrid.BlockPitch), (int)MathF.Floor(c.Z / CityGrid.BlockPitch));
        }
    }

    /// <summary>The lot's corners on the ground, for keeping buildings off it.</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var a = Street(Along - HalfWidth) + (Inward * FrontOffset);
            var b = Street(Along + HalfWidth) + (Inward * (FrontOffset + Depth));
            return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Z, b.Z)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Z, b.Z)));
        }
    }

    private Vector3 Street(float along) => Flat(CityGrid.Position(From)) + (Forward * along);

    private static Vector3 Flat(Vector2 p) => new(p.X, 0f, p.Y);
}
