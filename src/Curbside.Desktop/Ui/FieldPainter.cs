/*
 * Draws a text field from back to front: the filled box, its outline, then the text and caret
 * clipped to the padded interior. Sizes follow the field's scale, and the text painter passed in
 * both measures and draws the line, so the caret lands where the text ends.
 */
using System.Numerics;
using Curbside.Platform.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Curbside.Desktop.Ui;

/// <summary>A text field: its box, an outline that lights up while editing, the text or its placeholder, and a blinking caret.</summary>
internal sealed class FieldPainter(TextPainter text) : ElementPainter<TextField>
{
    protected override void Paint(TextField field, float alpha)
    {
        var scale = field.Scale;
        var rect = field.DrawRect;
        var radius = field.CornerRadius * scale;
        UiShapes.RoundedRect(rect, radius, UiShapes.Tint(field.BackgroundColor, alpha));
        if (field.IsFocused)
            UiShapes.RoundedOutline(rect, radius, 3 * scale, UiShapes.Tint(field.FocusColor, alpha));
        else
            UiShapes.RoundedOutline(rect, radius, 2 * scale, new RlColor(255, 255, 255, (int)(40 * alpha)));

        var size = field.FontSize * scale;
        var pad = 14 * scale;
        // The width stops at zero when the field is narrower than its two pads, 28 units before
        // scaling.
        var inner = new ScreenRect(rect.X + pad, rect.Y, MathF.Max(0, rect.Width - (2 * pad)), rect.Height);
        var empty = field.Text.Length == 0;
        var shown = empty ? field.Placeholder : field.Text;
        // Measures the typed text rather than the placeholder, because this width also positions
        // the caret.
        var width = text.Measure(field.Text, size, bold: false);
        // Long text keeps its end in view, where the caret is.
        var x = !empty && width > inner.Width ? inner.Right - width : inner.X;
        var top = rect.Center.Y - (size * 0.58f);
        UiShapes.BeginClip(inner);
        if (shown.Length > 0)
            text.DrawLine(shown, new Vector2(x, top), size, bold: false, UiShapes.Tint(empty ? field.PlaceholderColor : field.TextColor, alpha));
        // The caret shows for the first 0.55 of each second, and only with focus.
        if (field.IsFocused && Raylib.GetTime() % 1.0 < 0.55)
        {
            var caretX = x + width + (2 * scale);
            Raylib.DrawRectangleRec(new Rectangle(caretX, top + (size * 0.12f), MathF.Max(2, 2 * scale), size), UiShapes.Tint(field.TextColor, alpha));
        }
        UiShapes.EndClip();
    }
}
