using Curbside.Game.World;

namespace Curbside.Game.Weather;

/// <summary>
/// Everything a weather changes in a scene: the sky and light, the hour the shared materials are
/// lit for (night lights the lamps, windows and cones), the ground cover, the grip the road gives,
/// what falls through the air, the caustics of the underwater light and its sound.
/// </summary>
public sealed record WeatherLook
{
    public required SkyLight Sky { get; init; }

    public required TimeOfDay Time { get; init; }

    public GroundCover Ground { get; init; } = GroundCover.Dry;

    /// <summary>Share of the tyres' grip the road gives (see <see cref="WeatherLooks.WetRoadGrip"/>).</summary>
    public float RoadGrip { get; init; } = 1f;

    public bool Headlights { get; init; }

    public WeatherFall? Fall { get; init; }

    /// <summary>Rippling light over the ground, as under water.</summary>
    public bool Caustics { get; init; }

    public WeatherSound? Sound { get; init; }
}
