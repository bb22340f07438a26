using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Platform.Physics;

/// <summary>A rectangle in the ground plane: the X and Z of <see cref="Size"/>, scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    private const float MinHalfExtent = 0.005f;

    private Vector3 _size = Vector3.One;

    /// <summary>Full size in the object's own axes; the height (Y) only matters to the eye.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!FiniteCheck.IsFinite(value))
            {
                Reject("size", value.ToString(), "a finite size");
                return;
            }
            _size = value;
            ShapeChanged();
        }
    }

    internal override Shape CreateShape(AetherVector2 offset, float angle, Vector3 lossyScale)
    {
        var halfWidth = MathF.Abs(_size.X * lossyScale.X) / 2f;
        var halfLength = MathF.Abs(_size.Z * lossyScale.Z) / 2f;
        if (!(halfWidth >= MinHalfExtent) || !(halfLength >= MinHalfExtent))
        {
            Log.Error($"BoxCollider on '{GameObject.Name}': size {_size} at scale {lossyScale} is too thin to collide; "
                      + $"using at least {MinHalfExtent * 2f} m.");
            halfWidth = MathF.Max(halfWidth, MinHalfExtent);
            halfLength = MathF.Max(halfLength, MinHalfExtent);
        }
        return new PolygonShape(PolygonTools.CreateRectangle(halfWidth, halfLength, offset, angle), 1f);
    }
}
