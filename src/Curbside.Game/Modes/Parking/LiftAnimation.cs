using Curbside.Platform.Tweens;

namespace Curbside.Game.Modes.Parking;

/// <summary>
/// Lifts a prop out of the lane once enabled: a barrier arm swings up, a roller door or a stacker
/// platform rises. The ground-plane physics cannot see height, so the blocking colliders are
/// switched off once the prop is high enough for a car to pass under it.
/// </summary>
public sealed class LiftAnimation : LevelAnimation
{
    /// <summary>Which field of the rules it fills: 0 and 1 for "Lifter", 2 for "lift".</summary>
    public int Slot;

    public LiftKind Kind;

    /// <summary>The part that moves.</summary>
    public Platform.Core.Transform? Moving;

    /// <summary>Local pose the moving part ends in.</summary>
    public Vector3 RaisedPosition;

    public Quaternion RaisedRotation = Quaternion.Identity;

    public float Seconds = 1.5f;

    /// <summary>Share of the motion after which a car fits underneath.</summary>
    public float ClearAt = 0.55f;

    /// <summary>The colliders that block the lane while the prop is down.</summary>
    public List<Collider> Blockers = [];

    private double _elapsed;
    private bool _started;

    /// <summary>True once the blockers are off and a car can pass.</summary>
    public bool IsClear { get; private set; }

    protected override void Play()
    {
        if (_started || Moving is null)
            return;
        _started = true;
        _elapsed = 0;
        if (Kind == LiftKind.Arm)
            Tween.RotateLocal(Moving, RaisedRotation, Seconds, Ease.OutSine);
        else
            Tween.MoveLocal(Moving, RaisedPosition, Seconds, Ease.InOutSine);
    }

    protected override void Update()
    {
        if (!_started || IsClear)
            return;
        _elapsed += Time.DeltaTime;
        if (_elapsed < Seconds * ClearAt)
            return;
        IsClear = true;
        foreach (var blocker in Blockers)
            blocker.Enabled = false;
    }
}
