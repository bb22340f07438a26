namespace Curbside.Desktop.Ui;

/// <summary>One laid-out line: pieces left to right, each at its own size in screen pixels.</summary>
internal sealed class TextLine
{
    public List<(string Text, float Size, float Width)> Pieces { get; } = [];

    public float Width { get; set; }

    /// <summary>The largest size on the line; it sets the line's height and baseline.</summary>
    public float MaxSize { get; set; }

    public void Add(string text, float size, float width)
    {
        if (Pieces.Count > 0 && Pieces[^1].Size == size)
            Pieces[^1] = (Pieces[^1].Text + text, size, Pieces[^1].Width + width);
        else
            Pieces.Add((text, size, width));
        Width += width;
        MaxSize = MathF.Max(MaxSize, size);
    }
}
