namespace Curbside.Platform.Ui;

/// <summary>How wide characters are at a size, in screen pixels.</summary>
public delegate float TextMeasure(ReadOnlySpan<char> text, float size);

/// <summary>
/// Breaks a label's runs into lines: at every newline, and at spaces when wrapping to a width.
/// Measuring is handed in, so this knows nothing about fonts. Each label keeps one, with a line
/// ready from the start; laid again in place, it keeps its lines and their pieces, so a label
/// that first shows or whose text changes every frame lays out without garbage.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Line height as a multiple of the line's largest size.</summary>
    public const float LineSpacing = 1.15f;

    private readonly List<TextLine> _lines = [new()];
    // What the lines were laid from, so they are laid again only when one of these changes.
    private TextRuns? _runs;
    private int _runsVersion;
    private float _scale;
    private float _wrapWidth;
    private TextMeasure? _measure;

    /// <summary>Lines laid; those kept beyond them wait to be used again.</summary>
    public int Count { get; private set; }

    public TextLine this[int index] => _lines[index];

    public float Height { get; private set; }

    /// <summary>Lays the runs out unless these very runs were last laid at that scale and width with that measure.</summary>
    public void Update(TextRuns runs, float scale, float wrapWidth, TextMeasure measure)
    {
        if (runs != _runs || runs.Version != _runsVersion || scale != _scale || wrapWidth != _wrapWidth || measure != _measure)
            Lay(runs, scale, wrapWidth, measure);
    }

    public void Lay(TextRuns runs, float scale, float wrapWidth, TextMeasure measure)
    {
        (_runs, _runsVersion, _scale, _wrapWidth, _measure) = (runs, runs.Version, scale, wrapWidth, measure);
        Count = 0;
        var wrap = wrapWidth > 0 && !float.IsInfinity(wrapWidth);
        var chars = runs.Chars;
        NewLine();
        for (var r = 0; r < runs.Count; r++)
        {
            var size = runs.SizeOf(r) * scale;
            var start = runs.StartOf(r);
            var end = start + runs.TextOf(r).Length;
            while (true)
            {
                var newline = chars[start..end].IndexOf('\n');
                var partEnd = newline < 0 ? end : start + newline;
                var line = _lines[Count - 1];
                line.MaxSize = MathF.Max(line.MaxSize, size);
                if (partEnd > start)
                {
                    if (wrap)
                        LayWords(chars, start, partEnd, size, wrapWidth, measure);
                    else
                        line.Add(start, partEnd - start, size, measure(chars[start..partEnd], size));
                }
                if (newline < 0)
                    break;
                NewLine();
                start = partEnd + 1;
            }
        }
        Height = 0;
        for (var i = 0; i < Count; i++)
        {
            TrimTrailingSpace(_lines[i], chars, measure);
            Height += _lines[i].MaxSize * LineSpacing;
        }
    }

    // Each word keeps the spaces after it, so joining them gives the text back.
    private void LayWords(ReadOnlySpan<char> chars, int start, int end, float size, float wrapWidth, TextMeasure measure)
    {
        var wordStart = start;
        for (var i = start + 1; i <= end; i++)
        {
            if (i < end && !(chars[i] != ' ' && chars[i - 1] == ' '))
                continue;
            LayWord(chars, wordStart, i, size, wrapWidth, measure);
            wordStart = i;
        }
    }

    private void LayWord(ReadOnlySpan<char> chars, int start, int end, float size, float wrapWidth, TextMeasure measure)
    {
        var line = _lines[Count - 1];
        var word = chars[start..end];
        var fits = line.Width + measure(word.TrimEnd(), size) <= wrapWidth;
        if (!fits && line.Pieces.Count > 0)
        {
            line = NewLine();
            line.MaxSize = size;
        }
        if (line.Pieces.Count == 0)
            start = end - word.TrimStart().Length;
        if (end > start)
            line.Add(start, end - start, size, measure(chars[start..end], size));
    }

    private TextLine NewLine()
    {
        if (Count == _lines.Count)
            _lines.Add(new TextLine());
        var line = _lines[Count++];
        line.Reset();
        return line;
    }

    private static void TrimTrailingSpace(TextLine line, ReadOnlySpan<char> chars, TextMeasure measure)
    {
        if (line.Pieces.Count == 0)
            return;
        var last = line.Pieces[^1];
        var trimmed = chars.Slice(last.Start, last.Length).TrimEnd(' ');
        if (trimmed.Length == last.Length)
            return;
        var width = measure(trimmed, last.Size);
        line.Pieces[^1] = last with { Length = trimmed.Length, Width = width };
        line.Width += width - last.Width;
    }
}
