using System.Numerics;
using Curbside.Game.Content;
using Curbside.Platform.Ui;

namespace Curbside.Game.Gameplay;

/// <summary>The level's hint banner idling: once started it bobs gently to catch the eye.</summary>
public sealed class HintPulse : LevelAnimation
{
    /// <summary>Reference pixels up and down.</summary>
    public float Amplitude = 6f;

    public float Period = 2.85f;

    private UiRect? _rect;
    private Vector2 _home;
    private double _time;

    protected override void Play()
    {
        _rect = GetComponent<UiRect>();
        if (_rect is not null)
            _home = _rect.AnchoredPosition;
    }

    protected override void Update()
    {
        if (_rect is null)
            return;
        _time += Time.UnscaledDeltaTime;
        _rect.AnchoredPosition = _home + new Vector2(0, Wave.At(_time, Period) * Amplitude);
    }
}
