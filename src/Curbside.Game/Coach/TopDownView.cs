using Curbside.Platform.Input;

namespace Curbside.Game.Coach;

/// <summary>
/// Rides on the chase camera: C (unless the player gave C to a driving action) or the HUD's button
/// lifts the camera above the car looking straight down, nose up the screen, so both side lines of
/// the bay show; the same again brings it back. The chase goes on underneath: each frame the chase
/// pose is put back before the chase moves it, and the view from above is laid over it afterwards,
/// so the way down lands on a chase that never stopped.
/// </summary>
public sealed class TopDownView : Component
{
    public const Key ToggleKey = Key.C;

    /// <summary>High enough for a bay, its neighbours and the lane in front of it in one picture.</summary>
    public float Height = 18f;

    /// <summary>Metres ahead of the car the view centres on: the HUD covers the top of the picture, so the car sits a little below the middle.</summary>
    public float LookAhead = 2f;

    /// <summary>The button's label, which names the view a press gives; may be absent.</summary>
    public TextLabel? Label;

    /// <summary>Seconds (real time) for the rise or the descent.</summary>
    public float BlendSeconds = 0.4f;

    private float _blend;
    private Vector3 _chasePosition;
    private Quaternion _chaseRotation;
    private bool _chaseSaved;

    /// <summary>Whether the view is from above (or on its way up).</summary>
    public bool IsOn { get; private set; }

    public const string UpText = "Top view";
    public const string DownText = "Chase view";

    public void Toggle()
    {
        IsOn = !IsOn;
        Label?.Text = IsOn ? DownText : UpText;
    }

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown(ToggleKey) && !Engine.Ui.KeysTaken && !BoundToDriving(ToggleKey))
            Toggle();
        if (_chaseSaved)
            Transform.SetPositionAndRotation(_chasePosition, _chaseRotation);
        _chaseSaved = false;
    }

    protected override void LateUpdate()
    {
        var step = (float)(Time.UnscaledDeltaTime / Math.Max(BlendSeconds, 1e-3f));
        _blend = Math.Clamp(_blend + (IsOn ? step : -step), 0f, 1f);
        if (_blend <= 0f || GetComponent<FollowCamera>()?.CurrentTarget is not { } car)
            return;
        _chasePosition = Transform.Position;
        _chaseRotation = Transform.Rotation;
        _chaseSaved = true;
        var eased = _blend * _blend * (3f - (2f * _blend));
        var ahead = Vector3.Normalize(car.Forward with { Y = 0f }) * LookAhead;
        var above = car.Position + ahead + (Vector3.UnitY * Height);
        var down = EulerMath.FromEuler(new Vector3(90f, car.EulerAngles.Y, 0f));
        Transform.SetPositionAndRotation(Vector3.Lerp(_chasePosition, above, eased), Quaternion.Slerp(_chaseRotation, down, eased));
    }

    private bool BoundToDriving(Key key)
    {
        var bindings = DriveBindings.Of(Engine);
        var actions = DriveBindings.Actions;
        for (var a = 0; a < actions.Count; a++)
        {
            var keys = bindings.KeysOf(actions[a]);
            for (var k = 0; k < keys.Count; k++)
            {
                if (keys[k] == key)
                    return true;
            }
        }
        return false;
    }
}
