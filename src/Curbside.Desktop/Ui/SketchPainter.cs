using Curbside.Platform.Ui;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>Draws a <see cref="Sketch"/>'s shapes in their order, inside its rect.</summary>
internal sealed class SketchPainter : ElementPainter<Sketch>
{
    protected override void Paint(Sketch sketch, float alpha)
    {
        UiShapes.BeginClip(sketch.DrawRect);
        var shapes = sketch.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            var color = UiShapes.Tint(s.Color, alpha);
            switch (s.Kind)
            {
                case SketchShapeKind.Quad:
                    UiShapes.Triangle(s.A, s.B, s.C, color);
                    UiShapes.Triangle(s.A, s.C, s.D, color);
                    break;
                case SketchShapeKind.Line:
                    Raylib.DrawLineEx(s.A, s.B, s.Size, color);
                    break;
                case SketchShapeKind.Circle:
                    Raylib.DrawCircleV(s.A, s.Size, color);
                    break;
            }
        }
        UiShapes.EndClip();
    }
}
