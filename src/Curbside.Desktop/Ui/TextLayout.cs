/*
 * Lay walks the runs in order and appends to the last line, opening another at a newline or when
 * the next word doesn't fit, so runs of different sizes can share a line. Words supplies the
 * pieces to wrap, and a last pass trims line ends so that alignment works from the visible width.
 * The measure function must return widths in the same unit as wrapWidth.
 */
using Curbside.Platform.Ui;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Breaks a label's runs into lines: at every newline, and at spaces when wrapping to a width.
/// Measuring is handed in, so this knows nothing about fonts.
/// </summary>
internal static class TextLayout
{
    /// <summary>Line height as a multiple of the line's largest size.</summary>
    public const float LineSpacing = 1.15f;

    public static List<TextLine> Lay(IReadOnlyList<TextRun> runs, float scale, float wrapWidth, Func<string, float, float> measure)
    {
        var lines = new List<TextLine> { new() };
        foreach (var run in runs)
        {
            var size = run.Size * scale;
            var parts = run.Text.Split('\n');
            for (var p = 0; p < parts.Length; p++)
            {
                if (p > 0)
                    lines.Add(new TextLine());
                var line = lines[^1];
                // Set before the empty check, so a blank line still gets its height from the run
                // it is in.
                line.MaxSize = MathF.Max(line.MaxSize, size);
                if (parts[p].Length == 0)
                    continue;
                // TextPainter passes 0 for labels that don't wrap.
                if (wrapWidth <= 0 || float.IsInfinity(wrapWidth))
                {
                    line.Add(parts[p], size, measure(parts[p], size));
                    continue;
                }
                foreach (var word in Words(parts[p]))
                {
                    line = lines[^1];
                    // Measured without its trailing spaces, which may hang over the edge. A word
                    // wider than wrapWidth is not split; on an empty line it is placed anyway.
                    var fits = line.Width + measure(word.TrimEnd(), size) <= wrapWidth;
                    if (!fits && line.Pieces.Count > 0)
                    {
                        line = new TextLine { MaxSize = size };
                        lines.Add(line);
                    }
                    var text = line.Pieces.Count == 0 ? word.TrimStart() : word;
                    if (text.Length > 0)
                        line.Add(text, size, measure(text, size));
                }
            }
        }
        foreach (var line in lines)
            TrimTrailingSpace(line, measure);
        return lines;
    }

    public static float Height(List<TextLine> lines)
    {
        var total = 0f;
        foreach (var line in lines)
            total += line.MaxSize * LineSpacing;
        return total;
    }

    // Each word keeps the spaces after it, so joining them gives the text back.
    private static IEnumerable<string> Words(string text)
    {
        // Leading spaces come out as a word of their own: " a b" gives " ", "a " and "b".
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != ' ' && i > start && text[i - 1] == ' ')
            {
                yield return text[start..i];
                start = i;
            }
        }
        if (start < text.Length)
            yield return text[start..];
    }

    private static void TrimTrailingSpace(TextLine line, Func<string, float, float> measure)
    {
        if (line.Pieces.Count == 0)
            return;
        var (text, size, width) = line.Pieces[^1];
        var trimmed = text.TrimEnd(' ');
        if (trimmed.Length == text.Length)
            return;
        var newWidth = measure(trimmed, size);
        // The tuple taken above is a copy, so the trimmed piece is written back and the line's
        // width changes by the same difference.
        line.Pieces[^1] = (trimmed, size, newWidth);
        line.Width += newWidth - width;
    }
}
