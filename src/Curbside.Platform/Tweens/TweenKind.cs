namespace Curbside.Platform.Tweens;

/// <summary>What a tween drives; a transform runs at most one tween of each kind.</summary>
internal enum TweenKind
{
    MoveLocal,
    RotateLocal,
}
