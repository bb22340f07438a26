using nkast.Aether.Physics2D.Collision;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Platform.Physics;

/// <summary>
/// A ray's segment, for telling cheaply that it cannot meet a shape: a shape lies inside its
/// broad-phase box, so a segment whose own box misses that box, or whose line passes wholly to one
/// side of it, cannot meet the shape either (the broad phase's own ray walk culls by the same two tests).
/// </summary>
internal readonly struct RayLine
{
    // Kept on the near side of the line test, so rounding can never cull a shape the ray touches.
    private const float Slack = 1e-4f;

    private readonly AetherVector2 _start;
    private readonly AABB _box;
    private readonly float _acrossX;
    private readonly float _acrossY;

    public RayLine(AetherVector2 start, AetherVector2 end)
    {
        _start = start;
        _box = new AABB(
            new AetherVector2(MathF.Min(start.X, end.X), MathF.Min(start.Y, end.Y)),
            new AetherVector2(MathF.Max(start.X, end.X), MathF.Max(start.Y, end.Y)));
        var (dx, dy) = (end.X - start.X, end.Y - start.Y);
        var length = MathF.Sqrt((dx * dx) + (dy * dy));
        (_acrossX, _acrossY) = length > 0f ? (-dy / length, dx / length) : (0f, 0f);
    }

    /// <summary>The segment's own box, corner to corner.</summary>
    public AABB Box => _box;

    public bool Misses(in AABB shapeBox)
    {
        if (shapeBox.LowerBound.X > _box.UpperBound.X || shapeBox.LowerBound.Y > _box.UpperBound.Y
            || _box.LowerBound.X > shapeBox.UpperBound.X || _box.LowerBound.Y > shapeBox.UpperBound.Y)
            return true;
        var centreX = (shapeBox.LowerBound.X + shapeBox.UpperBound.X) / 2f;
        var centreY = (shapeBox.LowerBound.Y + shapeBox.UpperBound.Y) / 2f;
        var halfX = (shapeBox.UpperBound.X - shapeBox.LowerBound.X) / 2f;
        var halfY = (shapeBox.UpperBound.Y - shapeBox.LowerBound.Y) / 2f;
        var apart = MathF.Abs((_acrossX * (_start.X - centreX)) + (_acrossY * (_start.Y - centreY)));
        var reach = (MathF.Abs(_acrossX) * halfX) + (MathF.Abs(_acrossY) * halfY);
        return apart - reach > Slack;
    }
}
