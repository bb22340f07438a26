using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using UiImage = Curbside.Platform.Ui.Image;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Draws the engine's UI over the 3D view: every visible element, back to front. Buttons are
/// rounded slabs on a darker lip with a drop shadow; a held button sinks onto its lip, a hovered
/// one lightens, a disabled one turns grey and dims what is on it. Create it after the window is
/// open and call <see cref="Draw"/> once a frame, between BeginDrawing and EndDrawing.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private static readonly RlColor s_shadow = new(0, 0, 0, 90);

    private readonly Log _log;
    private readonly UiFonts _fonts = new();
    private readonly GpuTextures _textures = new();
    private readonly TextPainter _text;
    private readonly ImagePainter _images;
    private readonly HashSet<Type> _failedTypes = [];
    private readonly List<UiElement> _drawOrder = [];

    public UiRenderer(Log log)
    {
        _log = log;
        _text = new TextPainter(_fonts);
        _images = new ImagePainter(_textures);
    }

    public void Draw(Engine engine)
    {
        _fonts.EnsureLoaded(_log);
        engine.Ui.VisibleElementsInDrawOrder(_drawOrder);
        foreach (var element in _drawOrder)
        {
            try
            {
                DrawElement(element);
            }
            catch (Exception e)
            {
                // One broken element must not blank the rest of the UI, nor flood the log.
                if (_failedTypes.Add(element.GetType()))
                    _log.Error($"Drawing {element.GetType().Name} '{element.GameObject.Name}' failed: {e}");
            }
        }
        _drawOrder.Clear();
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _fonts.Dispose();
        _textures.Dispose();
    }

    private void DrawElement(UiElement element)
    {
        var alpha = ContentAlpha(element);
        switch (element)
        {
            case Panel panel:
                DrawPanel(panel, alpha);
                break;
            case Button button:
                DrawButton(button, alpha);
                break;
            case UiImage image:
                _images.Draw(image, image.DrawRect, Convert(image.Color, alpha));
                break;
            case TextLabel label:
                _text.Draw(label.Runs, label.DrawRect, label.Scale, label.Alignment, label.Bold, label.WordWrap, Convert(label.Color, alpha));
                break;
            case TextField field:
                DrawField(field, alpha);
                break;
        }
    }

    private static void DrawPanel(Panel panel, float alpha)
    {
        var rect = panel.DrawRect;
        var radius = panel.CornerRadius * panel.Scale;
        if (panel.Shadow)
            UiShapes.RoundedRect(rect.Offset(new Vector2(0, 8 * panel.Scale)), radius, UiShapes.Fade(s_shadow, alpha * panel.Color.A));
        UiShapes.RoundedRect(rect, radius, Convert(panel.Color, alpha));
    }

    private static void DrawButton(Button button, float alpha)
    {
        var scale = button.Scale;
        var rest = button.ScreenRect;
        var face = button.DrawRect;
        var radius = button.CornerRadius * scale;
        var depth = button.PressDepth * scale;
        var color = Convert(button.CurrentColor, alpha);
        if (button.Shadow)
            UiShapes.RoundedRect(rest.Offset(new Vector2(0, depth + (5 * scale))), radius, UiShapes.Fade(s_shadow, alpha * button.CurrentColor.A));
        UiShapes.RoundedRect(rest.Offset(new Vector2(0, depth)), radius, Darker(color, 0.7f));
        UiShapes.RoundedRect(face, radius, color);
        // A soft sheen on the upper half reads as a raised, glossy surface.
        var inset = 3 * scale;
        var sheen = new ScreenRect(face.X + inset, face.Y + inset, face.Width - (2 * inset), (face.Height * 0.45f) - inset);
        UiShapes.RoundedRect(sheen, MathF.Max(0, radius - inset), new RlColor(255, 255, 255, (int)(28 * alpha * button.CurrentColor.A)));
    }

    private void DrawField(TextField field, float alpha)
    {
        var scale = field.Scale;
        var rect = field.DrawRect;
        var radius = field.CornerRadius * scale;
        UiShapes.RoundedRect(rect, radius, Convert(field.BackgroundColor, alpha));
        if (field.IsFocused)
            UiShapes.RoundedOutline(rect, radius, 3 * scale, Convert(field.FocusColor, alpha));
        else
            UiShapes.RoundedOutline(rect, radius, 2 * scale, new RlColor(255, 255, 255, (int)(40 * alpha)));

        var size = field.FontSize * scale;
        var pad = 14 * scale;
        var inner = new ScreenRect(rect.X + pad, rect.Y, MathF.Max(0, rect.Width - (2 * pad)), rect.Height);
        var empty = field.Text.Length == 0;
        var shown = empty ? field.Placeholder : field.Text;
        var width = _text.Measure(field.Text, size, bold: false);
        // Long text keeps its end in view, where the caret is.
        var x = !empty && width > inner.Width ? inner.Right - width : inner.X;
        var top = rect.Center.Y - (size * 0.58f);
        UiShapes.BeginClip(inner);
        if (shown.Length > 0)
            _text.DrawLine(shown, new Vector2(x, top), size, bold: false, Convert(empty ? field.PlaceholderColor : field.TextColor, alpha));
        if (field.IsFocused && Raylib.GetTime() % 1.0 < 0.55)
        {
            var caretX = x + width + (2 * scale);
            Raylib.DrawRectangleRec(new Rectangle(caretX, top + (size * 0.12f), MathF.Max(2, 2 * scale), size), Convert(field.TextColor, alpha));
        }
        UiShapes.EndClip();
    }

    /// <summary>Things on a disabled button fade with it.</summary>
    private static float ContentAlpha(UiElement element)
    {
        for (var o = element.GameObject.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: false })
                return 0.55f;
        }
        return element is not Button && element.GameObject.GetComponent<Button>() is { Interactable: false } ? 0.55f : 1f;
    }

    private static RlColor Convert(Curbside.Platform.Rendering.Color color, float alpha) =>
        ColorConversion.ToRaylib(color.WithAlpha(color.A * alpha));

    private static RlColor Darker(RlColor c, float keep) =>
        new((byte)(c.R * keep), (byte)(c.G * keep), (byte)(c.B * keep), c.A);
}
