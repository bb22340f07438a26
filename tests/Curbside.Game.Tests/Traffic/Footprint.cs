using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;

namespace Curbside.Game.Tests.Traffic;

/// <summary>A car's box on the ground, to tell whether two cars overlap (separating axes).</summary>
internal readonly record struct Footprint(Vector2 Centre, Vector2 Forward, float HalfLength, float HalfWidth)
{
    public static Footprint Of(SceneObject car)
    {
        var p = car.Transform.Position;
        var f = car.Transform.Forward;
        var size = car.GetComponent<BoxCollider>()!.Size;
        return new Footprint(new Vector2(p.X, p.Z), Vector2.Normalize(new Vector2(f.X, f.Z)), size.Z / 2, size.X / 2);
    }

    private Vector2 Side => new(Forward.Y, -Forward.X);

    /// <summary>How deep the boxes overlap (m); zero or less when they do not.</summary>
    public float Overlap(Footprint other)
    {
        var depth = float.MaxValue;
        foreach (var axis in new[] { Forward, Side, other.Forward, other.Side })
        {
            var separation = MathF.Abs(Vector2.Dot(other.Centre - Centre, axis));
            var reach = Extent(axis) + other.Extent(axis);
            depth = MathF.Min(depth, reach - separation);
        }
        return depth;
    }

    private float Extent(Vector2 axis) =>
        (HalfLength * MathF.Abs(Vector2.Dot(Forward, axis))) + (HalfWidth * MathF.Abs(Vector2.Dot(Side, axis)));
}
