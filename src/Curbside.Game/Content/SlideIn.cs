namespace Curbside.Game.Content;

/// <summary>Each time its object is shown, its rect glides in from <see cref="From"/> (an offset) to where it was placed.</summary>
public sealed class SlideIn : Component
{
    public Vector2 From = new(-900, 0);
    public double Seconds = 0.8;

    private UiRect? _rect;
    private Vector2 _home;
    private double _elapsed;

    protected override void Awake()
    {
        _rect = GetComponent<UiRect>();
        _home = _rect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnEnable()
    {
        _elapsed = 0;
        if (_rect is not null)
            _rect.AnchoredPosition = _home + From;
    }

    protected override void Update()
    {
        if (_rect is null || _elapsed >= Seconds)
            return;
        _elapsed = Math.Min(_elapsed + Time.DeltaTime, Seconds);
        var t = (float)(_elapsed / Seconds);
        var eased = 1 - ((1 - t) * (1 - t) * (1 - t));
        _rect.AnchoredPosition = _home + (From * (1 - eased));
    }
}
