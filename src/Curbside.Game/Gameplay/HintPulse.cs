namespace Curbside.Game.Gameplay;

/// <summary>
/// The hint banner answering its OK: once started it gives one quick hop, so the player sees the
/// press land, then sinks out of view below the screen's edge and switches itself off. Runs on
/// real time, so a paused game does not freeze it half-way.
/// </summary>
public sealed class HintPulse : LevelAnimation
{
    /// <summary>Reference pixels up at the top of the hop.</summary>
    public float Hop = 12f;

    public float HopSeconds = 0.22f;

    /// <summary>Reference pixels down: enough to clear the banner's height and the margin under it.</summary>
    public float Drop = 130f;

    public float DropSeconds = 0.4f;

    private UiRect? _rect;
    private Vector2 _home;
    private double _time;

    /// <summary>How far up (negative) or down the banner is now, in reference pixels.</summary>
    public float Lift { get; private set; }

    protected override void Play()
    {
        _rect = GetComponent<UiRect>();
        _home = _rect?.AnchoredPosition ?? Vector2.Zero;
        _time = 0;
    }

    protected override void Update()
    {
        if (_rect is null)
            return;
        _time += Time.UnscaledDeltaTime;
        if (_time >= HopSeconds + DropSeconds)
        {
            _rect.AnchoredPosition = _home;
            GameObject.SetActive(false);
            return;
        }
        Lift = _time < HopSeconds
            ? -Hop * MathF.Sin((float)(_time / HopSeconds) * MathF.PI)
            : Drop * Ease((float)((_time - HopSeconds) / DropSeconds));
        _rect.AnchoredPosition = _home + new Vector2(0, Lift);
    }

    // Starts slowly and speeds up, as if falling.
    private static float Ease(float t) => t * t;
}
