using System.Numerics;
using Curbside.Platform.Ui;
using RlColor = Raylib_cs.Color;

namespace Curbside.Desktop.Ui;

/// <summary>
/// A button: a rounded slab on a darker lip with a drop shadow and a sheen. A held one sinks onto
/// its lip, a hovered one lightens, a disabled one turns grey.
/// </summary>
internal sealed class ButtonPainter : ElementPainter<Button>
{
    protected override void Paint(Button button, float alpha)
    {
        var scale = button.Scale;
        var rest = button.ScreenRect;
        var face = button.DrawRect;
        var radius = button.CornerRadius * scale;
        var depth = button.PressDepth * scale;
        var color = UiShapes.Tint(button.CurrentColor, alpha);
        if (button.Shadow)
            UiShapes.RoundedRect(rest.Offset(new Vector2(0, depth + (5 * scale))), radius, UiShapes.Fade(UiShapes.Shadow, alpha * button.CurrentColor.A));
        UiShapes.RoundedRect(rest.Offset(new Vector2(0, depth)), radius, UiShapes.Darker(color, 0.7f));
        UiShapes.RoundedRect(face, radius, color);
        // A soft sheen on the upper half reads as a raised, glossy surface.
        var inset = 3 * scale;
        var sheen = new ScreenRect(face.X + inset, face.Y + inset, face.Width - (2 * inset), (face.Height * 0.45f) - inset);
        UiShapes.RoundedRect(sheen, MathF.Max(0, radius - inset), new RlColor(255, 255, 255, (int)(28 * alpha * button.CurrentColor.A)));
    }
}
