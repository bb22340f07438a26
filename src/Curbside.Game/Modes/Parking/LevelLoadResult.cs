namespace Curbside.Game.Modes.Parking;

/// <summary>What reading one level file gave: the level, or an error line naming the file and the field.</summary>
public sealed record LevelLoadResult(ParkingLevel? Level, string? Error)
{
    public bool Succeeded => Level is not null;

    public static LevelLoadResult Success(ParkingLevel level) => new(level, null);

    public static LevelLoadResult Failure(string error) => new(null, error);
}
