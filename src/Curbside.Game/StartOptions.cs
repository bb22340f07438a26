using Curbside.Game.Weather;

namespace Curbside.Game;

/// <summary>How a run begins: the scene to open and, for trying things directly, a control method.</summary>
public sealed record StartOptions
{
    public string Scene { get; init; } = CurbsideGame.StartScene;

    /// <summary>A level to open straight away (1 to the number of the mode's levels): it becomes the stored current level of the scene's mode.</summary>
    public int? Level { get; init; }

    /// <summary>The menu's mode number to play the scene in (1 driving school, 2 city driving, 3 drift); the scene's own mode when null.</summary>
    public int? Mode { get; init; }

    /// <summary>A city level drives itself along its route into the bay, to watch it or take pictures of it.</summary>
    public bool Autopilot { get; init; }

    /// <summary>The vehicle to drive (1 to the number of cars, in the garage's order); the selected one when null.</summary>
    public int? Car { get; init; }

    /// <summary>The weather of every level, as if picked in the menu; the menu's choice (none at first) when null.</summary>
    public WeatherKind? Weather { get; init; }

    /// <summary>The on-screen control to start with; the game's default when null.</summary>
    public MobileInputMethod? Control { get; init; }

    /// <summary>A level file for the editor to open (a full path); a new level when null.</summary>
    public string? EditFile { get; init; }

    /// <summary>The start-up scene runs first, setting up the ads, and then opens <see cref="Scene"/> instead of the studio card.</summary>
    public bool ThroughStartup { get; init; }
}
