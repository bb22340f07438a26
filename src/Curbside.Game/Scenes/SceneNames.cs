namespace Curbside.Game.Scenes;

/// <summary>The names scenes are registered and loaded by.</summary>
public static class SceneNames
{
    public const string MainMenu = "MainMenu";

    /// <summary>Parking.</summary>
    public const string Gameplay = "Gameplay";

    /// <summary>City driving and the driving school.</summary>
    public const string Driving = "driving";

    public const string Drift = "Drift";

    public const string Showcase = "Showcase";

    public const string TestTrack = "TestTrack";
}
