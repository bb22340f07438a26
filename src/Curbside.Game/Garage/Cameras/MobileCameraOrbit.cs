/*
 * Swings a camera round a target with a single touch and sets its distance with the scroll wheel.
 * Start measures the distance; each Update then lets Touch change the rotation, clamps the
 * distance and rebuilds the position from both. Pitch is kept in a field between frames, while yaw
 * is read back from the transform.
 */
using Curbside.Platform.Input;

namespace Curbside.Game.Garage;

/// <summary>
/// One-finger orbit round a target with scroll zoom. The first move of every gesture turns
/// nothing, so lifting the finger and touching elsewhere never jumps the view.
/// </summary>
public sealed class MobileCameraOrbit : Component
{
    public Transform? target;

    /// <summary>Degrees per pixel per second.</summary>
    public float rotationSpeed = 3f;
    public float zoomSpeed = 2f;
    public float minZoomDistance = 1f;
    public float maxZoomDistance = 10f;
    public float minVerticalAngle = -80f;
    public float maxVerticalAngle = 80f;

    private float distanceToTarget;
    private float currentRotationX;
    private Vector2 prevTouchPos;
    private Vector2 touchDeltaPos;
    private Vector2 touchStartPos;
    private bool isRotating;

    public float Distance => distanceToTarget;

    public float Pitch => currentRotationX;

    public Vector2 GestureStart => touchStartPos;

    protected override void Start()
    {
        if (target is not null)
            distanceToTarget = Vector3.Distance(Transform.Position, target.Position);
    }

    protected override void Update()
    {
        var input = Engine.Input;
        var dt = (float)Time.DeltaTime;
        if (input.TouchCount == 1)
            Touch(input.GetTouch(0), dt);
        // The clamp works without scrolling too: with the default limits, a camera placed 15 units
        // away comes in to 10 on the first update.
        distanceToTarget = Math.Clamp(distanceToTarget - (input.GetAxis("Mouse ScrollWheel") * zoomSpeed * dt), minZoomDistance, maxZoomDistance);
        // Must follow Touch, so that the offset along the camera's own Z axis uses this frame's
        // rotation.
        if (target is not null)
            Transform.Position = target.Position + Vector3.Transform(new Vector3(0, 0, -distanceToTarget), Transform.Rotation);
    }

    private void Touch(Touch touch, float dt)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                touchStartPos = touch.Position;
                prevTouchPos = touch.Position;
                break;
            case TouchPhase.Moved:
                touchDeltaPos = touch.Position - prevTouchPos;
                prevTouchPos = touch.Position;
                if (!isRotating)
                {
                    isRotating = true;
                    // The previous position has already moved on, so only this step is dropped and
                    // the next is measured from here.
                    touchDeltaPos = Vector2.Zero;
                }
                // Screen pixels count down from the top; the orbit reads a finger moving up as positive.
                var upwards = -touchDeltaPos.Y;
                // At speed 3 and dt 0.02, a finger moving 100 pixels up lowers the pitch by 6
                // degrees.
                currentRotationX = Math.Clamp(currentRotationX - (upwards * rotationSpeed * dt), minVerticalAngle, maxVerticalAngle);
                var yaw = Transform.EulerAngles.Y - (touchDeltaPos.X * rotationSpeed * dt);
                Transform.EulerAngles = new Vector3(currentRotationX, yaw, 0);
                break;
            case TouchPhase.Ended:
                // Rearms the dropped first step for the next gesture.
                isRotating = false;
                break;
        }
    }
}
