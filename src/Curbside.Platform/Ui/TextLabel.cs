using Curbside.Platform.Rendering;

namespace Curbside.Platform.Ui;

/// <summary>
/// Text on a canvas: white and bold by default, in reference pixels. Understands the
/// <c>&lt;size=N&gt;</c> tag (see <see cref="RichText"/>). Lets the pointer through.
/// </summary>
public sealed class TextLabel : UiElement
{
    private string _text = "";
    private IReadOnlyList<TextRun>? _runs;
    private float _runsSize;

    public TextLabel()
    {
        RaycastTarget = false;
    }

    public string Text
    {
        get => _text;
        set
        {
            var text = value ?? "";
            if (text == _text)
                return;
            _text = text;
            _runs = null;
        }
    }

    /// <summary>In reference pixels.</summary>
    public float FontSize { get; set; } = 28f;

    public Color Color { get; set; } = UiColors.Text;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; } = true;

    /// <summary>Breaks lines at spaces to stay inside the rect.</summary>
    public bool WordWrap { get; set; }

    /// <summary>The text split into runs by size tags; parsed once per text change.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (_runs is null || _runsSize != FontSize)
            {
                _runs = RichText.Parse(_text, FontSize);
                _runsSize = FontSize;
            }
            return _runs;
        }
    }
}
