namespace Curbside.Game.Modes.Parking;

/// <summary>
/// A rectangle on the ground at a heading: centre, <see cref="Width"/> across the heading and
/// <see cref="Length"/> along it. Props, the bay and a car at the start are all one of these.
/// </summary>
public readonly record struct LevelFootprint(float X, float Z, float Yaw, float Width, float Length)
{
    public static LevelFootprint Of(LevelProp prop) => new(prop.X, prop.Z, prop.Yaw, prop.Width, prop.Length);

    public static LevelFootprint Of(GoalBay goal) => new(goal.X, goal.Z, goal.Yaw, goal.Width, goal.Length);

    /// <summary>The four corners, clockwise seen from above.</summary>
    public Vector3[] Corners()
    {
        var forward = LevelMath.Direction(Yaw) * (Length / 2f);
        var right = LevelMath.RightOf(LevelMath.Direction(Yaw)) * (Width / 2f);
        var centre = new Vector3(X, 0f, Z);
        return [centre + forward + right, centre - forward + right, centre - forward - right, centre + forward - right];
    }

    public bool Contains(Vector3 point, float margin = 0f)
    {
        var forward = LevelMath.Direction(Yaw);
        var offset = LevelMath.Flat(point) - new Vector3(X, 0f, Z);
        return MathF.Abs(Vector3.Dot(offset, LevelMath.RightOf(forward))) <= (Width / 2f) + margin
            && MathF.Abs(Vector3.Dot(offset, forward)) <= (Length / 2f) + margin;
    }

    /// <summary>Whether the whole rectangle lies on <paramref name="area"/>.</summary>
    public bool IsWithin(LevelArea area) => Corners().All(c =>
        MathF.Abs(c.X - area.X) <= (area.Width / 2f) + Tolerance && MathF.Abs(c.Z - area.Z) <= (area.Length / 2f) + Tolerance);

    /// <summary>Whether the two rectangles share any ground (touching edges do not count).</summary>
    public bool Overlaps(LevelFootprint other)
    {
        var mine = Corners();
        var theirs = other.Corners();
        foreach (var yaw in new[] { Yaw, Yaw + 90f, other.Yaw, other.Yaw + 90f })
        {
            var axis = LevelMath.Direction(yaw);
            var (minA, maxA) = Span(mine, axis);
            var (minB, maxB) = Span(theirs, axis);
            if (maxA <= minB + Tolerance || maxB <= minA + Tolerance)
                return false;
        }
        return true;
    }

    // Sizes are written to a few decimals, so a bay drawn flush with the ground's edge must not count as over it.
    private const float Tolerance = 1e-3f;

    private static (float Min, float Max) Span(Vector3[] corners, Vector3 axis)
    {
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var c in corners)
        {
            var d = Vector3.Dot(c, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
        return (min, max);
    }
}
