namespace Curbside.Game.Modes.City;

/// <summary>
/// Sits on a level's traffic root (its `uts_cars` entry): how busy that level's streets are, for
/// the traffic that fills the root to read. The root stays empty and inactive until the manager
/// releases the traffic 3 s into the level.
/// </summary>
public sealed class TrafficDensity : Component
{
    /// <summary>Traffic cars per kilometre of lane.</summary>
    public float CarsPerKilometre;
}
