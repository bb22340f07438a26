namespace Curbside.Game.Garage;

/// <summary>A value tween for a statistics bar: playing it grows the bar from empty to the fill amount it was given.</summary>
public sealed class Fillbar : Component
{
    public Image? Bar;
    public double Seconds = 0.6;

    private float _target;
    private double _elapsed = double.PositiveInfinity;

    public void Play()
    {
        if (Bar is null)
            return;
        _target = Bar.FillAmount;
        _elapsed = 0;
        Bar.FillAmount = 0;
    }

    protected override void Update()
    {
        if (Bar is null || _elapsed >= Seconds)
            return;
        // Menu time: the bars fill even while the game's clock is stopped.
        _elapsed = Math.Min(Seconds, _elapsed + Time.UnscaledDeltaTime);
        var t = (float)(_elapsed / Seconds);
        Bar.FillAmount = _target * (1 - ((1 - t) * (1 - t)));
    }
}
