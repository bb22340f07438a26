namespace Curbside.Game.Modes.City;

/// <summary>The installed city levels, each replaced by <see cref="CityLevels.Fallback"/> when its file is bad.</summary>
public static class CityLevels
{
    /// <summary>Level 1 to 5 from the folder (the installed one by default); a bad file is logged as an error.</summary>
    public static CityLevel Load(int number, Log log, string? folder = null)
    {
        var path = Path.Combine(folder ?? CityLevelFile.Folder, CityLevelFile.FileName(number));
        var (level, error) = CityLevelFile.Read(path, number, CityGrid.Standard);
        if (level is not null)
            return level;
        log.Error($"{error} Playing the practice run round the block instead.");
        return Fallback(number);
    }

    public static IReadOnlyList<CityLevel> LoadAll(Log log, string? folder = null) =>
        [.. Enumerable.Range(1, CityLevelFile.LevelCount).Select(n => Load(n, log, folder))];

    /// <summary>Round one corner into the car park of the first block; every file's problem plays this.</summary>
    public static CityLevel Fallback(int number) => new()
    {
        Number = number,
        Name = "Round the block",
        Hint = "Follow the arrows and stop in the green bay.",
        Route = [new JunctionId(0, 0), new JunctionId(0, 1), new JunctionId(1, 1)],
        StartAlong = 20,
        BayAlong = 40,
        TrafficDensity = 0,
    };
}
