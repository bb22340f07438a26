using System.Numerics;

namespace Curbside.Desktop.Rendering;

/// <summary>An axis-aligned box in world space: what the view tests before anything is sent to the GPU.</summary>
public readonly record struct WorldBounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing; growing it by a point gives that point.</summary>
    public static WorldBounds Empty { get; } = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;

    public Vector3 Centre => (Min + Max) * 0.5f;

    public WorldBounds Grow(Vector3 p) => new(Vector3.Min(Min, p), Vector3.Max(Max, p));

    public WorldBounds Union(WorldBounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The points' box; <see cref="Empty"/> for none.</summary>
    public static WorldBounds Of(ReadOnlySpan<Vector3> points)
    {
        var box = Empty;
        foreach (var p in points)
            box = box.Grow(p);
        return box;
    }

    /// <summary>The world box round a local box carried by <paramref name="localToWorld"/>.</summary>
    public static WorldBounds Of(Matrix4x4 localToWorld, Vector3 localMin, Vector3 localMax)
    {
        // The centre moves with the matrix; the half size spreads over the axes by the absolute rotation and scale.
        var centre = Vector3.Transform((localMin + localMax) * 0.5f, localToWorld);
        var half = (localMax - localMin) * 0.5f;
        var extent = new Vector3(
            (MathF.Abs(localToWorld.M11) * half.X) + (MathF.Abs(localToWorld.M21) * half.Y) + (MathF.Abs(localToWorld.M31) * half.Z),
            (MathF.Abs(localToWorld.M12) * half.X) + (MathF.Abs(localToWorld.M22) * half.Y) + (MathF.Abs(localToWorld.M32) * half.Z),
            (MathF.Abs(localToWorld.M13) * half.X) + (MathF.Abs(localToWorld.M23) * half.Y) + (MathF.Abs(localToWorld.M33) * half.Z));
        return new WorldBounds(centre - extent, centre + extent);
    }
}
