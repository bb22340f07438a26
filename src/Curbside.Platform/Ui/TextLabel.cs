using System.Globalization;
using Curbside.Platform.Rendering;

namespace Curbside.Platform.Ui;

/// <summary>
/// Text on a canvas: white and bold by default, in reference pixels. Understands the
/// <c>&lt;size=N&gt;</c> tag (see <see cref="RichText"/>). Lets the pointer through. The
/// characters live in the label's own buffer, so text that changes often (a count, a distance,
/// a caption typing out) is set with <see cref="SetText"/> or <see cref="SetNumber"/> without garbage.
/// </summary>
public sealed class TextLabel : UiElement
{
    private readonly TextRuns _runs = new();
    private char[] _chars = [];
    private int _length;
    // The characters as a string, made when first asked for after a change.
    private string? _text = "";
    private int _changes;
    private int _parsedChanges = -1;
    private float _parsedSize;

    public TextLabel()
    {
        RaycastTarget = false;
    }

    public string Text
    {
        get => _text ??= new string(Chars);
        set
        {
            var text = value ?? "";
            if (Store(text))
                _text = text;
        }
    }

    /// <summary>The text as it stands, without making a string of it.</summary>
    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, _length);

    public void SetText(ReadOnlySpan<char> text)
    {
        if (Store(text))
            _text = null;
    }

    /// <summary>Shows a whole number, as <c>ToString</c> with the invariant culture writes it.</summary>
    public void SetNumber(int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out var written, provider: CultureInfo.InvariantCulture);
        SetText(digits[..written]);
    }

    /// <summary>In reference pixels.</summary>
    public float FontSize { get; set; } = 28f;

    public Color Color { get; set; } = UiColors.Text;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; } = true;

    /// <summary>Breaks lines at spaces to stay inside the rect.</summary>
    public bool WordWrap { get; set; }

    /// <summary>The runs laid out in lines, kept with the label and laid again by its painter when they or the drawing change.</summary>
    public TextLayout Layout { get; } = new();

    /// <summary>The text split into runs by size tags; parsed again, in place, once per text or size change.</summary>
    public TextRuns Runs
    {
        get
        {
            if (_parsedChanges != _changes || _parsedSize != FontSize)
            {
                RichText.Parse(Chars, FontSize, _runs);
                _parsedChanges = _changes;
                _parsedSize = FontSize;
            }
            return _runs;
        }
    }

    /// <returns>False when the label already shows exactly that.</returns>
    private bool Store(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Chars))
            return false;
        if (text.Length > _chars.Length)
            _chars = new char[Math.Max(text.Length, _chars.Length * 2)];
        text.CopyTo(_chars);
        _length = text.Length;
        // Room made here, as the text is set (mostly while a scene is built), rather than when it first shows.
        _runs.Reserve(text.Length);
        _changes++;
        return true;
    }
}
