using System.Numerics;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// A coarse picture of how far away the big solid boxes of the scene (buildings' walls) stand,
/// drawn on the CPU each frame, so what lies wholly behind them is not sent. Each cell keeps the
/// farthest depth at which one face covers the whole cell; a box is hidden only when, over every
/// cell its picture touches, its nearest point lies beyond that. Depth is the distance along the
/// view direction, in which the GPU's depth test is ordered too.
/// </summary>
public sealed class OcclusionBuffer
{
    public const int Columns = 160;
    public const int Rows = 90;

    // The GPU's sums and these round differently: faces are trimmed by a little over half a
    // pixel of a large window, and depths given room for the depth buffer's own steps, which
    // grow with the square of the distance (24 bits over the near clip), four times over.
    private const float EdgeMargin = 0.003f;
    private const float DepthMargin = 0.02f;
    private const float DepthSteps = 1 << 22;

    private static readonly int[][] s_faces =
    [
        [0, 2, 6, 4], [1, 5, 7, 3], [0, 4, 5, 1], [2, 3, 7, 6], [0, 1, 3, 2], [4, 6, 7, 5],
    ];

    private readonly float[] _cells = new float[Columns * Rows];
    private readonly float[] _cornerDepth = new float[(Columns + 1) * (Rows + 1)];
    private readonly Vector3[] _corners = new Vector3[8];
    private Vector3 _eye;
    private Vector3 _right;
    private Vector3 _up;
    private Vector3 _forward;
    private float _tanX;
    private float _tanY;
    private float _near;
    private float _far;

    /// <summary>Empties the picture for a camera at <paramref name="eye"/> looking at <paramref name="target"/>.</summary>
    public void Begin(Vector3 eye, Vector3 target, Vector3 up, float fieldOfViewY, float aspect, float near, float far)
    {
        _eye = eye;
        _forward = Vector3.Normalize(target - eye);
        _right = Vector3.Normalize(Vector3.Cross(_forward, up));
        _up = Vector3.Cross(_right, _forward);
        _tanY = MathF.Tan(fieldOfViewY * MathF.PI / 360f);
        _tanX = _tanY * aspect;
        (_near, _far) = (near, far);
        Array.Fill(_cells, float.PositiveInfinity);
    }

    /// <summary>Adds the faces towards the camera of a solid box: the unit box centred on the origin, carried by <paramref name="localToWorld"/>.</summary>
    public void AddBox(Matrix4x4 localToWorld)
    {
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
            _corners[i] = View(Vector3.Transform(local, localToWorld));
        }
        var centre = (_corners[0] + _corners[7]) * 0.5f;
        foreach (var face in s_faces)
            AddFace(_corners[face[0]], _corners[face[1]], _corners[face[2]], _corners[face[3]], centre);
    }

    /// <summary>True when the whole box lies behind what the picture holds.</summary>
    public bool Hides(WorldBounds box)
    {
        var (minX, maxX, minY, maxY) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        var nearest = float.MaxValue;
        for (var i = 0; i < 8; i++)
        {
            var v = View(new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z));
            if (v.Z <= _near)
                return false;
            nearest = MathF.Min(nearest, v.Z);
            var (x, y) = Screen(v);
            (minX, maxX, minY, maxY) = (MathF.Min(minX, x), MathF.Max(maxX, x), MathF.Min(minY, y), MathF.Max(maxY, y));
        }
        var (c0, c1) = (Math.Max(0, (int)MathF.Floor(minX)), Math.Min(Columns - 1, (int)MathF.Floor(maxX)));
        var (r0, r1) = (Math.Max(0, (int)MathF.Floor(minY)), Math.Min(Rows - 1, (int)MathF.Floor(maxY)));
        for (var r = r0; r <= r1; r++)
        {
            for (var c = c0; c <= c1; c++)
            {
                if (_cells[(r * Columns) + c] >= nearest)
                    return false;
            }
        }
        return true;
    }

    /// <summary>The point in the camera's frame: right, up, and depth along the view.</summary>
    private Vector3 View(Vector3 world)
    {
        var d = world - _eye;
        return new Vector3(Vector3.Dot(d, _right), Vector3.Dot(d, _up), Vector3.Dot(d, _forward));
    }

    /// <summary>Where a point in the camera's frame lands, in cells from the picture's lower left corner.</summary>
    private (float X, float Y) Screen(Vector3 v) =>
        (((v.X / (v.Z * _tanX)) + 1f) * 0.5f * Columns, ((v.Y / (v.Z * _tanY)) + 1f) * 0.5f * Rows);

    private void AddFace(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 centre)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(normal, a - centre) < 0)
            normal = -normal;
        // Turned away, or reaching past a clip, where the GPU would cut it and it would hide nothing.
        var plane = Vector3.Dot(normal, a);
        if (plane >= 0 || normal.LengthSquared() < 1e-12f)
            return;
        Span<Vector3> quad = [a, b, c, d];
        Span<Vector2> screen = stackalloc Vector2[4];
        var (minX, maxX, minY, maxY) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        for (var k = 0; k < 4; k++)
        {
            if (quad[k].Z <= _near || quad[k].Z >= _far)
                return;
            var (x, y) = Screen(quad[k]);
            screen[k] = new Vector2(x, y);
            (minX, maxX, minY, maxY) = (MathF.Min(minX, x), MathF.Max(maxX, x), MathF.Min(minY, y), MathF.Max(maxY, y));
        }
        var (c0, c1) = (Math.Max(0, (int)MathF.Ceiling(minX)), Math.Min(Columns, (int)MathF.Floor(maxX)));
        var (r0, r1) = (Math.Max(0, (int)MathF.Ceiling(minY)), Math.Min(Rows, (int)MathF.Floor(maxY)));
        if (c1 <= c0 || r1 <= r0)
            return;
        var turn = Cross(screen[1] - screen[0], screen[2] - screen[0]) >= 0 ? 1f : -1f;
        var margin = EdgeMargin * 0.5f * Columns;
        // Each grid corner: its depth on the face's plane, or NaN when it is outside the face.
        for (var r = r0; r <= r1; r++)
        {
            for (var col = c0; col <= c1; col++)
            {
                var p = new Vector2(col, r);
                var inside = true;
                for (var k = 0; k < 4 && inside; k++)
                {
                    var e = screen[(k + 1) % 4] - screen[k];
                    inside = turn * Cross(e, p - screen[k]) >= margin * e.Length();
                }
                var ray = new Vector3(((2f * col / Columns) - 1f) * _tanX, ((2f * r / Rows) - 1f) * _tanY, 1f);
                _cornerDepth[(r * (Columns + 1)) + col] = inside ? plane / Vector3.Dot(normal, ray) : float.NaN;
            }
        }
        for (var r = r0; r < r1; r++)
        {
            for (var col = c0; col < c1; col++)
            {
                var i = (r * (Columns + 1)) + col;
                var farthest = MathF.Max(MathF.Max(_cornerDepth[i], _cornerDepth[i + 1]), MathF.Max(_cornerDepth[i + Columns + 1], _cornerDepth[i + Columns + 2]));
                if (float.IsNaN(farthest))
                    continue;
                ref var cell = ref _cells[(r * Columns) + col];
                cell = MathF.Min(cell, farthest + DepthMargin + (farthest * farthest / (_near * DepthSteps)));
            }
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
