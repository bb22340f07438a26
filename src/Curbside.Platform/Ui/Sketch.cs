using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Platform.Ui;

/// <summary>
/// Flat shapes a component draws by code each frame, in screen pixels, clipped to the element: a
/// plan of the ground, a map. The owner clears it and adds its shapes; the window draws them in order.
/// </summary>
public sealed class Sketch : UiElement
{
    private readonly List<SketchShape> _shapes = [];

    public IReadOnlyList<SketchShape> Shapes => _shapes;

    public void Clear() => _shapes.Clear();

    /// <summary>A filled four-cornered shape, corners in order round it.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color) =>
        _shapes.Add(new SketchShape(SketchShapeKind.Quad, a, b, c, d, 0f, color));

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        _shapes.Add(new SketchShape(SketchShapeKind.Line, from, to, default, default, thickness, color));

    public void Circle(Vector2 centre, float radius, Color color) =>
        _shapes.Add(new SketchShape(SketchShapeKind.Circle, centre, default, default, default, radius, color));
}

public enum SketchShapeKind
{
    Quad,
    Line,
    Circle,
}

/// <summary>One shape of a <see cref="Sketch"/>: the points it uses, a line's thickness or a circle's radius.</summary>
public readonly record struct SketchShape(SketchShapeKind Kind, Vector2 A, Vector2 B, Vector2 C, Vector2 D, float Size, Color Color);
