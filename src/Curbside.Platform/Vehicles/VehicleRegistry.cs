using Curbside.Platform.Core;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// The run's cars: every vehicle controller from its waking to its destruction, so a look-out for
/// cars asks about these few rather than searching the scene or the physics.
/// </summary>
public sealed class VehicleRegistry
{
    private readonly List<VehicleController> _cars = [];

    public IReadOnlyList<VehicleController> Cars => _cars;

    public static VehicleRegistry Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.RunValue<VehicleRegistry>();
    }

    internal void Add(VehicleController car)
    {
        if (!_cars.Contains(car))
            _cars.Add(car);
    }

    internal void Remove(VehicleController car) => _cars.Remove(car);
}
