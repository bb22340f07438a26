using Curbside.Game.World;

namespace Curbside.Game.Modes.City;

/// <summary>
/// One city level as its file describes it: a route of junctions through the grid (the car starts
/// on its first street, <see cref="StartAlong"/> metres past the first junction, and parks in the car
/// park on the right of its last street, <see cref="BayAlong"/> metres past the last-but-one
/// junction), the pick-ups on the way, and how busy the streets are.
/// </summary>
public sealed record CityLevel
{
    public required int Number { get; init; }

    public required string Name { get; init; }

    public string Hint { get; init; } = "";

    public TimeOfDay Time { get; init; } = TimeOfDay.Day;

    /// <summary>Traffic cars per kilometre of lane, for the traffic to fill the streets with.</summary>
    public float TrafficDensity { get; init; }

    public required IReadOnlyList<JunctionId> Route { get; init; }

    public required float StartAlong { get; init; }

    public required float BayAlong { get; init; }

    public IReadOnlyList<CityPickup> Pickups { get; init; } = [];

    /// <summary>Cruising speed of the reference drive on the streets (m/s).</summary>
    public float CruiseSpeed { get; init; } = 9f;
}

/// <summary>A pick-up on street <see cref="Leg"/> of the route, <see cref="Along"/> metres past its first junction.</summary>
public sealed record CityPickup(int Leg, float Along, PickupKind Kind = PickupKind.Pass);

/// <summary>The components a pick-up is made of: a <see cref="nextcp"/>, a <see cref="nextcp2"/>, or a one-shot <see cref="NextTrigger"/>.</summary>
public enum PickupKind
{
    Pass,
    Pass2,
    Once,
}
