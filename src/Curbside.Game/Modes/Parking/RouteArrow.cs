namespace Curbside.Game.Modes.Parking;

/// <summary>
/// A route arrow that steps aside once a car reaches it: it has done its job, and left floating it
/// would sit between the chase camera and the car.
/// </summary>
public sealed class RouteArrow : Component
{
    /// <summary>How close a car's body comes before the arrow goes (m).</summary>
    public float Reach = 3f;

    // Room made up front: the first query comes only once a car is near, mid-drive, when nothing should allocate.
    private readonly List<Collider> _nearby = new(16);
    private VehicleRegistry? _cars;

    protected override void FixedUpdate()
    {
        // Most steps no car is anywhere near, and asking the physics about every shape round the
        // arrow would cost more than the rest of its step: the cars' own shapes say first whether one could be.
        if (!ACarMayBeNear())
            return;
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

    private bool ACarMayBeNear()
    {
        var cars = (_cars ??= VehicleRegistry.Of(Engine)).Cars;
        for (var i = 0; i < cars.Count; i++)
        {
            if (cars[i].IsAlive && Engine.Physics.MayOverlapCircle(cars[i].GameObject, Transform.Position, Reach))
                return true;
        }
        return false;
    }
}
