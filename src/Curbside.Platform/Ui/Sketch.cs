using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Platform.Ui;

/// <summary>
/// Bands, strokes, filled triangles and circles laid out from the middle of the element's rect, drawn in the order added and
/// clipped to the rect: a map, a marker, the editor's plan of the ground. Its buffer grows to the most shapes it has held and is then reused, so a
/// sketch redrawn every frame allocates nothing.
/// </summary>
public sealed class Sketch : UiElement
{
    private SketchShape[] _shapes = new SketchShape[16];

    public int Count { get; private set; }

    public SketchShape this[int index] =>
        index >= 0 && index < Count ? _shapes[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Clear() => Count = 0;

    public void Band(Vector2 from, Vector2 to, float width, Color color) => Add(new(SketchKind.Band, from, to, default, width, color));

    public void Stroke(Vector2 from, Vector2 to, float width, Color color) => Add(new(SketchKind.Stroke, from, to, default, width, color));

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Add(new(SketchKind.Triangle, a, b, c, 0, color));

    /// <summary>A filled four-cornered shape, corners in order round it, as two triangles.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    public void Circle(Vector2 centre, float radius, Color color) => Add(new(SketchKind.Circle, centre, default, default, radius, color));

    private void Add(SketchShape shape)
    {
        if (Count == _shapes.Length)
            Array.Resize(ref _shapes, _shapes.Length * 2);
        _shapes[Count++] = shape;
    }
}
