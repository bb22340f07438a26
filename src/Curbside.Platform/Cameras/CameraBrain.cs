using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Tweens;

namespace Curbside.Platform.Cameras;

/// <summary>
/// Sits on the object of the main <see cref="Camera"/> and, in LateUpdate, puts that camera at the
/// pose and field of view of the enabled <see cref="VirtualCamera"/> of highest priority; on a tie
/// the one enabled or activated most recently wins (changing a priority does not count as that).
/// When the choice changes it blends from the pose shown at that moment to the new camera's live
/// pose over <see cref="BlendSeconds"/>; the first camera it ever shows is cut to. The blend runs on
/// real time by default, so intro shots play while the game is paused; <see cref="UseScaledTime"/>
/// ties it to the time scale instead. With no virtual camera, or with the brain disabled, the
/// camera stays where it is; re-enabled, the brain cuts straight to the camera it should show
/// unless that is a different one from before, which it blends to.
/// </summary>
public sealed class CameraBrain : Component
{
    public const double DefaultBlendSeconds = 1.5;

    private VirtualCamera? _live;
    private bool _hasShown;
    private bool _blending;
    private double _blendElapsed;
    private double _blendLength;
    private Vector3 _fromPosition;
    private Quaternion _fromRotation = Quaternion.Identity;
    private float _fromFieldOfView;
    private bool _reportedNoCamera;
    private bool _reportedBlendSeconds;

    /// <summary>Length of a blend between virtual cameras in seconds; 0 cuts.</summary>
    public double BlendSeconds { get; set; } = DefaultBlendSeconds;

    public Ease BlendEase { get; set; } = Ease.InOutSine;

    /// <summary>False (the default): blends run on real time. True: on scaled time, held at a time scale of 0.</summary>
    public bool UseScaledTime { get; set; }

    /// <summary>The virtual camera being shown or blended to.</summary>
    public VirtualCamera? LiveCamera => _live;

    public bool IsBlending => _blending;

    protected internal override void LateUpdate()
    {
        var chosen = VirtualCameraRegistry.Of(Engine).RefreshAndPick();
        if (chosen is null)
        {
            // Nothing to show: the camera stays put, and the next shot to appear is blended to.
            _live = null;
            _blending = false;
            return;
        }
        var camera = GetComponent<Camera>();
        if (camera is null && !_reportedNoCamera)
        {
            _reportedNoCamera = true;
            Log.Error($"CameraBrain on '{GameObject.Name}' has no Camera beside it; it moves the object but sets no field of view.");
        }
        if (chosen != _live)
            SwitchTo(chosen, camera);

        var position = chosen.Transform.Position;
        var rotation = chosen.Transform.Rotation;
        var fieldOfView = chosen.UsableFieldOfView;
        if (_blending)
        {
            _blendElapsed += UseScaledTime ? Time.DeltaTime : Time.UnscaledDeltaTime;
            if (_blendElapsed >= _blendLength - 1e-9)
            {
                _blending = false;
            }
            else
            {
                var weight = (float)Easing.Evaluate(BlendEase, _blendElapsed / _blendLength);
                position = Vector3.Lerp(_fromPosition, position, weight);
                rotation = CameraMath.SlerpShortest(_fromRotation, rotation, weight);
                fieldOfView = _fromFieldOfView + ((fieldOfView - _fromFieldOfView) * weight);
            }
        }
        Transform.SetPositionAndRotation(position, rotation);
        if (camera is not null)
            camera.FieldOfView = fieldOfView;
        _hasShown = true;
    }

    private void SwitchTo(VirtualCamera chosen, Camera? camera)
    {
        _live = chosen;
        var length = UsableBlendSeconds();
        _blending = _hasShown && length > 0;
        if (!_blending)
            return;
        _blendLength = length;
        _blendElapsed = 0;
        _fromPosition = Transform.Position;
        _fromRotation = Transform.Rotation;
        _fromFieldOfView = camera?.FieldOfView ?? chosen.UsableFieldOfView;
    }

    private double UsableBlendSeconds()
    {
        if (double.IsFinite(BlendSeconds) && BlendSeconds >= 0)
            return BlendSeconds;
        if (!_reportedBlendSeconds)
        {
            _reportedBlendSeconds = true;
            Log.Error($"CameraBrain on '{GameObject.Name}': blend length {BlendSeconds} is not a length of time; cutting instead.");
        }
        return 0;
    }
}
