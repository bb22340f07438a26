namespace Curbside.Game.Weather;

/// <summary>The weathers of the menu's weather panel, numbered as <see cref="Session.RunChoices.Weather"/> stores them.</summary>
public enum WeatherKind
{
    /// <summary>No choice made: each level keeps its own light.</summary>
    LevelsOwn = 0,
    Sunny = 1,
    Night = 2,
    Snow = 3,
    Dust = 4,
    Rainy = 5,
    Sunset = 6,
    Autumn = 7,
    Underwater = 8,
}
