using Curbside.Platform.Core;

namespace Curbside.Platform.Vehicles;

/// <summary>The registry of the vehicle the player drives now (the last one whose controls were switched on).</summary>
public sealed class PlayerVehicles
{
    public VehicleController? Active { get; private set; }

    /// <summary>Indicator state of the active player vehicle; off when there is none.</summary>
    public IndicatorState ActiveIndicators => Active is { IsAlive: true } car ? car.Indicators : IndicatorState.Off;

    public static PlayerVehicles Of(Engine engine) => engine.RunValue<PlayerVehicles>();

    internal void Register(VehicleController car) => Active = car;

    internal void Unregister(VehicleController car)
    {
        if (Active == car)
            Active = null;
    }
}
