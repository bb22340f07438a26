using Curbside.Game.Content;
using Curbside.Game.World;

namespace Curbside.Game.Weather;

/// <summary>The weather a scene was built with: what its levels, surroundings and cars take from it.</summary>
public sealed class ActiveWeather(WeatherKind kind, WeatherLook look)
{
    public WeatherKind Kind { get; } = kind;

    public WeatherLook Look { get; } = look;

    /// <summary>A level's theme under this weather; the levels' own weather leaves it as it is.</summary>
    public LevelTheme Restyle(LevelTheme theme) =>
        Kind == WeatherKind.LevelsOwn ? theme : theme with { Time = Look.Time, Ground = Look.Ground };

    /// <summary>The shared materials for what surrounds the levels (grass, trees, far buildings).</summary>
    public MaterialCatalogue Surroundings(Engine engine) =>
        Kind == WeatherKind.LevelsOwn ? MaterialCatalogue.Of(engine) : MaterialCatalogue.For(engine, Look.Time, Look.Ground);

    /// <summary>Fits a car to the weather: the road's grip under its tyres and, in the dark or murk, its headlights.</summary>
    public void Dress(SceneObject car)
    {
        if (car.GetComponent<VehicleController>() is not { } controller)
            return;
        controller.RoadGrip = Look.RoadGrip;
        controller.HeadlightsOn = Look.Headlights;
    }
}
