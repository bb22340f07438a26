namespace Curbside.Platform.Ui;

/// <summary>One laid-out line: pieces left to right, each at its own size in screen pixels.</summary>
public sealed class TextLine
{
    public List<TextPiece> Pieces { get; } = new(4);

    public float Width { get; set; }

    /// <summary>The largest size on the line; it sets the line's height and baseline.</summary>
    public float MaxSize { get; set; }

    internal void Reset()
    {
        Pieces.Clear();
        Width = 0;
        MaxSize = 0;
    }

    /// <summary>Adds the characters at <paramref name="start"/>, to the last piece when they carry it on at its size.</summary>
    internal void Add(int start, int length, float size, float width)
    {
        if (Pieces.Count > 0 && Pieces[^1] is var last && last.Size == size && last.Start + last.Length == start)
            Pieces[^1] = last with { Length = last.Length + length, Width = last.Width + width };
        else
            Pieces.Add(new TextPiece(start, length, size, width));
        Width += width;
        MaxSize = MathF.Max(MaxSize, size);
    }
}

/// <summary>Characters of the laid text drawn in one go: where they start in it, how many, their size and width in screen pixels.</summary>
public readonly record struct TextPiece(int Start, int Length, float Size, float Width);
