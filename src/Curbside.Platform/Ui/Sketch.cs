using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Platform.Ui;

/// <summary>
/// Bands, strokes and filled triangles laid out from the middle of the element's rect, drawn in the order added and
/// clipped to the rect: a map, a marker. Its buffer grows to the most shapes it has held and is then reused, so a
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

    private void Add(SketchShape shape)
    {
        if (Count == _shapes.Length)
            Array.Resize(ref _shapes, _shapes.Length * 2);
        _shapes[Count++] = shape;
    }
}
