namespace Curbside.Game.Modes.Parking.PlayerLevels;

/// <summary>
/// The player's level the "PlayerLevel" scene plays next, and where leaving it goes. Its stars are
/// kept under <see cref="FileName"/> only when the level played is what that file holds.
/// </summary>
public sealed class PlayerLevelSession
{
    public ParkingLevel? Level { get; set; }

    /// <summary>The file in levels/ the level is, or null for one not saved as it is played.</summary>
    public string? FileName { get; set; }

    /// <summary>The fingerprint of that file's content.</summary>
    public string? Hash { get; set; }

    public string ReturnScene { get; set; } = SceneNames.MainMenu;

    public static PlayerLevelSession Of(Engine engine) => engine.RunValue<PlayerLevelSession>();

    /// <summary>A park of the level: its stars become the file's best when they beat it.</summary>
    public void Parked(Engine engine, int stars)
    {
        if (FileName is { } name && Hash is { } hash)
            PlayerLevelRecords.Of(engine).KeepStars(name, hash, stars);
    }
}
