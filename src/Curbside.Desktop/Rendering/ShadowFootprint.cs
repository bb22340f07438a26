using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// Where a blob shadow lies: centred under the renderer, turned with its heading, as big as its
/// footprint, on the lowest point of its group (the object's parent and everything under it, so
/// a car body's shadow lies at the bottom of its wheels).
/// </summary>
public readonly record struct ShadowFootprint(Vector2 Centre, float GroundY, float Yaw, Vector2 Size)
{
    /// <summary>How much wider than the footprint the soft spot is drawn.</summary>
    public const float Spread = 1.7f;

    [ThreadStatic]
    private static List<MeshRenderer>? t_group;

    public static ShadowFootprint Of(MeshRenderer renderer, Vector3 localMin, Vector3 localMax, Func<MeshRenderer, (Vector3 Min, Vector3 Max)?> boundsOf)
    {
        var t = renderer.Transform;
        var (min, max) = WorldBounds.Of(t.LocalToWorld, localMin, localMax);
        var ground = min.Y;
        var group = renderer.GameObject.Parent ?? renderer.GameObject;
        // One list kept for every shadow of every frame, rather than a new one each.
        var others = t_group ??= [];
        group.GetComponentsInChildren(others);
        foreach (var other in others)
        {
            if (other != renderer && other.Enabled && boundsOf(other) is { } b)
                ground = MathF.Min(ground, WorldBounds.Of(other.Transform.LocalToWorld, b.Min, b.Max).Min.Y);
        }
        others.Clear();
        var forward = t.Forward;
        var yaw = MathF.Abs(forward.X) + MathF.Abs(forward.Z) > 1e-5f ? MathF.Atan2(forward.X, forward.Z) : 0f;
        var scale = t.LossyScale;
        var size = new Vector2(MathF.Abs((localMax.X - localMin.X) * scale.X), MathF.Abs((localMax.Z - localMin.Z) * scale.Z));
        var centre = (min + max) * 0.5f;
        return new ShadowFootprint(new Vector2(centre.X, centre.Z), ground, yaw, size);
    }

    /// <summary>The shadow quad's world matrix (a unit plane scaled, turned and lifted a little off the ground).</summary>
    public Matrix4x4 ToMatrix(float lift) =>
        Matrix4x4.CreateScale(Size.X * Spread, 1, Size.Y * Spread)
        * Matrix4x4.CreateRotationY(Yaw)
        * Matrix4x4.CreateTranslation(Centre.X, GroundY + lift, Centre.Y);
}
