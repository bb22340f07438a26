namespace Curbside.Game.Modes.School;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>
/// Types its label's own text out one character at a time, with an optional cursor string after
/// the last one. It runs once per object life, on scaled time; switched off midway, the label
/// keeps what was typed so far. The player's caption speed stretches or shortens the time between
/// letters. What shows is put together in a buffer of its own, so typing makes no garbage.
/// </summary>
public sealed class typewriterUI : Component
{
    private TextLabel? _text;
    private string writer = "";
    private char[] _shown = [];
    private double _nextLetterAt;
    private Wait? _untilNextLetter;

    public float delayBeforeStart;
    public float timeBtwChars = 0.1f;
    public string leadingChar = "";
    public bool leadingCharBeforeDelay;

    /// <summary>Letters typed so far.</summary>
    public int Typed { get; private set; }

    protected override void Start()
    {
        _text = GetComponent<TextLabel>();
        if (_text is null)
            return;
        writer = _text.Text;
        _shown = new char[writer.Length + leadingChar.Length];
        _untilNextLetter = Wait.Until(() => Engine.Time.Time + 1e-9 >= _nextLetterAt);
        _text.Text = "";
        StartSequence(TypeWriterText());
    }

    public IEnumerator<Wait?> TypeWriterText()
    {
        var label = _text!;
        label.Text = leadingCharBeforeDelay ? leadingChar : "";
        yield return Wait.Seconds(delayBeforeStart);
        for (Typed = 0; Typed < writer.Length;)
        {
            _shown[Typed] = writer[Typed];
            Typed++;
            leadingChar.CopyTo(_shown.AsSpan(Typed));
            label.SetText(_shown.AsSpan(0, Typed + leadingChar.Length));
            // One wait, used again for every letter: a new one each would be garbage.
            _nextLetterAt = Engine.Time.Time + (timeBtwChars * Engine.Device.Settings.Current.CaptionLetterTime);
            yield return _untilNextLetter;
        }
        label.SetText(writer);
    }
}
