using Curbside.Platform.Input;

namespace Curbside.Game.Garage;

/// <summary>
/// The showroom turntable: the camera circles the vehicle at an idle rate, a one-finger swipe
/// (or a mouse drag) spins it faster either way and narrows the view; letting go widens it again.
/// </summary>
public sealed class CameraMovement : Component
{
    public const float IdleInput = 0.02f;
    public const float SwipeLimit = 2f;
    public const float SwipeFieldOfView = 50f;
    public const float IdleFieldOfView = 60f;

    public float cameraRotateSpeed = 5f;
    public Transform? vehicleRoot;

    /// <summary>Degrees turned each physics step.</summary>
    private float x;

    public float TurnPerStep => x;

    protected override void FixedUpdate()
    {
        var t = (float)Time.FixedDeltaTime;
        var input = Engine.Input;
        var camera = Camera.Main(Engine);
        if (input.TouchCount == 1)
        {
            var touch = input.GetTouch(0);
            if (touch.Phase == TouchPhase.Moved)
            {
                var swipe = Math.Clamp(touch.DeltaPosition.X, -SwipeLimit, SwipeLimit);
                x += ((cameraRotateSpeed * swipe) - x) * MathF.Min(1f, 3f * t);
                camera?.FieldOfView = Orbit.Towards(Math.Clamp(camera.FieldOfView, SwipeFieldOfView, IdleFieldOfView), SwipeFieldOfView, MathF.Min(1f, t));
            }
        }
        else
        {
            x += ((cameraRotateSpeed * IdleInput) - x) * MathF.Min(1f, 3f * t);
            camera?.FieldOfView = Orbit.Towards(camera.FieldOfView, IdleFieldOfView, MathF.Min(1f, t));
        }
        if (vehicleRoot is not null)
            Orbit.RotateAround(Transform, vehicleRoot.Position, Vector3.UnitY, x);
    }
}
