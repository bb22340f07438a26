using System.Globalization;
using Curbside.Platform.Core;
using Curbside.Platform.Ui;

namespace Curbside.Platform.Services.Ads;

/// <summary>Counts a shown full-screen ad down in real time (the game may be frozen), then offers the close button.</summary>
public sealed class HouseAdCountdown : Component
{
    private TextLabel? _label;
    private Button? _close;
    private Action? _finished;
    private double _endsAt;

    public double SecondsLeft => Math.Max(0, _endsAt - Time.RealTime);

    public void Begin(double seconds, TextLabel label, Button close, Action finished)
    {
        _label = label;
        _close = close;
        _finished = finished;
        _endsAt = Time.RealTime + seconds;
        // With zero seconds the countdown ends here, so the finish callback runs inside Begin.
        Refresh();
    }

    protected internal override void Update() => Refresh();

    private void Refresh()
    {
        if (_label is null || _close is null)
            return;
        if (SecondsLeft > 0)
        {
            // Written into a buffer on the stack: this runs every frame the ad shows.
            Span<char> text = stackalloc char[40];
            text.TryWrite(CultureInfo.InvariantCulture, $"Ad closes in {Math.Ceiling(SecondsLeft)}", out var written);
            _label.SetText(text[..written]);
            return;
        }
        _label.Text = "";
        _close.GameObject.SetActive(true);
        var finished = _finished;
        _finished = null;
        finished?.Invoke();
    }
}
