namespace Curbside.Game.Garage;

/// <summary>A pivot that sits on the vehicle and turns with the mouse; a camera under it orbits the car.</summary>
public sealed class CameraOrbit : Component
{
    public Transform? target;

    /// <summary>Degrees per axis unit.</summary>
    public float rotationSpeed = 2f;
    public float yaw;
    public float pitch;

    protected override void Update()
    {
        if (target is null)
        {
            Log.Error("Target (car) not assigned in the inspector.");
            return;
        }
        var input = Engine.Input;
        yaw += input.GetAxis("Mouse X") * rotationSpeed;
        pitch = Math.Clamp(pitch - (input.GetAxis("Mouse Y") * rotationSpeed), -90f, 90f);
        Transform.EulerAngles = new Vector3(pitch, yaw, 0);
        Transform.Position = target.Position;
    }
}
