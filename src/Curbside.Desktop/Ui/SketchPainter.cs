/*
 * Paints a sketch by turning each shape's points, stored relative to the sketch's middle, into
 * screen positions and handing them to Raylib or UiShapes. Later shapes cover earlier ones.
 */
using Curbside.Platform.Ui;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>Draws a sketch's shapes in order, scaled from the middle of its rect and clipped to it.</summary>
internal sealed class SketchPainter : ElementPainter<Sketch>
{
    protected override void Paint(Sketch sketch, float alpha)
    {
        var rect = sketch.DrawRect;
        if (rect.Width <= 0 || rect.Height <= 0 || sketch.Count == 0)
            return;
        var middle = rect.Center;
        var scale = sketch.Scale;
        UiShapes.BeginClip(rect);
        for (var i = 0; i < sketch.Count; i++)
        {
            var shape = sketch[i];
            var color = UiShapes.Tint(shape.Color, alpha);
            // With the middle at (100, 50) and a scale of 2, a point at (10, 0) lands at (120,
            // 50).
            var a = middle + (shape.A * scale);
            var b = middle + (shape.B * scale);
            switch (shape.Kind)
            {
                case SketchKind.Band:
                    Raylib.DrawLineEx(a, b, shape.Width * scale, color);
                    break;
                case SketchKind.Stroke:
                    UiShapes.Stroke(a, b, shape.Width * scale, color);
                    break;
                case SketchKind.Triangle:
                    UiShapes.Triangle(a, b, middle + (shape.C * scale), color);
                    break;
                // Width is the radius here, but the line thickness for bands and strokes.
                case SketchKind.Circle:
                    Raylib.DrawCircleV(a, shape.Width * scale, color);
                    break;
            }
        }
        // Ends the clip begun above, which would otherwise cut off whatever is drawn next.
        UiShapes.EndClip();
    }
}
