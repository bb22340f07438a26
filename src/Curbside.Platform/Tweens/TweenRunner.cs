using Curbside.Platform.Core;

namespace Curbside.Platform.Tweens;

/// <summary>
/// Drives the tweens of its own object's transform in Update. Living on the tweened object, it
/// pauses with the object's deactivation and dies with its destruction, which ends the tweens quietly.
/// </summary>
internal sealed class TweenRunner : Component
{
    private readonly Tween?[] _slots = new Tween?[2];

    /// <summary>Takes the tween's slot; the tween it displaces ends without its completion call.</summary>
    public void Run(Tween tween)
    {
        var slot = (int)tween.Kind;
        var old = _slots[slot];
        _slots[slot] = tween;
        if (old is not null && old != tween)
            old.Kill();
    }

    protected internal override void Update()
    {
        Tick(TweenKind.MoveLocal);
        Tick(TweenKind.RotateLocal);
    }

    private void Tick(TweenKind kind)
    {
        var slot = (int)kind;
        var tween = _slots[slot];
        if (tween is null)
            return;
        // A copy of the object carries its template's slots; those tweens are not ours to drive.
        if (!tween.IsActive || tween.Target != Transform)
        {
            _slots[slot] = null;
            return;
        }
        // The delta of the frame a tween starts in was spent before it existed.
        if (tween.StartFrame == Time.FrameCount)
            return;
        if (!tween.Advance(Time.DeltaTime))
            return;
        // Free the slot first, so a completion call may start the next tween of this kind.
        _slots[slot] = null;
        tween.RaiseComplete();
    }
}
