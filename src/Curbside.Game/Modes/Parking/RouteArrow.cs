namespace Curbside.Game.Modes.Parking;

/// <summary>
/// A route arrow that steps aside once a car reaches it: it has done its job, and left floating it
/// would sit between the chase camera and the car.
/// </summary>
public sealed class RouteArrow : Component
{
    /// <summary>How close a car's body comes before the arrow goes (m).</summary>
    public float Reach = 3f;

    private readonly List<Collider> _nearby = [];

    protected override void FixedUpdate()
    {
        _nearby.Clear();
        Engine.Physics.OverlapCircle(Transform.Position, Reach, _nearby);
        foreach (var collider in _nearby)
        {
            if (collider.AttachedBody?.GetComponent<VehicleController>() is not null)
            {
                GameObject.SetActive(false);
                return;
            }
        }
    }
}
