using System.Numerics;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// What a perspective camera sees, as six planes facing inwards: the four sides of the picture and
/// the near and far clips. A box is outside when it lies wholly behind one plane; a box that merely
/// reaches near a corner may be kept, never one that shows.
/// </summary>
public readonly struct ViewFrustum
{
    // The GPU's clipping and these planes round differently; a box this close to a side is kept.
    private const float Slack = 0.05f;

    private readonly Plane _left;
    private readonly Plane _right;
    private readonly Plane _bottom;
    private readonly Plane _top;
    private readonly Plane _near;
    private readonly Plane _far;

    private ViewFrustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far)
    {
        (_left, _right, _bottom, _top, _near, _far) = (left, right, bottom, top, near, far);
    }

    /// <summary>The view from <paramref name="position"/> towards <paramref name="target"/>, <paramref name="fieldOfViewY"/> degrees high.</summary>
    public static ViewFrustum Looking(Vector3 position, Vector3 target, Vector3 up, float fieldOfViewY, float aspect, float near, float far)
    {
        var view = Matrix4x4.CreateLookAt(position, target, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fieldOfViewY * MathF.PI / 180f, aspect, near, far);
        var m = view * projection;
        // Each clip-space bound w ± x, w ± y, z and w − z is a plane in world space (row vectors: columns of m).
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new ViewFrustum(Side(w + x), Side(w - x), Side(w + y), Side(w - y), Side(z), Side(w - z));
    }

    /// <summary>False only when the box is wholly outside the view.</summary>
    public bool Sees(WorldBounds box) =>
        !box.IsEmpty && Reaches(_left, box) && Reaches(_right, box) && Reaches(_bottom, box)
        && Reaches(_top, box) && Reaches(_near, box) && Reaches(_far, box);

    private static Plane Side(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    // The box's corner farthest along the plane's normal is in front of it.
    private static bool Reaches(Plane plane, WorldBounds box)
    {
        var n = plane.Normal;
        var corner = new Vector3(n.X >= 0 ? box.Max.X : box.Min.X, n.Y >= 0 ? box.Max.Y : box.Min.Y, n.Z >= 0 ? box.Max.Z : box.Min.Z);
        return Vector3.Dot(n, corner) + plane.D >= -Slack;
    }
}
