using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Platform.Cameras;

/// <summary>
/// A candidate view for the <see cref="CameraBrain"/>: the brain shows the enabled one of highest
/// <see cref="Priority"/>. Its pose is its own transform; with <see cref="Follow"/> it moves that
/// transform to the target plus <see cref="FollowOffset"/>, and with <see cref="LookAt"/> it turns it
/// towards that target. Keep it on an object of its own, not under the target it follows.
/// </summary>
public sealed class VirtualCamera : Component
{
    public const float DefaultFieldOfView = 60f;

    private long _refreshedFrame = -1;
    private bool _snapNext = true;
    private bool _reportedFieldOfView;
    private bool _reportedDamping;
    private bool _reportedSelfFollow;

    public int Priority { get; set; }

    /// <summary>Vertical field of view in degrees, 1..179.</summary>
    public float FieldOfView { get; set; } = DefaultFieldOfView;

    /// <summary>The target whose position, plus the offset, this camera keeps to; none keeps its own place.</summary>
    public Transform? Follow { get; set; }

    /// <summary>Offset from <see cref="Follow"/> in the target's frame (turned with it, not scaled): +Z is ahead.</summary>
    public Vector3 FollowOffset { get; set; } = new(0, 2, -6);

    /// <summary>
    /// Roughly how many scaled seconds the camera takes to close most of a gap to its follow
    /// point (an exponential lag, time constant in seconds); 0 keeps it rigidly on the point.
    /// </summary>
    public float FollowDamping { get; set; }

    /// <summary>The target the camera turns to face; none keeps its own rotation.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>The field of view the brain uses: the set one, or the default when it is out of range.</summary>
    internal float UsableFieldOfView
    {
        get
        {
            if (float.IsFinite(FieldOfView) && FieldOfView is >= 1f and <= 179f)
                return FieldOfView;
            if (!_reportedFieldOfView)
            {
                _reportedFieldOfView = true;
                Log.Error($"VirtualCamera on '{GameObject.Name}': field of view {FieldOfView} is outside 1..179; using {DefaultFieldOfView}.");
            }
            return DefaultFieldOfView;
        }
    }

    protected internal override void OnEnable()
    {
        // Coming back after a gap, an old damped position means nothing: start on the follow point.
        _snapNext = true;
        VirtualCameraRegistry.Of(Engine).Enabled(this);
    }

    protected internal override void OnDisable() => VirtualCameraRegistry.Of(Engine).Disabled(this);

    /// <summary>Moves the camera's transform to its follow and look-at pose, once per frame.</summary>
    internal void Refresh()
    {
        if (_refreshedFrame == Time.FrameCount)
            return;
        _refreshedFrame = Time.FrameCount;
        if (Follow is { GameObject.IsAlive: true } follow && UsableFollow(follow))
        {
            var target = follow.Position + Vector3.Transform(FollowOffset, follow.Rotation);
            var damping = UsableDamping();
            Transform.Position = _snapNext || damping <= 0
                ? target
                : Vector3.Lerp(Transform.Position, target, (float)(1 - Math.Exp(-Time.DeltaTime / damping)));
        }
        if (LookAt is { GameObject.IsAlive: true } look && look != Transform)
            Transform.Rotation = CameraMath.LookRotation(look.Position - Transform.Position, Transform.Rotation);
        _snapNext = false;
    }

    private bool UsableFollow(Transform follow)
    {
        if (follow != Transform)
            return true;
        if (!_reportedSelfFollow)
        {
            _reportedSelfFollow = true;
            Log.Error($"VirtualCamera on '{GameObject.Name}' is set to follow itself; it stays where it is.");
        }
        return false;
    }

    private float UsableDamping()
    {
        if (float.IsFinite(FollowDamping) && FollowDamping >= 0)
            return FollowDamping;
        if (!_reportedDamping)
        {
            _reportedDamping = true;
            Log.Error($"VirtualCamera on '{GameObject.Name}': follow damping {FollowDamping} is not a length of time; following rigidly.");
        }
        return 0;
    }
}
