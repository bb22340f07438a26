namespace Curbside.Game.Garage;

/// <summary>
/// Mouse-drag orbit round a target with scroll-wheel zoom: sideways drags turn round the
/// vertical, up and down drags tilt over the top, within the tilt limits.
/// </summary>
public sealed class CameraController : Component
{
    public Transform? target;

    /// <summary>Degrees per pixel.</summary>
    public float rotationSpeed = 2f;

    /// <summary>Units per scroll step.</summary>
    public float zoomSpeed = 2f;
    public float minZoomDistance = 2f;
    public float maxZoomDistance = 10f;

    /// <summary>
    /// Degrees above the target's horizon the camera may tilt to: a drag that would carry it
    /// under the floor or over the top stops at the limit.
    /// </summary>
    public float minVerticalAngle = -90f;
    public float maxVerticalAngle = 90f;

    private float currentZoomDistance;
    private Vector2 lastMousePosition;

    public float ZoomDistance => currentZoomDistance;

    protected override void Start()
    {
        if (target is not null)
            currentZoomDistance = Vector3.Distance(Transform.Position, target.Position);
    }

    protected override void Update()
    {
        if (target is null)
            return;
        var input = Engine.Input;
        if (input.GetMouseButton(0))
        {
            var d = input.MousePosition - lastMousePosition;
            Orbit.RotateAround(Transform, target.Position, Vector3.UnitY, d.X * rotationSpeed);
            // Pixels count down from the top: a drag upwards is a negative d.Y.
            var tilt = d.Y * rotationSpeed;
            var elevation = Orbit.Elevation(Transform);
            tilt = Math.Clamp(elevation + tilt, minVerticalAngle, maxVerticalAngle) - elevation;
            Orbit.RotateAround(Transform, target.Position, Transform.Right, tilt);
        }
        currentZoomDistance = Math.Clamp(currentZoomDistance - (input.GetAxis("Mouse ScrollWheel") * zoomSpeed), minZoomDistance, maxZoomDistance);
        Transform.Position = target.Position - (Transform.Forward * currentZoomDistance);
        lastMousePosition = input.MousePosition;
    }
}
