using System.Numerics;
using System.Text;
using Curbside.Platform.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Curbside.Desktop.Ui;

/// <summary>Measures and draws text runs inside a rect, aligned, with a soft drop shadow under light text.</summary>
internal sealed class TextPainter
{
    // Where the baseline sits below the top of a line, as a share of the size (DejaVu's ascent).
    private const float Ascent = 0.8f;

    private readonly UiFonts _fonts;
    private readonly TextMeasure _measureRegular;
    private readonly TextMeasure _measureBold;
    // The characters of one call to Raylib, as the NUL-ended UTF-8 it reads.
    private byte[] _utf8 = new byte[256];

    public TextPainter(UiFonts fonts)
    {
        _fonts = fonts;
        _measureRegular = (text, size) => Measure(text, size, bold: false);
        _measureBold = (text, size) => Measure(text, size, bold: true);
    }

    public unsafe float Measure(ReadOnlySpan<char> text, float size, bool bold)
    {
        if (text.Length == 0)
            return 0f;
        fixed (byte* utf8 = Utf8(text))
            return Raylib.MeasureTextEx(_fonts.For(bold, size), (sbyte*)utf8, size, Spacing(size)).X;
    }

    /// <summary>Draws the runs through their layout, laid again first when the runs, the scale, the width or the weight changed.</summary>
    public void Draw(TextRuns runs, TextLayout layout, ScreenRect rect, float scale, TextAlignment alignment, bool bold, bool wrap, RlColor color)
    {
        if (runs.Count == 0 || color.A == 0)
            return;
        layout.Update(runs, scale, wrap ? rect.Width : 0f, bold ? _measureBold : _measureRegular);
        var y = Vertical(alignment) switch
        {
            0 => rect.Y,
            1 => rect.Y + ((rect.Height - layout.Height) / 2f),
            _ => rect.Bottom - layout.Height,
        };
        var light = ((0.299f * color.R) + (0.587f * color.G) + (0.114f * color.B)) / 255f > 0.6f;
        var shadow = UiShapes.Fade(new RlColor(0, 0, 0, 255), 0.3f * color.A / 255f);
        for (var l = 0; l < layout.Count; l++)
        {
            var line = layout[l];
            var lineHeight = line.MaxSize * TextLayout.LineSpacing;
            var x = Horizontal(alignment) switch
            {
                0 => rect.X,
                1 => rect.X + ((rect.Width - line.Width) / 2f),
                _ => rect.Right - line.Width,
            };
            var baseline = y + ((lineHeight - line.MaxSize) / 2f) + (line.MaxSize * Ascent);
            for (var p = 0; p < line.Pieces.Count; p++)
            {
                var piece = line.Pieces[p];
                var text = runs.Chars.Slice(piece.Start, piece.Length);
                var at = new Vector2(MathF.Round(x), MathF.Round(baseline - (piece.Size * Ascent)));
                if (light)
                    DrawRaw(text, at + new Vector2(0, MathF.Max(1f, MathF.Round(piece.Size * 0.06f))), piece.Size, bold, shadow);
                DrawRaw(text, at, piece.Size, bold, color);
                x += piece.Width;
            }
            y += lineHeight;
        }
    }

    /// <summary>Draws one line at a point, its top-left corner there; for text fields.</summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 topLeft, float size, bool bold, RlColor color) =>
        DrawRaw(text, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), size, bold, color);

    private unsafe void DrawRaw(ReadOnlySpan<char> text, Vector2 at, float size, bool bold, RlColor color)
    {
        fixed (byte* utf8 = Utf8(text))
            Raylib.DrawTextEx(_fonts.For(bold, size), (sbyte*)utf8, at, size, Spacing(size), color);
    }

    private byte[] Utf8(ReadOnlySpan<char> text)
    {
        var most = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < most)
            _utf8 = new byte[most];
        _utf8[Encoding.UTF8.GetBytes(text, _utf8)] = 0;
        return _utf8;
    }

    // Raylib's built-in bitmap font needs a gap between letters; the TTF fonts carry their own.
    private float Spacing(float size) => _fonts.IsFallback ? size / 10f : 0f;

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
}
