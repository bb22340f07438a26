namespace Curbside.Game;

/// <summary>The names scenes are registered and loaded by.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";

    /// <summary>Parking.</summary>
    public const string Gameplay = "Gameplay";

    /// <summary>City driving and the driving school.</summary>
    public const string Driving = "driving";

    public const string Drift = "Drift";

    /// <summary>The first scene of a plain start: the ad manager's.</summary>
    public const string Startup = "Startup";

    /// <summary>The start-up card between the ad manager's scene and the title.</summary>
    public const string Studio = "Studio";

    /// <summary>Scene number 1: the title, which moves on to the menu.</summary>
    public const string Title = "Title";

    public const string Showcase = "Showcase";

    public const string TestTrack = "TestTrack";

    /// <summary>The parking level editor.</summary>
    public const string Editor = "Editor";

    /// <summary>A plain town on the city's street plan, full of traffic.</summary>
    public const string TrafficYard = "TrafficYard";
}
