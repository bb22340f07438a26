namespace Curbside.Game.Modes.Parking.PlayerLevels;

/// <summary>
/// Plays a level a player made as a parking level (attempts, coach, sensors); it pays nothing and
/// unlocks nothing. Leaving it (Esc's Home, the finish, a failure's Home) loads <c>returnScene</c>.
/// </summary>
public static class PlayerLevelPlay
{
    /// <param name="sourceFile">The level's file in the data folder's levels/, or null for one not yet saved.</param>
    public static void Start(Engine engine, ParkingLevel level, string? sourceFile, string returnScene)
    {
        _ = (level, sourceFile, returnScene);
        engine.Log.Error("Playing a player's level is not built yet.");
    }
}
