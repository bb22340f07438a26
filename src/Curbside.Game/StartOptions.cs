using Curbside.Platform.Vehicles;

namespace Curbside.Game;

/// <summary>How a run begins: the scene to open and, for trying things directly, a control method.</summary>
public sealed record StartOptions
{
    public string Scene { get; init; } = CurbsideGame.StartScene;

    /// <summary>A parking level to open straight away (1 to 20): it becomes the stored current level.</summary>
    public int? Level { get; init; }

    /// <summary>The vehicle to drive (1 to the number of cars, in the garage's order); the selected one when null.</summary>
    public int? Car { get; init; }

    /// <summary>The on-screen control to start with; the game's default when null.</summary>
    public MobileInputMethod? Control { get; init; }

    /// <summary>The start-up scene runs first, setting up the ads, and then opens <see cref="Scene"/> instead of the studio card.</summary>
    public bool ThroughStartup { get; init; }
}
