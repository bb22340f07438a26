using System.Numerics;
using System.Runtime.CompilerServices;
using Curbside.Platform.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Curbside.Desktop.Ui;

/// <summary>Measures and draws text runs inside a rect, aligned, with a soft drop shadow under light text.</summary>
internal sealed class TextPainter(UiFonts fonts)
{
    // Where the baseline sits below the top of a line, as a share of the size (DejaVu's ascent).
    private const float Ascent = 0.8f;

    // A label's runs change only with its text, so their layout is kept with them and measured
    // again only when the scale, the width or the weight changes.
    private readonly ConditionalWeakTable<IReadOnlyList<TextRun>, Laid> _layouts = [];

    public float Measure(string text, float size, bool bold) =>
        text.Length == 0 ? 0f : Raylib.MeasureTextEx(fonts.For(bold, size), text, size, Spacing(size)).X;

    public void Draw(IReadOnlyList<TextRun> runs, ScreenRect rect, float scale, TextAlignment alignment, bool bold, bool wrap, RlColor color)
    {
        if (runs.Count == 0 || color.A == 0)
            return;
        var (lines, height) = LayOut(runs, scale, wrap ? rect.Width : 0f, bold);
        var y = Vertical(alignment) switch
        {
            0 => rect.Y,
            1 => rect.Y + ((rect.Height - height) / 2f),
            _ => rect.Bottom - height,
        };
        var light = ((0.299f * color.R) + (0.587f * color.G) + (0.114f * color.B)) / 255f > 0.6f;
        foreach (var line in lines)
        {
            var lineHeight = line.MaxSize * TextLayout.LineSpacing;
            var x = Horizontal(alignment) switch
            {
                0 => rect.X,
                1 => rect.X + ((rect.Width - line.Width) / 2f),
                _ => rect.Right - line.Width,
            };
            var baseline = y + ((lineHeight - line.MaxSize) / 2f) + (line.MaxSize * Ascent);
            foreach (var (text, size, width) in line.Pieces)
            {
                var at = new Vector2(MathF.Round(x), MathF.Round(baseline - (size * Ascent)));
                var font = fonts.For(bold, size);
                if (light)
                {
                    var drop = MathF.Max(1f, MathF.Round(size * 0.06f));
                    Raylib.DrawTextEx(font, text, at + new Vector2(0, drop), size, Spacing(size), UiShapes.Fade(new RlColor(0, 0, 0, 255), 0.3f * color.A / 255f));
                }
                Raylib.DrawTextEx(font, text, at, size, Spacing(size), color);
                x += width;
            }
            y += lineHeight;
        }
    }

    private (List<TextLine> Lines, float Height) LayOut(IReadOnlyList<TextRun> runs, float scale, float wrapWidth, bool bold)
    {
        if (_layouts.TryGetValue(runs, out var laid) && laid.Scale == scale && laid.WrapWidth == wrapWidth && laid.Bold == bold)
            return (laid.Lines, laid.Height);
        var lines = Lay(runs, scale, wrapWidth, bold);
        _layouts.AddOrUpdate(runs, new Laid(scale, wrapWidth, bold, lines, TextLayout.Height(lines)));
        return (lines, TextLayout.Height(lines));
    }

    // Its own method, so the closure over bold is made only when a layout is, not on every draw.
    private List<TextLine> Lay(IReadOnlyList<TextRun> runs, float scale, float wrapWidth, bool bold) =>
        TextLayout.Lay(runs, scale, wrapWidth, (t, s) => Measure(t, s, bold));

    /// <summary>Draws one line at a point, its top-left corner there; for text fields.</summary>
    public void DrawLine(string text, Vector2 topLeft, float size, bool bold, RlColor color) =>
        Raylib.DrawTextEx(fonts.For(bold, size), text, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), size, Spacing(size), color);

    // Raylib's built-in bitmap font needs a gap between letters; the TTF fonts carry their own.
    private float Spacing(float size) => fonts.IsFallback ? size / 10f : 0f;

    private static int Vertical(TextAlignment a) => a switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => 0,
        TextAlignment.Left or TextAlignment.Center or TextAlignment.Right => 1,
        _ => 2,
    };

    private static int Horizontal(TextAlignment a) => a switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => 0,
        TextAlignment.Top or TextAlignment.Center or TextAlignment.Bottom => 1,
        _ => 2,
    };

    private sealed record Laid(float Scale, float WrapWidth, bool Bold, List<TextLine> Lines, float Height);
}
