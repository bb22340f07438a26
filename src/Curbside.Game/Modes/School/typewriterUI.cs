namespace Curbside.Game.Modes.School;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>
/// Types its label's own text out one character at a time, with an optional cursor string after
/// the last one. It runs once per object life, on scaled time; switched off midway, the label
/// keeps what was typed so far. The player's caption speed stretches or shortens the time between letters.
/// </summary>
public sealed class typewriterUI : Component
{
    private TextLabel? _text;
    private string writer = "";

    public float delayBeforeStart;
    public float timeBtwChars = 0.1f;
    public string leadingChar = "";
    public bool leadingCharBeforeDelay;

    protected override void Start()
    {
        _text = GetComponent<TextLabel>();
        if (_text is null)
            return;
        writer = _text.Text;
        _text.Text = "";
        StartSequence(TypeWriterText());
    }

    public IEnumerator<Wait?> TypeWriterText()
    {
        var label = _text!;
        label.Text = leadingCharBeforeDelay ? leadingChar : "";
        yield return Wait.Seconds(delayBeforeStart);
        foreach (var c in writer)
        {
            if (label.Text.Length > 0)
                label.Text = WithoutCursor(label.Text);
            label.Text += c + leadingChar;
            yield return Wait.Seconds(timeBtwChars * Engine.Device.Settings.Current.CaptionLetterTime);
        }
        if (leadingChar.Length > 0 && label.Text.Length > 0)
            label.Text = WithoutCursor(label.Text);
    }

    private string WithoutCursor(string text) => text[..Math.Max(0, text.Length - leadingChar.Length)];
}
