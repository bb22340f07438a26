namespace Curbside.Game.Modes.Parking;

/// <summary>The game's parking levels as installed, each replaced by the practice yard when its file is bad.</summary>
public static class ParkingLevels
{
    /// <summary>Level 1 to 20 from the folder (the installed one by default); a bad file is logged as an error.</summary>
    public static ParkingLevel Load(int number, Log log, string? folder = null)
    {
        var path = Path.Combine(folder ?? LevelFile.Folder, LevelFile.FileName(number));
        var result = LevelFile.Read(path, number);
        if (result.Level is { } level)
            return level;
        log.Error($"{result.Error} Playing the practice yard instead.");
        return PracticeYard.Create(number);
    }

    public static IReadOnlyList<ParkingLevel> LoadAll(Log log, string? folder = null) =>
        [.. Enumerable.Range(1, LevelFile.LevelCount).Select(n => Load(n, log, folder))];
}
