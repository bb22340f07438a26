namespace Curbside.Game.Gameplay;

/// <summary>
/// A way to play, known by name; each has its own manager and its own rule component on the
/// vehicles. The game's four are here; another mode names its own beside its definition.
/// </summary>
public sealed record GameMode(string Name)
{
    public static GameMode Parking { get; } = new("parking");

    public static GameMode CityDriving { get; } = new("city");

    public static GameMode DrivingSchool { get; } = new("school");

    public static GameMode Drift { get; } = new("drift");
}
