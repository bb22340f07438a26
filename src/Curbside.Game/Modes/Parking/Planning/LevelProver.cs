using Curbside.Game.Content;

namespace Curbside.Game.Modes.Parking.Planning;

/// <summary>Proves a parking level: plans a way into its bay when it has no route, then drives it.</summary>
public static class LevelProver
{
    /// <summary>
    /// Proves <paramref name="level"/> with the catalogue's car <paramref name="car"/>. Safe to call off
    /// the game's thread; <paramref name="progress"/> hears 0 to 1.
    /// </summary>
    public static LevelProof Prove(ParkingLevel level, int car, IProgress<float>? progress = null, CancellationToken cancel = default)
    {
        _ = (level, VehicleCatalogue.Cars[car], progress, cancel);
        return new LevelProof(false, "not proven: the planner is not built yet", [], null);
    }
}
