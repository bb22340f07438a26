using System.Numerics;

namespace Curbside.Platform.Ui;

/// <summary>A rectangle in screen pixels, top-left origin, y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    /// <summary>Edges on the left and top count as inside, right and bottom do not, so neighbours never share a pixel.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public ScreenRect Offset(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };

    public ScreenRect Inset(float by) => new(X + by, Y + by, MathF.Max(0, Width - (2 * by)), MathF.Max(0, Height - (2 * by)));
}
