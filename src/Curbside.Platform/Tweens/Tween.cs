using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Platform.Tweens;

/// <summary>
/// A timed move or turn of a transform's local pose, from where it is when the tween starts to
/// the target, on scaled time (a time scale of 0 holds it). It advances by every frame after the
/// one it was started in, and its last frame sets the target exactly.
/// A transform runs one move and one turn at a time: starting another of the same kind replaces
/// the running one, which ends as if killed (no completion call). A tween waits while its object
/// is inactive and ends quietly (no call, no log line) when its object is destroyed.
/// </summary>
public sealed class Tween
{
    private readonly Vector3 _fromPosition;
    private readonly Vector3 _toPosition;
    private readonly Quaternion _fromRotation;
    private readonly Quaternion _toRotation;
    private readonly Quaternion _finalRotation;
    private Action? _onComplete;
    private bool _ended;

    private Tween(TweenKind kind, Transform target, double duration, Ease ease,
        Vector3 toPosition, Quaternion toRotation)
    {
        Kind = kind;
        Target = target;
        Duration = duration;
        Ease = ease;
        StartFrame = target.GameObject.Engine.Time.FrameCount;
        _fromPosition = target.LocalPosition;
        _toPosition = toPosition;
        _fromRotation = target.LocalRotation;
        // Turning towards -q instead of q would take the long way round the same rotation.
        _toRotation = Quaternion.Dot(_fromRotation, toRotation) < 0 ? Quaternion.Negate(toRotation) : toRotation;
        _finalRotation = toRotation;
    }

    public Transform Target { get; }

    /// <summary>Length in scaled seconds.</summary>
    public double Duration { get; }

    public Ease Ease { get; }

    /// <summary>Scaled seconds run so far.</summary>
    public double Elapsed { get; private set; }

    /// <summary>True until the tween completes, is killed or replaced, or its object is destroyed.</summary>
    public bool IsActive => !_ended && Target.GameObject.IsAlive;

    internal TweenKind Kind { get; }

    internal long StartFrame { get; }

    /// <summary>Moves the transform's local position to <paramref name="to"/>.</summary>
    public static Tween MoveLocal(Transform target, Vector3 to, double duration, Ease ease = Ease.InOutSine)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Begin(new Tween(TweenKind.MoveLocal, target, CheckedDuration(target, duration), ease, to, Quaternion.Identity));
    }

    /// <summary>Turns the transform's local rotation to <paramref name="to"/> the shortest way.</summary>
    public static Tween RotateLocal(Transform target, Quaternion to, double duration, Ease ease = Ease.InOutSine)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Begin(new Tween(TweenKind.RotateLocal, target, CheckedDuration(target, duration), ease,
            Vector3.Zero, Quaternion.Normalize(to)));
    }

    /// <summary>Turns to local Euler angles in degrees, the shortest way (350° to 10° passes 0°).</summary>
    public static Tween RotateLocal(Transform target, Vector3 eulerTo, double duration, Ease ease = Ease.InOutSine) =>
        RotateLocal(target, EulerMath.FromEuler(eulerTo), duration, ease);

    /// <summary>Adds a call for when the tween reaches its end; killed or replaced tweens never call it.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween where it is, without the completion call.</summary>
    public void Kill()
    {
        _ended = true;
        _onComplete = null;
    }

    /// <summary>Moves on by a scaled delta; true when this step reached the end.</summary>
    internal bool Advance(double deltaTime)
    {
        Elapsed += deltaTime;
        if (Elapsed >= Duration - 1e-9)
        {
            Elapsed = Duration;
            Apply(1f, atEnd: true);
            _ended = true;
            return true;
        }
        Apply((float)Easing.Evaluate(Ease, Elapsed / Duration), atEnd: false);
        return false;
    }

    /// <summary>The completion call, made by the runner once the tween is out of its slot.</summary>
    internal void RaiseComplete()
    {
        var callback = _onComplete;
        _onComplete = null;
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Target.GameObject.Engine.Log.Error($"Tween completion on '{Target.GameObject.Name}' failed: {e}");
        }
    }

    private void Apply(float weight, bool atEnd)
    {
        if (Kind == TweenKind.MoveLocal)
            Target.LocalPosition = atEnd ? _toPosition : Vector3.Lerp(_fromPosition, _toPosition, weight);
        else
            Target.LocalRotation = atEnd ? _finalRotation : Quaternion.Slerp(_fromRotation, _toRotation, weight);
    }

    private static Tween Begin(Tween tween)
    {
        var obj = tween.Target.GameObject;
        if (!obj.IsAlive)
        {
            obj.Engine.Log.Error($"Tween on '{obj.Name}' not started: the object is destroyed.");
            tween._ended = true;
            return tween;
        }
        var runner = obj.GetComponent<TweenRunner>() ?? obj.AddComponent<TweenRunner>();
        runner.Run(tween);
        return tween;
    }

    private static double CheckedDuration(Transform target, double duration)
    {
        if (double.IsFinite(duration) && duration >= 0)
            return duration;
        target.GameObject.Engine.Log.Error(
            $"Tween on '{target.GameObject.Name}' has duration {duration}; it jumps to its end on the next frame.");
        return 0;
    }
}
